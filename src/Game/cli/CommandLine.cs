/*
 * Turns the argument list into a LaunchOptions value, or into one line of error text. Parse walks
 * the arguments once, replacing the options with a changed copy at each one it knows, while its
 * local Value takes the argument that follows. The private converters check one value each and
 * throw FormatException when it is unusable; Parse catches that, so bad input comes back as text
 * and one half of the returned pair is null. MaxFrames also bounds the frame numbers of an input
 * script.
 */
using System.Globalization;

/// <summary>Reads the command line; a bad option or value is an error with the usage text.</summary>
public static class CommandLine
{
    /// <summary>The longest run asked for by frames: about a day at 60 frames a second.</summary>
    public const int MaxFrames = 5_000_000;

    /// <summary>The shortest headless frame time: below a microsecond the game clock stops moving.</summary>
    public const double MinFixedDeltaTime = 0.000001;

    /// <summary>
    /// The limits of --frames and --fixed-dt are typed out here, so they must change together with
    /// MaxFrames and MinFixedDeltaTime. Parse has no case for --help, --version, push or replay and
    /// would answer them with "unknown option".
    /// </summary>
    public const string Usage = """
        Usage:
          frostclimb [options]             play in a window
            --data-dir DIR                 profile and logs (default: the per-user data folder)
            --lang CODE                    language of the device, e.g. en, de, ru
            --window WxH | --fullscreen    window size (default: 9:16, fitted to the screen)
            --headless                     no window; fixed frame time
            --frames N                     stop after N frames (1 to 5000000)
            --fixed-dt SECONDS             frame time when headless (default 1/60; 0.000001 to 1)
            --seed N                       seed of the shared random source, for repeatable runs
            --bot none|random|greedy|human an automatic player that sends moves through the input layer
            --input FILE                   scripted input: one event per line (frame, kind, arguments)
            --screenshot FILE              save a PNG of the window after the last frame
            --report FILE                  write a JSON report of the run
            --scene NAME                   start in this scene instead of the preloader
            --splash-seconds S             how long the splash stays (default 1.5; 0 for start-up measurements)
            --verbose                      print every log line, not only errors
            --help                         show this text
            --version                      print the version
          frostclimb push JSON             deliver a push notification to the profile's inbox
          frostclimb replay FILE           play a recorded run again (--headless, --verify: see frostclimb replay)
        """;

    /// <summary>The options, or an error message saying what was wrong.</summary>
    public static (LaunchOptions? options, string? error) Parse(IReadOnlyList<string> args)
    {
        // A repeated option overwrites the earlier copy, so "--seed 1 --seed 2" leaves 2.
        var o = new LaunchOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string Value()
            {
                // "--data-dir --headless" is reported as a missing value instead of taking the
                // option as a folder. A single dash passes, so "--seed -5" works.
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw new FormatException($"{arg} needs a value");
                // Moves the loop's own index, so the value is not read again as an option.
                return args[++i];
            }
            try
            {
                switch (arg)
                {
                    case "--data-dir": o = o with { DataDir = Value() }; break;
                    case "--lang": o = o with { Language = Language(Value()) }; break;
                    case "--window": o = o with { WindowSize = Size(Value()) }; break;
                    case "--fullscreen": o = o with { FullScreen = true }; break;
                    case "--headless": o = o with { Headless = true }; break;
                    case "--frames": o = o with { Frames = InRange(Value(), arg, 1, MaxFrames) }; break;
                    case "--fixed-dt": o = o with { FixedDeltaTime = Seconds(Value()) }; break;
                    case "--seed": o = o with { Seed = int.Parse(Value(), NumberStyles.Integer, CultureInfo.InvariantCulture) }; break;
                    case "--bot": o = o with { Bot = Bot(Value()) }; break;
                    case "--input": o = o with { InputFile = Value() }; break;
                    case "--screenshot": o = o with { ScreenshotFile = Value() }; break;
                    case "--report": o = o with { ReportFile = Value() }; break;
                    case "--scene": o = o with { Scene = Value() }; break;
                    case "--splash-seconds": o = o with { SplashSeconds = SplashSeconds(Value()) }; break;
                    case "--verbose": o = o with { Verbose = true }; break;
                    default: return (null, $"unknown option \"{arg}\"");
                }
            }
            catch (Exception e) when (e is FormatException or OverflowException)
            {
                // Messages from Value and InRange already begin with the option's name; others get
                // it put in front. "--frames 0" gives "--frames takes a whole number from 1 to
                // 5000000", while "--window 5" gives "--window: "5" is not a window size such as
                // 540x960".
                return (null, e is OverflowException ? $"{arg}: the number is too large" : e.Message.StartsWith("--", StringComparison.Ordinal) ? e.Message : $"{arg}: {e.Message}");
            }
        }
        // Tested after the loop, so the order of the two options does not matter.
        if (o.FullScreen && o.WindowSize != null) return (null, "--window and --fullscreen exclude each other");
        return (o, null);
    }

    private static (int, int) Size(string value)
    {
        // Lower-casing first lets "540X960" through as well.
        var parts = value.ToLowerInvariant().Split('x');
        // NumberStyles.None takes digits only, so signs and blanks fail; each side must be 100 to
        // 16384.
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h)
            || w < 100 || h < 100 || w > 16384 || h > 16384)
            throw new FormatException($"\"{value}\" is not a window size such as 540x960");
        return (w, h);
    }

    private static int InRange(string value, string option, int min, int max)
    {
        // TryParse also returns false on overflow, so 99999999999 gets the range message, not an
        // OverflowException.
        if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int n) || n < min || n > max)
            throw new FormatException($"{option} takes a whole number from {min} to {max}");
        return n;
    }

    private static double Seconds(string value)
    {
        double s = double.Parse(value, NumberStyles.Float, CultureInfo.InvariantCulture);
        // Written as a negated range because NaN, which the parser accepts, fails both
        // comparisons; "s < min || s > 1" would let it pass.
        if (!(s >= MinFixedDeltaTime && s <= 1)) throw new FormatException($"the frame time must be from {MinFixedDeltaTime:0.000000} to 1 second");
        return s;
    }

    private static float SplashSeconds(string value)
    {
        float s = float.Parse(value, NumberStyles.Float, CultureInfo.InvariantCulture);
        // Refuses NaN in the same way, but zero is allowed and means no splash time.
        if (!(s >= 0 && s <= 60)) throw new FormatException("the splash stays from 0 to 60 seconds");
        return s;
    }

    /// <summary>
    /// The options keep the normalized code, not the text as typed; a null from the normalizer
    /// becomes the error.
    /// </summary>
    private static string Language(string value) =>
        Frostclimb.Engine.DeviceInfo.NormalizeLanguage(value) ?? throw new FormatException($"\"{value}\" is not a language code such as en or de");

    /// <summary>
    /// Input scripts check their "bot" lines against the same Kinds. The names in this message and
    /// in Usage are written by hand, so a new kind must be added to both.
    /// </summary>
    private static string Bot(string value) =>
        BotPlayer.Kinds.Contains(value) ? value : throw new FormatException($"\"{value}\" is not one of none, random, greedy, human");
}
