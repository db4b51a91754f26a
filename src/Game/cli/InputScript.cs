using System.Globalization;
using System.Numerics;
using Frostclimb.Engine;

/// <summary>
/// Scripted input: one event per line, "FRAME KIND ARGS". Positions are in the 1080 x 1920
/// reference layout and scaled to the window. Kinds: key_down KEY, key_up KEY, key KEY (held one
/// frame), pointer_down X Y, pointer_move X Y, pointer_up, click X Y (held one frame),
/// drag X1 Y1 X2 Y2 FRAMES, pad_down BUTTON, pad_up BUTTON, pad BUTTON (held one frame; A, B,
/// Start, Up, Down, Left, Right), wheel STEPS (one frame; positive turns away), focus off|on (the window loses or
/// regains the focus); besides input,
/// screenshot FILE (saves that frame as drawn) and bot none|random|greedy|human (hands the moves
/// to the automatic player from that frame on, or takes them back). Frame 0 is the start, the
/// same as the first frame, 1. Blank lines and lines starting with '#' are skipped. Frames run
/// from 0 to <see cref="CommandLine.MaxFrames"/>, a drag lasts 1 to <see cref="MaxDragFrames"/>
/// frames and positions lie within <see cref="MaxCoordinate"/> of the layout's origin.
/// </summary>
public sealed class InputScript
{
    /// <summary>A larger script is refused unread.</summary>
    public const int MaxFileBytes = 16 * 1024 * 1024;

    /// <summary>A minute at 60 frames a second.</summary>
    public const int MaxDragFrames = 3600;

    public const float MaxCoordinate = 100_000f;

    private readonly SortedDictionary<int, List<Action<InputState>>> byFrame = new();
    private readonly Dictionary<int, string> screenshots = new();
    private readonly Dictionary<int, string> bots = new();

    /// <summary>The number of the first frame the program runs.</summary>
    public const int FirstFrame = 1;

    private InputScript() { }

    /// <summary>The script sends input or hands it to an automatic player (it does more than take screenshots).</summary>
    public bool HasInput => byFrame.Count > 0 || bots.Count > 0;

    public int LastFrame => byFrame.Count == 0 ? 0 : byFrame.Keys.Max();

