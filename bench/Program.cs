using Frostclimb.Bench;

// Prints one line per figure with its goal. Exits 1 when a figure misses its goal, unless --short
// is given (CI), which runs fewer frames and never fails. "--only a,b" runs the named benchmarks
// alone. "--bare-window WxH FILE", "--bare-console" and "--replay FILE REPORT" are the
// children some benchmarks measure the platform's floor with; "--played-runs BOT SEED MINUTES
// FILE" the child that plays one session for the difficulty benchmark.
if (args.Length == 3 && args[0] == BareWindow.Option) return BareWindow.Open(args[1], args[2]);
if (args.Length == 1 && args[0] == BareConsole.Option) return 0;
if (args.Length == 5 && args[0] == DrawListReplay.Option) return DrawListReplay.Run(args[1], args[2], int.Parse(args[3]), args[4]);
if (args.Length == 5 && args[0] == PlayedRuns.Option) return PlayedRuns.Play(args[1], args[2], args[3], args[4]);

bool quick = args.Contains("--short");
int only = Array.IndexOf(args, "--only");
var wanted = only >= 0 && only + 1 < args.Length ? args[only + 1].Split(',') : null;
var benches = new (string name, Func<bool, IEnumerable<Figure>> run)[]
{
    ("engine", EngineFrameBench.Run),
    ("sprites", SpriteOrderBench.Run),
    ("core", CoreBench.Run),
    ("save", SaveBench.Run),
    ("lines", LineGenerationBench.Run),
    ("game", GameFrameBench.Run),
    ("menu", MenuFrameBench.Run),
    ("startup", StartupBench.Run),
    ("window", WindowFrameBench.Run),
    ("memory", MemoryBench.Run),
    ("difficulty", DifficultyBench.Run),
};
var figures = new List<Figure>();
foreach (var (name, run) in benches)
{
    if (wanted != null && !wanted.Contains(name)) continue;
    foreach (var figure in run(quick))
    {
        Console.WriteLine(figure);
        figures.Add(figure);
    }
}
int missed = figures.Count(f => !f.Met);
Console.WriteLine(missed == 0 ? "all figures met their goals" : $"{missed} figure(s) missed their goals");
return quick || missed == 0 ? 0 : 1;
