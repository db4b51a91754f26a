namespace Frostclimb.Bench;

/// <summary>One measured figure with its goal; a miss counts only when it is larger than the noise measured.</summary>
public sealed record Figure(string Name, double Value, string Unit, double Goal, double Noise = 0)
{
    public bool Met => Value <= Goal + Noise;

    public override string ToString() =>
        $"{(Met ? "ok  " : "MISS")} {Name,-52} {Value,12:0.###} {Unit,-10} goal <= {Goal:0.###}{(Noise > 0 ? $" (noise {Noise:0.###})" : "")}";
}
