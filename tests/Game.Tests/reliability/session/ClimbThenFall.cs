/// <summary>
/// Plays like the greedy player, which hardly ever dies, but every so many moves steps into a
/// hole on purpose, so that a long session keeps passing through deaths, the game-over screen,
/// revivals with their advertisement, replays and trips to the menu.
/// </summary>
internal sealed class ClimbThenFall(int movesPerFall, Random random) : IBotStrategy
{
    private readonly GreedyStrategy greedy = new(random);
    private int moves;

    public DirectionType Choose(LevelGenerator field, Point position, float heightAboveLine)
    {
        if (++moves >= movesPerFall)
            foreach (var direction in new[] { DirectionType.LEFT, DirectionType.RIGHT, DirectionType.UP })
            {
                var target = direction switch
                {
                    DirectionType.LEFT => new Point(position.X - 1, position.Y),
                    DirectionType.RIGHT => new Point(position.X + 1, position.Y),
                    _ => new Point(position.X, position.Y + 1),
                };
                if (field.GetCell(target.X, target.Y) != null) continue;
                moves = 0;
                return direction;
            }
        return greedy.Choose(field, position, heightAboveLine);
    }
}
