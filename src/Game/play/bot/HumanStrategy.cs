/// <summary>
/// Reads the field as the greedy player does, but misjudges about one move in twenty and then
/// takes the move it would have thought second best.
/// </summary>
public sealed class HumanStrategy(Random random) : IBotStrategy
{
    private const double MisjudgeChance = 0.05;

    private readonly GreedyStrategy judgement = new(random);

    public DirectionType Choose(LevelGenerator field, Point position, float heightAboveLine)
    {
        var best = judgement.Choose(field, position, heightAboveLine);
        return random.NextDouble() < MisjudgeChance ? judgement.Choose(field, position, heightAboveLine, best) : best;
    }
}
