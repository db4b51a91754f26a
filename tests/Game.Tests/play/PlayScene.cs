using System.Numerics;
using Frostclimb.Engine;

/// <summary>
/// A headless scene with what the items and effects work against: the run records bound as the
/// game scene binds them, a camera with its shake, the laser line and a sound manager whose
/// clips are named like their ids. Cells are placed from the real templates.
/// </summary>
internal sealed class PlayScene : IDisposable
{
    public const float LineStart = -5f;
    public const float LineMax = 2f;
    public const float LineStep = 1f;

    private readonly TestProfile profile = new();

    static PlayScene() => CellTemplates.Register();

    public PlayScene(bool vibration = true, bool withLine = true)
    {
        Host = profile.StartHost();
        VibroVariable.Instance.Value = vibration;
        SceneManager.Register("Play", _ =>
        {
            var container = new GameObject("Toolbox");
            var installer = container.AddComponent(new RunRecordsInstaller());
            container.AddComponent(new Toolbox { installer = installer });
            new GameObject("Main Camera").AddComponent(new Camera { OrthographicSize = 10, IsMain = true }).GameObject.AddComponent(new CameraShake());
            if (withLine)
            {
                var line = new GameObject("DeathLine");
                line.Transform.Position = new Vector3(0, LineStart, 0);
                line.AddComponent(new DeathLine { startPosition = LineStart, maxPosition = LineMax, stepHeight = LineStep });
            }
            new GameObject("SoundManager").AddComponent(new SoundManager { soundAsset = TestSounds.GameAsset() });
        });
        Host.Start("Play");
        // The line takes its place and plays its sound in the first frame.
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public HealthData Health => Toolbox.Instance!.GetBind<HealthData>()!;

    public ScoreData Score => Toolbox.Instance!.GetBind<ScoreData>()!;

    public LevelData Level => Toolbox.Instance!.GetBind<LevelData>()!;

    public DeathLine Line => Toolbox.GetManager<DeathLine>()!;

    public Transform CameraTransform => Camera.Main!.Transform;

    public IEnumerable<string> Errors => profile.Errors;

    /// <summary>A cell from its template, standing as a root object at <paramref name="position"/>.</summary>
    public CellHandler Place(string template, Vector3 position) =>
        GameObject.Instantiate(Assets.LoadTemplate(template)!, position, 0f).GetComponent<CellHandler>()!;

    public T Item<T>(CellHandler cell) where T : AbstractCell => (T)cell.CellObject!;

    public int Played(string id) => Host.PlayedClips.Count(c => c == id);

    /// <summary>Steps frames until <paramref name="seconds"/> of game time have passed.</summary>
    public void Wait(float seconds)
    {
        float end = Time.Elapsed + seconds;
        Host.StepUntil(() => Time.Elapsed >= end);
    }

    public void Dispose() => profile.Dispose();

    /// <summary>Binds the run records in the order the game scene binds them.</summary>
    private sealed class RunRecordsInstaller : AbstractInstaller
    {
        public override void Init()
        {
            containers = new List<object>();
            AddBind<ScoreData>();
            AddBind<HealthData>();
            AddBind<LevelData>();
            AddBind<DeathHandler>();
            AddBind<RecordHandler>();
            AddBind<LevelDataHandler>();
        }
    }
}
