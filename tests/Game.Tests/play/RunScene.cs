using System.Numerics;
using Frostclimb.Engine;

/// <summary>
/// The real game scene in a headless host on a fresh profile, after the game's own start-up (the
/// persistent managers and the sound manager), with its field built, and the means to lay out
/// grid places, send key presses and read the run's records.
/// </summary>
internal sealed class RunScene : IDisposable
{
    private readonly TestProfile profile = new();

    public RunScene(double frameTime = 1.0 / 60.0, params Action[] beforeScene)
    {
        Host = new HeadlessHost(new HostOptions { DataFolder = profile.Folder, LogToFile = false, Seed = 3, FixedDeltaTime = frameTime });
        // Lines come from the advertising network's thread too.
        Debug.LineLogged += line => { lock (log) log.Add(line.Message); };
        GameReset.ResetStatics();
        GameContent.Register();
        foreach (var step in beforeScene) step();
        Host.Start(SceneNames.Game, GameContent.StartupHooks.ToArray());
        Assert.True(Host.StepUntil(() => Generator.lines.Count == Generator.maxHeight, 100), "the field did not fill");
    }

    public HeadlessHost Host { get; }

    private readonly List<string> log = new();

    /// <summary>The lines logged so far.</summary>
    public IReadOnlyList<string> Log
    {
        get { lock (log) return log.ToArray(); }
    }

    public IReadOnlyList<string> Errors => Debug.ErrorLines;

    /// <summary>The analytics events of this name written so far.</summary>
    public List<LoggedEvent> Events(string name)
    {
        PlatformServices.Instance.Events.Flush();
        return EventFile.Read(EventFile.PathIn(profile.Folder)).Where(e => e.Name == name).ToList();
    }

    public LevelGenerator Generator => Toolbox.GetManager<LevelGenerator>()!;

    public PlayerController Player => Toolbox.GetManager<PlayerController>()!;

    public DeathLine Line => Toolbox.GetManager<DeathLine>()!;

    public LevelData Level => Toolbox.Instance!.GetBind<LevelData>()!;

    public HealthData Health => Toolbox.Instance!.GetBind<HealthData>()!;

    public ScoreData Score => Toolbox.Instance!.GetBind<ScoreData>()!;

    public LevelAssets Levels => Toolbox.Instance!.GetSriptableObject<LevelAssets>()!;

    /// <summary>Replaces what stands at a grid place of the field with a new object of the template.</summary>
    public CellHandler? Put(int x, int y, string template)
    {
        var generator = Generator;
        int index = y - (generator.LineCounter - generator.objectsLines.Count);
        var line = generator.objectsLines[index];
        var old = line[x];
        var obj = GameObject.Instantiate(Assets.LoadTemplate(template)!, old.Transform.Parent);
        obj.Transform.LocalPosition = old.Transform.LocalPosition;
        var cell = obj.GetComponent<CellHandler>();
        if (cell != null) cell.position = new Point(x, y);
        generator.lines[index][x] = cell == null ? 0 : 1;
        line[x] = obj;
        EngineObject.Destroy(old);
        return cell;
    }

    /// <summary>Plain cells on every place of a rectangle of the grid.</summary>
    public void PutPlain(int fromX, int toX, int fromY, int toY)
    {
        for (int x = fromX; x <= toX; x++)
            for (int y = fromY; y <= toY; y++)
                Put(x, y, CellTemplates.Cell);
    }

    /// <summary>Holds a key for one frame.</summary>
    public void Press(Key key) => Host.TapKey(key);

    /// <summary>Presses a direction key and steps until the move has landed.</summary>
    public void Move(Key key)
    {
        Press(key);
        Assert.True(Host.StepUntil(() => !Player.isAnimation, 120), "the move did not end");
    }

    public Vector3 PieceWorld => Player.Transform.Position;

    public void Dispose()
    {
        AdSdk.Reset();
        Host.Dispose();
        profile.Dispose();
    }
}
