using Frostclimb.Engine;
using Frostclimb.Engine.UI;

/// <summary>The layers windows open in, above everything else of a canvas, and the scene's window manager.</summary>
public static class WindowLayer
{
    /// <summary>Adds the screen layer, the modal layer above it, and the window manager to the canvas.</summary>
    public static WindowManager Add(Canvas canvas)
    {
        var screens = UiKit.Fill("Screens", canvas.Transform);
        var modals = UiKit.Fill("Modals", canvas.Transform);
        // The ad policy outlives the scenes; its preloader window opens in whichever scene is current.
        var ads = GameObject.FindFirstObjectByType<AdController>();
        if (ads != null) ads.preloaderWindow = WindowsAdsPreloader.Instance;
        var holder = new GameObject("WindowManager");
        holder.Transform.SetParent(canvas.Transform, worldPositionStays: false);
        return holder.AddComponent(new WindowManager { screenRect = screens, modalRect = modals });
    }

    /// <summary>A canvas for a scene's interface, drawn above the world.</summary>
    public static Canvas AddCanvas(int sortingOrder = 10) =>
        new GameObject("Canvas").AddComponent(new Canvas { SortingOrder = sortingOrder });
}
