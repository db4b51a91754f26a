using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Frostclimb.Engine.Hosting.Raylib;

/// <summary>A portrait window with raylib: letterboxed 9:16 viewport, devices, sound and screenshots.</summary>
public sealed class RaylibBackend : IHostBackend
{
    private const float Aspect = 9f / 16f;
    private readonly WindowDriving driving;
    private readonly RaylibGraphics graphics;
    private RaylibAudio? audio;
    private readonly IAudioBackend silent = new SilentMixer();
    // The pace is kept here rather than by raylib, so a frame's measured time is its work, not the wait.
    private readonly FramePacer pacer = new();
    private readonly KeyboardReader keyboard = new();
    private string? screenshotPath;
    private bool scriptedFullScreenKeyHeld;
    // The windowed place, kept while the window is fullscreen so it can be remembered.
    private WindowPlacement windowed;

    private Task<Image>? icon;
    private int framesShown;

    private bool Refused { get; }

    private RaylibBackend(WindowOptions options, Func<WindowDriving?> launch, Action<IHostBackend>? whileOpening)
    {
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        // A window whose size is known stays unseen until its first frame, so a launch refused
        // meanwhile never shows one; one fitted to the monitor or made fullscreen is resized after
        // opening, which a hidden window would show wrongly in its first frame.
        bool unseen = options.Size != null && !options.FullScreen;
        RL.SetConfigFlags(ConfigFlags.ResizableWindow | (unseen ? ConfigFlags.HiddenWindow : 0));
        var size = options.Size ?? (540, 960);
        // The launch is checked, the sound device opens and the game's own start follows (its host
        // and first scene need no window), all on a worker meanwhile; the game finds the backend's
        // sound as it stays, with the size asked for until the window says what it got.
        ApplyViewport(size.Item1, size.Item2);
        // Nobody looks at the icon while the first screen comes up: it is decoded meanwhile and set after it.
        if (options.IconPath is string iconPath && File.Exists(iconPath)) icon = Task.Run(() => RL.LoadImage(iconPath));
        var launched = Task.Run(launch);
        var started = launched.ContinueWith(checkedLaunch =>
        {
            if (checkedLaunch.Result == null) return;
            audio = OpenAudio();
            whileOpening?.Invoke(this);
        }, TaskContinuationOptions.ExecuteSynchronously);
        RL.InitWindow(size.Item1, size.Item2, options.Title);
        var decided = launched.GetAwaiter().GetResult();
        Refused = decided == null;
        driving = decided ?? WindowDriving.Devices;
        if (!Refused) Place(options);
        RL.SetExitKey(KeyboardKey.Null);
        // The fonts were read, and the first screens' pictures decoded, on worker threads meanwhile.
        var content = options.Content;
        graphics = new RaylibGraphics(content.Font, content.Faces.Result, content.FirstFaces);
        graphics.TakeDecoded(content.Pictures.Result);
        started.GetAwaiter().GetResult();
        UpdateViewport();
        if (unseen && !Refused) RL.ClearWindowState(ConfigFlags.HiddenWindow);
    }

    /// <summary>True when a window can open here (a display exists).</summary>
    public static bool DisplayAvailable() =>
        !OperatingSystem.IsLinux()
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>Opens the window; null when there is no display or <paramref name="launch"/> refused.</summary>
    /// <param name="launch">
    /// Checks the launch on a worker thread while the window opens, and says how the window is
    /// driven; null refuses it, and the window closes (unseen where its size was given).
    /// </param>
    /// <param name="whileOpening">Work that needs no window (the game's start), run on that worker after <paramref name="launch"/> and the sound device; done when this returns.</param>
    public static RaylibBackend? Open(WindowOptions options, Func<WindowDriving?> launch, Action<IHostBackend>? whileOpening = null)
    {
        if (!DisplayAvailable()) return null;
        var window = new RaylibBackend(options, launch, whileOpening);
        if (!window.Refused) return window;
        window.Dispose();
        return null;
    }

    public FontMetrics Metrics => graphics.Metrics;

