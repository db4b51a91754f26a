if (args.Length > 0 && args[0] == "push")
{
    Console.Error.WriteLine("frostclimb: push notifications are not part of this build yet");
    return 2;
}
if (args.Contains("--help") || args.Contains("-h"))
{
    Console.WriteLine(CommandLine.Usage);
    return 0;
}
var (options, error) = CommandLine.Parse(args);
if (options == null)
{
    Console.Error.WriteLine($"frostclimb: {error}");
    Console.Error.WriteLine(CommandLine.Usage);
    return 2;
}
return Launcher.Run(options);
