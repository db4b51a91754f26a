/// <summary>Moves in a direction drawn at random, whatever lies there.</summary>
public sealed class RandomStrategy(Random random) : IBotStrategy
{
    public DirectionType Choose(LevelGenerator field, Point position, float heightAboveLine) =>
        (DirectionType)random.Next(0, 4);
}
