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
    public static RaylibBackend? Open(LaunchOptions options, ScriptedPlay? play, WindowContent content, string dataFolder, Action<IHostBackend> whileOpening)
    {
        // Scripted or automatic play ignores the real devices; a script of screenshots alone leaves them to the player.
        var scripted = play == null ? null : new InputState();
        var input = play != null && play.TakesInput ? scripted : null;
        // Read here rather than on a worker thread: the workers are busy with the fonts and pictures.
        var remembered = WindowMemory.Load(dataFolder);
        var window = RaylibBackend.Open(new WindowOptions
        {
            Size = WindowMemory.StartSize(remembered, options),
            Position = monitors => WindowMemory.StartPosition(remembered, options, monitors),
            FullScreen = WindowMemory.StartFullScreen(remembered, options),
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
