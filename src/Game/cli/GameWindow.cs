using Frostclimb.Engine;
using Frostclimb.Engine.Hosting.Raylib;

/// <summary>Opens the game's window where it was last (unless the options say otherwise), with the first screen's fonts and pictures made ready beforehand.</summary>
public static class GameWindow
{
    /// <summary>Starts reading the fonts and decoding the pictures of the splash and the main menu.</summary>
    public static WindowContent StartContent() =>
        WindowContent.Start(GameIdentity.Font, GameContent.FirstScreenFaces, GameContent.FirstScreenPictures.Select(p => Assets.ContentFile(Path.Combine("art", p))).ToArray());

    /// <summary>
    /// The window, or null when there is no display or <paramref name="check"/> refused the launch.
    /// The launch is checked, and the game started (<paramref name="start"/>), on a worker thread while the window opens.
    /// </summary>
    /// <param name="content">Its fonts and pictures, from <see cref="StartContent"/>.</param>
    public static RaylibBackend? Open(LaunchOptions options, WindowContent content, Func<CheckedLaunch?> check, Action<CheckedLaunch, IHostBackend> start)
    {
        CheckedLaunch? launch = null;
        WindowPlacement? remembered = null;
        // A window of the size asked for opens at once (unseen until its first frame) and the launch
        // is checked meanwhile; otherwise the profile's remembered window decides the size, so the
        // launch is checked first, as it is where no window can open.
        bool checkFirst = options.WindowSize == null || !RaylibBackend.DisplayAvailable();
        if (checkFirst && !Checked()) return null;
        var window = RaylibBackend.Open(new WindowOptions
        {
            Size = WindowMemory.StartSize(remembered, options),
            Position = monitors => WindowMemory.StartPosition(remembered, options, monitors),
            FullScreen = WindowMemory.StartFullScreen(remembered, options),
            Title = GameIdentity.Title,
            Content = content,
            IconPath = Assets.ContentFile(Path.Combine("art", "Icon.png")),
        }, () => checkFirst || Checked() ? Driving(launch!.Play) : null, opened => start(launch!, opened));
        if (window != null && launch!.Play != null) launch.Play.RequestScreenshot = window.RequestScreenshot;
        return window;

        bool Checked()
        {
            launch = check();
            if (launch == null) return false;
            remembered = WindowMemory.Load(launch.DataFolder);
            return true;
        }
    }

    // Scripted or automatic play ignores the real devices; a script of screenshots alone leaves them to the player.
    private static WindowDriving Driving(ScriptedPlay? play)
    {
        if (play == null) return WindowDriving.Devices;
        var scripted = new InputState();
        var input = play.TakesInput ? scripted : null;
        return new WindowDriving
        {
            ScriptedInput = input,
            // Scripts and bots count frames, so their frames are of one length; a player at the real
            // keyboard (a script of screenshots alone) plays in real time.
            FixedFrameTime = input == null ? null : 1.0 / FirstSetup.FrameRate,
            BeforeFrame = frame => play.BeforeFrame(frame, scripted),
        };
    }
}
