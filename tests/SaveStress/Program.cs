// Saves a changing profile as fast as it can and prints each coin balance once it is saved.
// The kill-mid-write test stops it with SIGKILL at random moments.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: SaveStress DATA_DIR");
    return 2;
}
Prefs.Open(args[0]);
GameReset.ResetStatics();
var coins = SoftCoinsVariable.Instance;
var record = RecordVariable.Instance;
var stdout = new StreamWriter(Console.OpenStandardOutput()) { AutoFlush = true };
for (int i = 0; ; i++)
{
    coins.Value = coins.Value + 1;
    record.Value = coins.Value * 2;
    SaveSystem.Set(SaveKeys.CurrentSkin, i % 2 == 0 ? "Ball" : "Frog");
    // The store writes on a thread of its own; a balance counts as saved once it is on disk.
    Prefs.Flush();
    stdout.WriteLine(coins.Value);
}
