using Frostclimb.Engine;

/// <summary>
/// Writes each frame's input from the input script and the automatic player, switches the
/// player when the script says so, and asks for the screenshots the script names.
/// </summary>
public sealed class ScriptedPlay
{
    private readonly InputScript? script;
    private readonly int? seed;
    private BotPlayer? bot;

    public ScriptedPlay(InputScript? script, BotPlayer? bot, int? seed)
    {
        this.script = script;
        this.bot = bot;
        this.seed = seed;
    }

    /// <summary>The script or the automatic player sends input; false for a script that only takes screenshots.</summary>
    public bool TakesInput => bot != null || script == null || script.HasInput;

    /// <summary>Saves the frame being drawn; false where nothing is drawn. Set once the window exists.</summary>
    public Func<string, bool> RequestScreenshot { get; set; } = _ => false;

    public void BeforeFrame(int frame, InputState input)
    {
        if (script != null)
        {
            if (script.BotAt(frame) is string kind)
            {
                bot?.Release(input);
                bot = BotPlayer.Create(kind, seed);
            }
            script.Apply(frame, input);
            if (script.ScreenshotAt(frame) is string path && !RequestScreenshot(path))
                Debug.LogError($"[InputScript] Frame {frame}: a screenshot needs a window; {path} was not written");
        }
        bot?.BeforeFrame(input);
    }
}
