using Frostclimb.Engine;
using Frostclimb.Engine.Hosting.Raylib;

/// <summary>Opens the game's window where it was last (unless the options say otherwise), with the first screen's fonts and pictures made ready beforehand.</summary>
public static class GameWindow
{
    /// <summary>The window, or null when there is no display; <paramref name="whileOpening"/> runs on a worker thread while it opens.</summary>
    /// <summary>Starts reading the fonts and decoding the pictures of the splash and the main menu.</summary>
    public static WindowContent StartContent() =>
        WindowContent.Start(GameIdentity.Font, GameContent.FirstScreenFaces, GameContent.FirstScreenPictures.Select(p => Assets.ContentFile(Path.Combine("art", p))).ToArray());

    /// <param name="content">Its fonts and pictures, from <see cref="StartContent"/>.</param>
    /// <param name="remembered">Where the window was last, being read on a worker thread.</param>
    public static RaylibBackend? Open(LaunchOptions options, ScriptedPlay? play, WindowContent content, Task<WindowPlacement?> remembered, Action<IHostBackend> whileOpening)
    {
        // Scripted or automatic play ignores the real devices; a script of screenshots alone leaves them to the player.
        var scripted = play == null ? null : new InputState();
        var input = play != null && play.TakesInput ? scripted : null;
        var last = remembered.Result;
        var window = RaylibBackend.Open(new WindowOptions
        {
            Size = WindowMemory.StartSize(last, options),
            Position = monitors => WindowMemory.StartPosition(last, options, monitors),
            FullScreen = WindowMemory.StartFullScreen(last, options),
            Title = GameIdentity.Title,
            Content = content,
            IconPath = Assets.ContentFile(Path.Combine("art", "Icon.png")),
            ScriptedInput = input,
            // Scripts and bots count frames, so their frames are of one length; a player at the real
            // keyboard (a script of screenshots alone) plays in real time.
            FixedFrameTime = input == null ? null : 1.0 / FirstSetup.FrameRate,
            BeforeFrame = play == null ? null : frame => play.BeforeFrame(frame, scripted!),
        }, whileOpening);
        if (window != null && play != null) play.RequestScreenshot = window.RequestScreenshot;
        return window;
    }
}
