/// <summary>How an automatic player picks its next move.</summary>
public interface IBotStrategy
{
    /// <summary>The next move for the piece at <paramref name="position"/>; NONE to wait.</summary>
    DirectionType Choose(LevelGenerator field, Point position, float heightAboveLine);
}
