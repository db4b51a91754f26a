using System.Globalization;
using System.Text;

/// <summary>A point of the 1080 x 1920 reference layout, y down from the top.</summary>
internal readonly record struct RefPoint(float X, float Y)
{
    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{X} {Y}");
}

/// <summary>Writes an input script for one launch of the walk: the player's presses, the automatic player's turns and the screenshots.</summary>
internal sealed class WalkScript
{
    private readonly StringBuilder text = new();
    private readonly Dictionary<string, string> shots = new();
    private readonly Dictionary<string, Shot> loaded = new();

    public WalkScript(string shotFolder) => ShotFolder = shotFolder;

    public string ShotFolder { get; }

    public string Text => text.ToString();

    /// <summary>The names of the screenshots the script asks for.</summary>
    public IEnumerable<string> ShotNames => shots.Keys;

    /// <summary>The screenshot saved under that name, once the launch has run.</summary>
    public Shot Picture(string name)
    {
        if (!loaded.TryGetValue(name, out var shot)) loaded[name] = shot = global::Shot.Load(shots[name]);
        return shot;
    }

    public void Click(int frame, RefPoint at) => Line(frame, $"click {at}");

    public void Key(int frame, string key) => Line(frame, $"key {key}");

    /// <summary>A quick swipe: press, slide over a few frames, lift.</summary>
    public void Swipe(int frame, RefPoint from, RefPoint to, int frames = 8) => Line(frame, $"drag {from} {to} {frames}");

    /// <summary>A slow drag that rests before lifting, so nothing keeps moving afterwards.</summary>
    public void Drag(int frame, RefPoint from, RefPoint to, int frames, int restFrames)
    {
        Line(frame, $"pointer_down {from}");
        for (int i = 1; i <= frames; i++)
        {
            float t = i / (float)frames;
            Line(frame + i, $"pointer_move {new RefPoint(from.X + (to.X - from.X) * t, from.Y + (to.Y - from.Y) * t)}");
        }
        Line(frame + frames + restFrames, "pointer_up");
    }

    /// <summary>Lets the automatic player ("greedy") make the moves from this frame on; "none" takes them back.</summary>
    public void Bot(int frame, string kind) => Line(frame, $"bot {kind}");

    /// <summary>Saves the frame as NAME.png in the step's folder.</summary>
    public void Shot(int frame, string name)
    {
        string path = Path.Combine(ShotFolder, name + ".png");
        shots.Add(name, path);
        Line(frame, $"screenshot {path}");
    }

    private void Line(int frame, string line) => text.Append(frame.ToString(CultureInfo.InvariantCulture)).Append(' ').Append(line).Append('\n');
}
