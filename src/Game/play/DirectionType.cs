/// <summary>The direction of a one-step move; its name is reported with the game-over analytics.</summary>
public enum DirectionType
{
    LEFT = 0,
    RIGHT = 1,
    UP = 2,
    DOWN = 3,
    NONE = 4,
}
