/// <summary>Classifies a move request (deltaX, deltaY) by its direction.</summary>
public static class DirectionTypes
{
    public static DirectionType Of(float deltaX, float deltaY)
    {
        if (deltaX < 0) return DirectionType.LEFT;
        if (deltaX > 0) return DirectionType.RIGHT;
        if (deltaY > 0) return DirectionType.UP;
        if (deltaY < 0) return DirectionType.DOWN;
        return DirectionType.NONE;
    }
}