    public static InputScript Parse(string text)
    {
        var script = new InputScript();
        int lineNumber = 0;
        foreach (var raw in text.Split('\n'))
        {
            lineNumber++;
            string line = raw.Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            try
            {
                script.AddLine(line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries), line);
            }
            catch (Exception e) when (e is FormatException or OverflowException or IndexOutOfRangeException)
            {
                throw new FormatException($"line {lineNumber}: {e.Message} (\"{line}\")");
            }
        }
        return script;
    }

    /// <summary>Applies the events of a frame to the state that frame reads.</summary>
    public void Apply(int frame, InputState state)
    {
        if (!byFrame.TryGetValue(frame, out var actions)) return;
        foreach (var a in actions) a(state);
    }

    /// <summary>The file the frame is to be saved to, if the script asks for one.</summary>
    public string? ScreenshotAt(int frame) => screenshots.GetValueOrDefault(frame);

    /// <summary>The automatic player that takes over from this frame ("none" ends it), if the script names one.</summary>
    public string? BotAt(int frame) => bots.GetValueOrDefault(frame);

    private void AddLine(string[] p, string line)
    {
        if (p.Length < 2) throw new FormatException("expected a frame number and an event");
        // The program's frames count from 1; a line for frame 0 means from the start.
        int frame = Math.Max(Int(p[0], "frame", CommandLine.MaxFrames), FirstFrame);
        switch (p[1])
        {
            // Names are read here, so a bad one is an error of the script, not of a frame in the middle of the run.
            case "key_down": Expect(p, 3); Hold(frame, KeyOf(p[2]), true); break;
            case "key_up": Expect(p, 3); Hold(frame, KeyOf(p[2]), false); break;
            case "key": Expect(p, 3); Tap(frame, KeyOf(p[2])); break;
            case "pad_down": Expect(p, 3); Hold(frame, PadOf(p[2]), true); break;
            case "pad_up": Expect(p, 3); Hold(frame, PadOf(p[2]), false); break;
            case "pad": Expect(p, 3); Tap(frame, PadOf(p[2])); break;
            case "wheel":
                Expect(p, 3);
                float steps = Float(p[2]);
                At(frame, s => s.Wheel = steps);
                At(frame + 1, s => s.Wheel = 0);
                break;
            case "pointer_down": Expect(p, 4); Pointer(frame, Float(p[2]), Float(p[3]), true); break;
            case "pointer_move": Expect(p, 4); Move(frame, Float(p[2]), Float(p[3])); break;
            case "pointer_up": Expect(p, 2); At(frame, s => s.PointerHeld = false); break;
            case "click":
                Expect(p, 4);
                Pointer(frame, Float(p[2]), Float(p[3]), true);
                At(frame + 1, s => s.PointerHeld = false);
                break;
            case "drag":
                Expect(p, 7);
                Drag(frame, Float(p[2]), Float(p[3]), Float(p[4]), Float(p[5]), Int(p[6], "a drag's frame count", MaxDragFrames));
                break;
            case "focus":
                Expect(p, 3);
                bool focused = p[2] switch { "on" => true, "off" => false, _ => throw new FormatException($"\"focus\" takes on or off, not \"{p[2]}\"") };
                At(frame, s => s.Focused = focused);
                break;
            case "screenshot":
                // The rest of the line, so that a file name may hold blanks.
                if (p.Length < 3) throw new FormatException("\"screenshot\" takes a file name");
                screenshots[frame] = line[p[0].Length..].TrimStart()[p[1].Length..].Trim();
                break;
            case "bot":
                Expect(p, 3);
                bots[frame] = BotPlayer.Kinds.Contains(p[2]) ? p[2] : throw new FormatException($"unknown automatic player \"{p[2]}\"");
                break;
            default: throw new FormatException($"unknown event \"{p[1]}\"");
        }
    }

    private void Hold(int frame, Key key, bool held) => At(frame, s => s.SetKey(key, held));

    private void Hold(int frame, PadButton button, bool held) => At(frame, s => s.SetPadButton(button, held));

    private void Tap(int frame, Key key)
    {
        Hold(frame, key, true);
        Hold(frame + 1, key, false);
    }

    private void Tap(int frame, PadButton button)
    {
        Hold(frame, button, true);
        Hold(frame + 1, button, false);
    }

    private void Drag(int frame, float x1, float y1, float x2, float y2, int frames)
    {
        if (frames < 1) throw new FormatException("a drag lasts at least one frame");
        Pointer(frame, x1, y1, true);
        for (int i = 1; i <= frames; i++)
        {
            float t = i / (float)frames;
            Move(frame + i, x1 + (x2 - x1) * t, y1 + (y2 - y1) * t);
        }
        At(frame + frames + 1, s => s.PointerHeld = false);
    }

    private void Pointer(int frame, float x, float y, bool held) => At(frame, s =>
    {
        s.PointerPosition = ToViewport(x, y);
        s.PointerHeld = held;
    });

    private void Move(int frame, float x, float y) => At(frame, s => s.PointerPosition = ToViewport(x, y));

    private static Vector2 ToViewport(float x, float y) => new(x * Screen.Width / 1080f, y * Screen.Height / 1920f);

    private void At(int frame, Action<InputState> action)
    {
        if (!byFrame.TryGetValue(frame, out var list)) byFrame[frame] = list = new List<Action<InputState>>();
        list.Add(action);
    }

    private static void Expect(string[] p, int count)
    {
        if (p.Length != count) throw new FormatException($"\"{p[1]}\" takes {count - 2} argument(s)");
    }

    private static int Int(string s, string what, int max)
    {
        if (!int.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out int v) || v > max)
            throw new FormatException($"{what} \"{s}\" is not a whole number from 0 to {max}");
        return v;
    }

    private static float Float(string s)
    {
        if (!float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) || !(Math.Abs(v) <= MaxCoordinate))
            throw new FormatException($"the position \"{s}\" is not a number from -{MaxCoordinate} to {MaxCoordinate}");
        return v;
    }

    private static PadButton PadOf(string name) =>
        Enum.TryParse<PadButton>(name, ignoreCase: true, out var b) && Enum.IsDefined(b) && !int.TryParse(name, out _)
            ? b : throw new FormatException($"unknown gamepad button \"{name}\"");

    private static Key KeyOf(string name) =>
        Enum.TryParse<Key>(name, ignoreCase: true, out var k) && k != Key.None ? k : throw new FormatException($"unknown key \"{name}\"");
}
