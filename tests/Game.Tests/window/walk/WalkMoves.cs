/// <summary>The player's moves the walk repeats: the opening steps that every field allows, and walking off the path.</summary>
internal static class WalkMoves
{
    /// <summary>
    /// Marks the laser-line lesson as seen. It comes the first time a crystal reaches the line, at
    /// a moment no script can know, and slows the game for three seconds, which would push the
    /// scripted fall and what follows it off their frames.
    /// </summary>
    public static void LessonSeen() => SaveSystem.Set(SaveKeys.TutorialShowLump, true);

    /// <summary>
    /// Up by a swipe, left by the key, up by a swipe again: the first line of the field holds the
    /// start column and the one left of it, and the second always that left column.
    /// </summary>
    public static void FirstMoves(WalkScript script, int frame)
    {
        script.Swipe(frame, WalkLayout.SwipeFrom, WalkLayout.SwipeTo);
        script.Key(frame + 25, "Left");
        script.Swipe(frame + 45, WalkLayout.SwipeFrom, WalkLayout.SwipeTo);
    }

    /// <summary>Seven steps to the left leave the seven columns of the field at the latest: a fall.</summary>
    public static void StepOffThePath(WalkScript script, int frame)
    {
        for (int i = 0; i < 7; i++) script.Key(frame + i * 15, "Left");
    }
}
