/// <summary>
/// Looks at the cells around the piece (and one step beyond): never into a hole when there is
/// a way out, crystals and items before plain cells, traps last, and upward when the death
/// line comes close.
/// </summary>
public sealed class GreedyStrategy(Random random) : IBotStrategy
{
    private const float Hole = -1000f;
    private const float LineIsClose = 3f;
    private const float LookAheadWeight = 0.6f;

    private static readonly DirectionType[] Directions = [DirectionType.UP, DirectionType.LEFT, DirectionType.RIGHT, DirectionType.DOWN];

    public DirectionType Choose(LevelGenerator field, Point position, float heightAboveLine) =>
        Choose(field, position, heightAboveLine, DirectionType.NONE);

    /// <summary>
    /// The best move but <paramref name="passOver"/>: the second best when that is the best, but
    /// never a step into a hole in its place (even a careless player sees that there is nothing there).
    /// </summary>
    public DirectionType Choose(LevelGenerator field, Point position, float heightAboveLine, DirectionType passOver)
    {
        bool close = heightAboveLine < LineIsClose;
        var best = DirectionType.NONE;
        float bestValue = float.MinValue;
        foreach (var direction in Directions)
        {
            if (direction == passOver) continue;
            var target = Step(position, direction);
            float value = CellValue(field, target);
            if (value > Hole) value += LookAheadWeight * BestNext(field, target, position) + Climb(direction, close);
            value += (float)random.NextDouble() * 0.1f;
            if (value > bestValue)
            {
                bestValue = value;
                best = direction;
            }
        }
        return passOver != DirectionType.NONE && bestValue < Hole / 2 ? passOver : best;
    }

    private static float BestNext(LevelGenerator field, Point from, Point cameFrom)
    {
        float best = Hole;
        foreach (var direction in Directions)
        {
            var next = Step(from, direction);
            if (next == cameFrom) continue;
            best = MathF.Max(best, CellValue(field, next) + Climb(direction, false));
        }
        return best;
    }

    private static float Climb(DirectionType direction, bool lineIsClose) => direction switch
    {
        DirectionType.UP => lineIsClose ? 6f : 1.5f,
        DirectionType.DOWN => lineIsClose ? -8f : -1.5f,
        _ => 0f,
    };

    private static float CellValue(LevelGenerator field, Point place)
    {
        var cell = field.GetCell(place.X, place.Y);
        if (cell == null) return Hole;
        var item = cell.Item;
        if (item == null) return 0f;
        return item switch
        {
            StarHandler or LiveHandler or GoldHandler => 3f,
            CristalHandler => 1f,
            TimeHandler => 1f,
            BombHandler => 0.5f,
            TrapHandler => -3f,
            _ => 0f,
        };
    }

    private static Point Step(Point from, DirectionType direction) => direction switch
    {
        DirectionType.UP => new Point(from.X, from.Y + 1),
        DirectionType.DOWN => new Point(from.X, from.Y - 1),
        DirectionType.LEFT => new Point(from.X - 1, from.Y),
        _ => new Point(from.X + 1, from.Y),
    };
}
