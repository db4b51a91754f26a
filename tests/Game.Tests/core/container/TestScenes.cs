using Frostclimb.Engine;

/// <summary>Small components and scene builders for the container tests.</summary>
public static class TestScenes
{
    /// <summary>Registers a scene holding a container with <typeparamref name="TInstaller"/>, then whatever <paramref name="fill"/> adds.</summary>
    public static void Register<TInstaller>(string name, Action<Toolbox, TInstaller>? fill = null) where TInstaller : AbstractInstaller, new()
    {
        SceneManager.Register(name, _ =>
        {
            var root = new GameObject("Toolbox");
            var toolbox = root.AddComponent<Toolbox>();
            var installer = root.AddComponent<TInstaller>();
            toolbox.installer = installer;
            fill?.Invoke(toolbox, installer);
        });
    }
}

public class CountingManager : AbstractManager
{
    public int InitCount;

    protected override void OnInit() => InitCount++;
}

public class OtherManager : AbstractManager
{
    protected override void OnInit()
    {
    }
}

public class FirstRecord
{
}

public class DerivedRecord : FirstRecord
{
}

/// <summary>A binding whose constructor looks up the one bound before it.</summary>
public class SecondRecord
{
    public readonly FirstRecord? Earlier = Toolbox.Instance?.GetBind<FirstRecord>();
}

public class RecordsInstaller : AbstractInstaller
{
    public override void Init()
    {
        AddBind<FirstRecord>();
        AddBind<SecondRecord>();
    }
}

/// <summary>Notes what it can see of the container when its own creation hook runs.</summary>
public class ContainerProbe : Component
{
    public Toolbox? SeenToolbox;
    public SecondRecord? SeenRecord;
    public CountingManager? SeenManager;

    protected override void Awake()
    {
        SeenToolbox = Toolbox.Instance;
        SeenRecord = Toolbox.Instance?.GetBind<SecondRecord>();
        SeenManager = Toolbox.GetManager<CountingManager>();
    }
}
