// Picks the action from the arguments and returns the exit code; push and replay are tested first,
// so a help switch after them goes to the subcommand.
if (args.Length > 0 && args[0] == "push")
{
    return PushCommand.Run(args[1..]);
}
if (args.Length > 0 && args[0] == "replay")
{
    return ReplayCommand.Run(args[1..]);
}
if (args.Contains("--version"))
{
    Console.WriteLine($"frostclimb {GameIdentity.Version}");
    return 0;
}
if (args.Contains("--help") || args.Contains("-h"))
{
    Console.WriteLine(CommandLine.Usage);
    return 0;
}
var (options, error) = CommandLine.Parse(args);
// Bad options print to standard error and exit with 2.
if (options == null)
{
    Console.Error.WriteLine($"frostclimb: {error}");
    Console.Error.WriteLine(CommandLine.Usage);
    return 2;
}
return Launcher.Run(options);
