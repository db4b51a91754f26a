namespace Frostclimb.Bench;

/// <summary>
/// One measured figure with its goal (a ceiling, or a floor when <paramref name="AtLeast"/>): the
/// best of its repeats against the goal, nothing added for noise, so a miss is a miss.
/// <paramref name="Beside"/> holds the absolute figures a ratio comes from.
/// </summary>
public sealed record Figure(string Name, double Value, string Unit, double Goal, bool AtLeast = false, string? Beside = null)
{
    public bool Met => AtLeast ? Value >= Goal : Value <= Goal;

    public override string ToString() =>
        $"{(Met ? "ok  " : "MISS")} {Name,-58} {Value,12:0.###} {Unit,-10} goal {(AtLeast ? ">=" : "<=")} {Goal:0.###}{(Beside != null ? $"  ({Beside})" : "")}";
}
