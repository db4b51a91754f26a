using Frostclimb.Engine;

/// <summary>A gold coin: the landing adds one to the gold balance; the coin rings and flies off to the gold counter.</summary>
public class GoldHandler : AbstractCell, IEntersScenes
{
    public Template? flight;
    public SoundManager? sound;

    protected override void Awake()
    {
        EnterScene();
        // Built with the line that brings the coin, so picking it up builds nothing.
        if (flight != null) ScenePool.Warm(flight);
    }

    public void EnterScene() => sound = Toolbox.GetManager<SoundManager>();

    public override void Collect()
    {
        sound?.Play("Gold");
        if (flight != null) ScenePool.Spawn(flight, Transform.Position, 0f).GetComponent<GoldFlightFX>()?.FlyToCounter();
        Vanish();
    }
}
