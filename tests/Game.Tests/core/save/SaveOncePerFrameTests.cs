/*
 * Checks that changes to the save made within a frame are gathered into one file write, and that
 * frames without changes write none. A helper component makes the changes from inside its update,
 * and the test then steps the host and compares Prefs.FilesWritten with a count taken before.
 * Flushing before each count keeps pending writes from the setup out of the result.
 */
using System.Text.Json;
using Frostclimb.Engine;

public class SaveOncePerFrameTests : IDisposable
{
    private readonly TestProfile profile = new();

    // Runs its changes in its next update, as play changes the profile while a frame runs.
    private sealed class Changer : Component
    {
        public Action? Next;

        protected override void Update()
        {
            var act = Next;
            // Cleared before the call, so the action runs in one update only, and a new Next set
            // by the action itself would not be lost.
            Next = null;
            act?.Invoke();
        }
    }

    public void Dispose() => profile.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(50)]
    public void ChangesWithinAFrameReachTheFileOnceAtItsEnd(int changes)
    {
        var host = profile.StartHost();
        var changer = new GameObject("changer").AddComponent(new Changer());
        host.Step();
        Prefs.Flush();
        long before = Prefs.FilesWritten;
        var seen = new List<int>();
        changer.Next = () =>
        {
            // With 3 changes the coins go 1, 2, 3 and the record 2, 4, 6. Six Set calls must give
            // one file write that holds 3 and 6.
            for (int i = 1; i <= changes; i++)
            {
                SaveSystem.Set("SoftCoins", i);
                SaveSystem.Set("Record", i * 2);
                // A read before the frame's end sees the change.
                seen.Add(SaveSystem.Get<int>("SoftCoins"));
            }
        };

        host.Step();
        Prefs.Flush();

        Assert.Equal(Enumerable.Range(1, changes), seen);
        Assert.Equal(1, Prefs.FilesWritten - before);
        var stored = JsonDocument.Parse(Prefs.GetString(SaveSystem.PrefsKey)).RootElement;
        Assert.Equal(changes, stored.GetProperty("SoftCoins").GetProperty("item").GetInt32());
        Assert.Equal(changes * 2, stored.GetProperty("Record").GetProperty("item").GetInt32());
    }

    [Fact]
    public void AFrameWithoutChangesWritesNothing()
    {
        var host = profile.StartHost();
        SaveSystem.Set("SoftCoins", 5);
        // Writes the setup change out now, so the ten steps start with nothing pending.
        Prefs.Flush();
        long before = Prefs.FilesWritten;

        host.Step(10);
        Prefs.Flush();

        Assert.Equal(0, Prefs.FilesWritten - before);
    }
}
