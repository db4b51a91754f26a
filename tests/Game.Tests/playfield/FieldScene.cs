using System.Numerics;
using Frostclimb.Engine;

/// <summary>
/// A headless scene holding just the playfield: a container whose installer binds the run
/// record, the game settings, and a level generator over a root at the world origin.
/// </summary>
internal sealed class FieldScene : IDisposable
{
    public const float MinY = -5f;
    public const float StartOffset = 0.5f;

    private readonly TestProfile profile = new();

    // Test levels name the shipped cell templates, so they must be registered before any level is made.
    static FieldScene() => CellTemplates.Register();

    public FieldScene(LevelSettings level, int maxHeight = 10, int seed = 7)
    {
        Host = new HeadlessHost(new HostOptions { DataFolder = profile.Folder, LogToFile = false, Seed = seed });
        // After the host has seeded the shared random source, so the item draws repeat too.
        GameReset.ResetStatics();
        Settings = new GameSettings { cellOffsetX = 1f, cellOffsetY = 1f, MinYFieldPosition = MinY };
        SceneManager.Register("Field", _ =>
        {
            var container = new GameObject("Toolbox");
            var installer = container.AddComponent(new RecordInstaller());
            container.AddComponent(new Toolbox { installer = installer, scriptables = { Settings } });
            var map = new GameObject("Map");
            Generator = new GameObject("LevelGenerator").AddComponent(new LevelGenerator
            {
                mapRoot = map.Transform,
                maxWidth = 7,
                maxHeight = maxHeight,
                slowTime = 1f,
                slowSpeed = 0.5f,
                startPosition = StartOffset,
            });
            Map = map.Transform;
        });
        Host.Start("Field");
        Data = Toolbox.Instance!.GetBind<LevelData>()!;
        Data.CurrentLevel.Value = level;
    }

    public HeadlessHost Host { get; }

    public GameSettings Settings { get; }

    public LevelGenerator Generator { get; private set; } = null!;

    public Transform Map { get; private set; } = null!;

    public LevelData Data { get; }

    public IReadOnlyList<string> Errors => Debug.ErrorLines;

    /// <summary>Steps frames until the field holds all its lines.</summary>
    public void Fill() => Assert.True(Host.StepUntil(() => Generator.lines.Count == Generator.maxHeight, 100));

    /// <summary>The field's vertical speed over the next frame, in world units per second.</summary>
    public float MeasureSpeed()
    {
        float before = Map.Position.Y;
        Host.Step();
        return (Map.Position.Y - before) / Time.DeltaTime;
    }

    public static LevelSettings Level(float speed, params ItemGenerator[] entries) => new()
    {
        Name = "Test",
        MinWidth = 1,
        MaxWidth = 3,
        Speed = speed,
        Distance = 50,
        Items = new ItemsGeneratorAsset { items = entries.ToList() },
    };

    /// <summary>Plain cells and empty places only.</summary>
    public static LevelSettings PlainLevel(float speed = 2f) => Level(speed, Plain(1f), EmptyPlace());

    public static ItemGenerator Plain(float weight) =>
        new() { Name = "plain", Type = ItemTypeGenerator.Default, PercentChance = weight, IsDefault = true, Prefab = Assets.LoadTemplate(CellTemplates.Cell) };

    public static ItemGenerator EmptyPlace() =>
        new() { Name = "empty", Type = ItemTypeGenerator.Empty, IsEmpty = true, Prefab = Assets.LoadTemplate(CellTemplates.Empty) };

    public static ItemGenerator Item(string template, float weight) =>
        new() { Name = template, PercentChance = weight, Prefab = Assets.LoadTemplate(template) };

    public void Dispose()
    {
        Host.Dispose();
        profile.Dispose();
    }

    private sealed class RecordInstaller : AbstractInstaller
    {
        public override void Init()
        {
            containers = new List<object>();
            AddBind<LevelData>();
        }
    }
}
