/*
 * Start wires whichever buttons are set and decides once, from the kept replays, whether watching
 * is possible, while each click looks up its window or run anew.
 */
using Frostclimb.Engine.UI;

/// <summary>The main menu's "Records" button opens the records window; "Watch best run" shows the best kept replay.</summary>
public class ReplayMenuButtons : Component
{
    public Button? recordsBtn;
    public Button? watchBtn;
    private WindowManager? windows;

    protected override void Start()
    {
        windows = Toolbox.GetManager<WindowManager>();
        recordsBtn?.OnClick.AddListener(OpenRecords);
        watchBtn?.OnClick.AddListener(WatchBest);
        if (watchBtn != null) watchBtn.Interactable = ReplayStore.Any();
    }

    public void OpenRecords()
    {
        if (windows == null) return;
        try { windows.CreateWindow("Records", ParamsSignal.Build(new RecordsWindow.Params())); }
        catch (WindowNotFoundException e) { Debug.LogError("[Replays] " + e.Message); }
    }

    public void WatchBest()
    {
        // Best parses the files again and skips damaged ones, so it can come back empty though the
        // button was enabled.
        var best = ReplayStore.Best(1);
        if (best.Count > 0) ReplayViewer.Watch(best[0].Path);
    }
}