    /// <summary>Every monitor's part of the desktop.</summary>
    public IReadOnlyList<MonitorArea> Monitors
    {
        get
        {
            var all = new MonitorArea[RL.GetMonitorCount()];
            for (int i = 0; i < all.Length; i++)
            {
                var at = RL.GetMonitorPosition(i);
                all[i] = new MonitorArea((int)at.X, (int)at.Y, RL.GetMonitorWidth(i), RL.GetMonitorHeight(i));
            }
            return all;
        }
    }

    /// <summary>The window's place and size as a window (also while fullscreen), and whether it is fullscreen.</summary>
    public WindowPlacement Placement => IsFullScreen ? windowed with { FullScreen = true } : Windowed();

    public bool ShouldClose => RL.WindowShouldClose();

    public IAudioBackend Audio => (IAudioBackend?)audio ?? silent;

    public void WaitForNextFrame() => pacer.Wait(Time.TargetFrameRate);

    public void PollInput(InputState into)
    {
        driving.BeforeFrame?.Invoke(Time.FrameCount + 1);
        if (FullScreenKeyPressed() || Screen.FullScreenToggleAsked) ToggleFullScreen();
        Screen.FullScreenToggleAsked = false;
        if (RL.IsWindowResized()) UpdateViewport();
        audio?.Update();

        bool windowFocused = RL.IsWindowFocused() && !RL.IsWindowMinimized();
        if (driving.ScriptedInput != null)
        {
            driving.ScriptedInput.CopyTo(into);
            // A script's "focus off" and the real window losing the focus both count.
            into.Focused = windowFocused && driving.ScriptedInput.Focused;
            return;
        }
        into.Focused = windowFocused;
        into.PointerPosition = RL.GetMousePosition() - Screen.ViewportOffset;
        into.PointerHeld = RL.IsMouseButtonDown(MouseButton.Left);
        into.SecondaryHeld = RL.IsMouseButtonDown(MouseButton.Right);
        keyboard.Read(into);
        into.Wheel = RL.GetMouseWheelMove();
        ReadGamepad(into);
    }

    public double NextFrameTime()
    {
        if (driving.FixedFrameTime is double fixedTime) return fixedTime;
        double dt = RL.GetFrameTime();
        // The first frame and long stalls (a dragged window) must not make the game jump.
        return dt <= 0 ? 1.0 / 60.0 : Math.Min(dt, 0.1);
    }

    public IGraphics? BeginDraw()
    {
        RL.BeginDrawing();
        RL.ClearBackground(Raylib_cs.Color.Black);
        graphics.SetViewport(Screen.ViewportOffset);
        graphics.BeginFrame();
        return graphics;
    }

    public void EndDraw()
    {
        graphics.EndFrame();
        if (screenshotPath != null)
        {
            SaveFrame(screenshotPath);
            screenshotPath = null;
        }
        RL.EndDrawing();
        if (icon != null && ++framesShown >= RaylibGraphics.LateFrame) SetIcon();
    }

    public bool RequestScreenshot(string path)
    {
        screenshotPath = Path.GetFullPath(path);
        return true;
    }

    public void Dispose()
    {
        if (icon != null) RL.UnloadImage(icon.Result);
        audio?.Dispose();
        graphics.Dispose();
        if (RL.IsAudioDeviceReady()) RL.CloseAudioDevice();
        RL.CloseWindow();
    }

    private void SetIcon()
    {
        var image = icon!.Result;
        icon = null;
        RL.SetWindowIcon(image);
        RL.UnloadImage(image);
    }

    private void Place(WindowOptions options)
    {
        if (options.Size == null) FitToMonitor();
        if (options.Position?.Invoke(Monitors) is (int x, int y)) RL.SetWindowPosition(x, y);
        if (options.FullScreen) ToggleFullScreen();
    }

    /// <summary>Opens audio where a card or a sound server answers; null means the silent mixer plays.</summary>
    private static RaylibAudio? OpenAudio()
    {
        string? device = AudioDevices.Find();
        if (device == null)
        {
            Debug.Log("[Audio] No sound card or sound server found; playing silently");
            return null;
        }
        AlsaMessages.Silence();
        // raylib's own warning about a failed device would reach stdout; the log line below says it.
        RL.SetTraceLogLevel(TraceLogLevel.Error);
        RL.InitAudioDevice();
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        string alsa = AlsaMessages.Count == 0 ? "" : $" (the ALSA library reported {AlsaMessages.Count} problems)";
        if (!RL.IsAudioDeviceReady())
        {
            Debug.Log($"[Audio] Audio did not open through {device}; playing silently{alsa}");
            return null;
        }
        Debug.Log($"[Audio] Playing through {device}{alsa}");
        return new RaylibAudio();
    }

