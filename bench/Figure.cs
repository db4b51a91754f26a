namespace Frostclimb.Bench;

/// <summary>
/// One measured figure with its goal (a ceiling, or a floor when <paramref name="AtLeast"/>); a miss
/// counts only when it is larger than the noise measured.
/// </summary>
public sealed record Figure(string Name, double Value, string Unit, double Goal, double Noise = 0, bool AtLeast = false)
{
    public bool Met => AtLeast ? Value >= Goal - Noise : Value <= Goal + Noise;

    public override string ToString() =>
        $"{(Met ? "ok  " : "MISS")} {Name,-58} {Value,12:0.###} {Unit,-10} goal {(AtLeast ? ">=" : "<=")} {Goal:0.###}{(Noise > 0 ? $" (noise {Noise:0.###})" : "")}";
}
