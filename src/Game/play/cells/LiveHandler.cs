using System.Numerics;
using Frostclimb.Engine;

/// <summary>A life: collected, it sends a fireball down to the laser line, which pushes the line one step down.</summary>
public class LiveHandler : AbstractCell, IEntersScenes
{
    private const float FireballSpeed = 20f;

    public Template? fireBall;
    public SoundManager? sound;

    protected override void Awake()
    {
        EnterScene();
        // Built with the line that brings the life, so picking it up builds nothing.
        if (fireBall != null) ScenePool.Warm(fireBall);
    }

    public void EnterScene() => sound = Toolbox.GetManager<SoundManager>();

    public override void Collect()
    {
        try
        {
            var deathLine = Toolbox.GetManager<DeathLine>() ?? throw new InvalidOperationException("no laser line to aim at");
            // Aimed before it is made, so a fireball that cannot be aimed is not left behind.
            var target = new Vector3(0, deathLine.currenHeight, 0);
            var start = Transform.Position;
            var created = ScenePool.Spawn(fireBall!, start, 0f);
            created.GetComponent<FireBallFX>()?.FireToPosition(start, target, FireballSpeed);
            sound?.Play("Fireball");
        }
        catch (Exception)
        {
            Debug.LogError("[LiveHandler] Error Fireball");
        }
        Vanish();
    }
}