    private static void SaveFrame(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var image = RL.LoadImageFromScreen();
        bool ok = RL.ExportImage(image, path);
        RL.UnloadImage(image);
        if (!ok) Debug.LogError($"[Window] Cannot write the screenshot {path}");
    }

    private static void FitToMonitor()
    {
        int monitor = RL.GetCurrentMonitor();
        int mh = RL.GetMonitorHeight(monitor);
        int height = mh > 0 ? (int)(mh * 0.9f) : 960;
        int width = (int)(height * Aspect);
        RL.SetWindowSize(width, height);
        int mw = RL.GetMonitorWidth(monitor);
        if (mw > 0 && mh > 0) RL.SetWindowPosition((mw - width) / 2, (mh - height) / 2);
    }

    // A scripted run ignores the real keyboard, F11 included, and presses F11 in its script instead.
    private bool FullScreenKeyPressed()
    {
        if (driving.ScriptedInput == null) return RL.IsKeyPressed(KeyboardKey.F11);
        bool held = driving.ScriptedInput.IsKeyHeld(Key.F11);
        bool pressed = held && !scriptedFullScreenKeyHeld;
        scriptedFullScreenKeyHeld = held;
        return pressed;
    }

    private void ToggleFullScreen()
    {
        if (!IsFullScreen) windowed = Windowed();
        RL.ToggleBorderlessWindowed();
        UpdateViewport();
    }

    private static bool IsFullScreen => RL.IsWindowState(ConfigFlags.BorderlessWindowMode);

    private static WindowPlacement Windowed()
    {
        var at = RL.GetWindowPosition();
        return new WindowPlacement((int)at.X, (int)at.Y, RL.GetScreenWidth(), RL.GetScreenHeight(), false);
    }

    /// <summary>The largest 9:16 area centred in the window; the rest stays black.</summary>
    private static void UpdateViewport()
    {
        ApplyViewport(RL.GetScreenWidth(), RL.GetScreenHeight());
        Screen.FullScreen = IsFullScreen;
    }

    private static void ApplyViewport(int width, int height)
    {
        int w = Math.Max(1, width), h = Math.Max(1, height);
        int vw = w, vh = (int)(w / Aspect);
        if (vh > h)
        {
            vh = h;
            vw = (int)(h * Aspect);
        }
        Screen.Set(vw, vh);
        Screen.ViewportOffset = new Vector2((w - vw) / 2, (h - vh) / 2);
    }

    private static void ReadGamepad(InputState into)
    {
        if (!RL.IsGamepadAvailable(0))
        {
            into.GamepadAxes = Vector2.Zero;
            foreach (var (button, _) in PadMap) into.SetPadButton(button, false);
            return;
        }
        float x = RL.GetGamepadAxisMovement(0, GamepadAxis.LeftX);
        float y = -RL.GetGamepadAxisMovement(0, GamepadAxis.LeftY);
        into.GamepadAxes = new Vector2(MathF.Abs(x) < 0.3f ? 0 : x, MathF.Abs(y) < 0.3f ? 0 : y);
        foreach (var (button, raylib) in PadMap) into.SetPadButton(button, RL.IsGamepadButtonDown(0, raylib));
    }

    private static readonly (PadButton button, GamepadButton raylib)[] PadMap =
    [
        (PadButton.A, GamepadButton.RightFaceDown), (PadButton.B, GamepadButton.RightFaceRight),
        (PadButton.Start, GamepadButton.MiddleRight),
        (PadButton.Up, GamepadButton.LeftFaceUp), (PadButton.Down, GamepadButton.LeftFaceDown),
        (PadButton.Left, GamepadButton.LeftFaceLeft), (PadButton.Right, GamepadButton.LeftFaceRight),
    ];
}
