using System.Numerics;
using Frostclimb.Engine.UI;

/// <summary>The two buttons under the play button: the records window and the best run to watch.</summary>
public static class MenuReplays
{
    public static readonly Vector2 RecordsPosition = new(-250, 190);
    public static readonly Vector2 WatchPosition = new(250, 190);
    public static readonly Vector2 ButtonSize = new(460, 140);

    public static void Build(Transform root)
    {
        var records = UiKit.PressButton("Records", root, UiKit.Bottom, RecordsPosition, ButtonSize, "UI/Button_Normal", "Records", UiStyle.SmallButtonText);
        var watch = UiKit.PressButton("WatchBestRun", root, UiKit.Bottom, WatchPosition, ButtonSize, "UI/Button_Select", "Watch best run", 44f);
        // The longest translations of "Watch best run" need a smaller size than the default floor.
        watch.GetComponentInChildren<Label>()!.MinFontSize = 26f;
        records.GameObject.AddComponent(new ButtonClick());
        watch.GameObject.AddComponent(new ButtonClick());
        root.GameObject.AddComponent(new ReplayMenuButtons { recordsBtn = records, watchBtn = watch });
    }
}
