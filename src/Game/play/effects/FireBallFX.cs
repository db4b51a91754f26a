using System.Numerics;
using Frostclimb.Engine;

/// <summary>The fireball a life sends down to the laser line: it flies there, explodes and pushes the line one step down.</summary>
public class FireBallFX : Component, IEntersScenes
{
    private const float ExplosionSeconds = 1f;
    private const float ExplosionDrop = 0.5f;
    private const float ShortestFlight = 0.001f;

    public Template? FireBallExplosion;
    public HealthData? playerHealth;
    public DeathLine? deathLine;
    public CameraShake? cameraShake;
    public SoundManager? sound;

    // The fireball is reused from life to life, and with it its flight.
    private readonly SequencePool<SlideSequence> flights;
    private Vector3 flightTarget;

    public FireBallFX() => flights = new(() => new SlideSequence(Transform, () => Explosion(flightTarget)));

    protected override void Awake()
    {
        EnterScene();
        if (FireBallExplosion != null) ScenePool.Warm(FireBallExplosion);
        flights.Warm(1);
    }

    public void EnterScene()
    {
        deathLine = Toolbox.GetManager<DeathLine>();
        cameraShake = Toolbox.GetManager<CameraShake>();
        playerHealth = Toolbox.Instance?.GetBind<HealthData>();
        sound = Toolbox.GetManager<SoundManager>();
    }

    public void FireToPosition(Vector3 startPosition, Vector3 endPosition, float speed)
    {
        Transform.Position = startPosition;
        float dx = endPosition.X - startPosition.X;
        float dy = endPosition.Y - startPosition.Y;
        float distance = MathF.Sqrt(dx * dx + dy * dy);
        // The move needs some duration; a fireball already at its target explodes on the next frame.
        float seconds = Math.Max(distance / speed, ShortestFlight);
        flightTarget = endPosition;
        RunCoroutine(flights.Free().Restart(endPosition, seconds));
        // The picture's right axis is turned a quarter turn counter-clockwise from the flight direction.
        Transform.Rotation = MathF.Atan2(dx, -dy) * 180f / MathF.PI;
    }

    public void Explosion(Vector3 position)
    {
        if (FireBallExplosion != null)
        {
            // It follows the line it hit.
            var line = deathLine.Exists() ? deathLine!.Transform : null;
            var explosion = ScenePool.Spawn(FireBallExplosion, new Vector3(0, position.Y - ExplosionDrop, 0), 0f, line);
            ScenePool.Release(explosion, ExplosionSeconds);
        }
        ScenePool.Release(GameObject);
        cameraShake?.ShakeSmall();
        playerHealth?.ChageDeathPosition(-1, null);
        sound?.Play("Explosion");
    }
}
