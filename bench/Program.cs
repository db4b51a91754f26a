using Frostclimb.Bench;

// Prints one line per figure with its goal. Exits 1 when a figure misses its goal by more than
// its noise, unless --short is given (CI), which runs fewer frames and never fails.
bool quick = args.Contains("--short");
var figures = new List<Figure>();
foreach (var figure in EngineFrameBench.Run(quick).Concat(CoreBench.Run(quick)))
{
    Console.WriteLine(figure);
    figures.Add(figure);
}
int missed = figures.Count(f => !f.Met);
Console.WriteLine(missed == 0 ? "all figures met their goals" : $"{missed} figure(s) missed their goals");
return quick || missed == 0 ? 0 : 1;
