using System.Numerics;
using Frostclimb.Engine;

/// <summary>
/// The ball's animations. The piece plays them at 1 ÷ (move time) speed, so one second of a
/// clip lasts one move: a jump is authored as one second, the slower states as several.
/// </summary>
public static class BallClips
{
    public const string Ball = "Ball";

    /// <summary>Height of the ball's centre above its cell while standing.</summary>
    public const float RestHeight = 0.12f;

    private static readonly Color Frozen = new(0.55f, 0.8f, 1f);
    private static readonly Color Glow = new(1f, 0.88f, 0.55f);

    // Made once, after the colours they use: every run's ball plays the same clips.
    private static readonly AnimationClip[] Clips = [Idle(), Jump(), PowerJump(), Freezing(), Falling()];

    public static void AddTo(Animator animator)
    {
        // Each state is started by the trigger of its own name.
        foreach (var clip in Clips) animator.AddState(clip, clip.Name);
        animator.DefaultState = "Idle";
    }

    // A slow breath; it also clears what a freeze or a fall left on the ball.
    private static AnimationClip Idle() => new("Idle",
        Position((0, RestHeight), (12, RestHeight)),
        Scale((0, 1, 1), (6, 1.04f, 0.96f), (12, 1, 1)),
        new RotationTrack(Ball, Key(0, 0f)),
        new ColorTrack(Ball, Key(0, Color.White)))
    { Loop = true };

    // Crouch, an arc through the air with a stretch, a squash on landing.
    private static AnimationClip Jump() => new("Jump",
        Position((0, RestHeight - 0.08f), (0.5f, RestHeight + 0.45f), (0.9f, RestHeight), (1, RestHeight - 0.06f)),
        Scale((0, 1.22f, 0.8f), (0.2f, 0.9f, 1.12f), (0.5f, 1, 1), (0.8f, 0.92f, 1.1f), (0.93f, 1.2f, 0.82f), (1, 1.08f, 0.93f)))
    { Next = "Idle" };

    // The combo jump: higher, a full turn, bigger and glowing.
    private static AnimationClip PowerJump() => new("PowerJump",
        Position((0, RestHeight - 0.1f), (0.5f, RestHeight + 0.95f), (0.9f, RestHeight), (1, RestHeight - 0.08f)),
        Scale((0, 1.3f, 0.75f), (0.2f, 1.05f, 1.25f), (0.5f, 1.3f, 1.3f), (0.85f, 1, 1.1f), (0.93f, 1.3f, 0.75f), (1, 1.1f, 0.92f)),
        new RotationTrack(Ball, Key(0, 0f), Key(0.85f, -360f), Key(1, -360f)),
        new ColorTrack(Ball, Key(0, Color.White), Key(0.5f, Glow), Key(1, Color.White)))
    { Next = "Idle" };

    // Caught by the laser: the ball ices over and sags.
    private static AnimationClip Freezing() => new("Freezing",
        Position((0, RestHeight), (4, RestHeight - 0.05f)),
        Scale((0, 1, 1), (1, 1.15f, 0.85f), (4, 1.1f, 0.9f)),
        new ColorTrack(Ball, Key(0, Color.White), Key(2, Frozen), Key(4, Frozen)));

    // Into a hole: the ball spins away into the depth.
    private static AnimationClip Falling() => new("Falling",
        Position((0, RestHeight), (4, RestHeight - 0.4f)),
        Scale((0, 1, 1), (4, 0, 0)),
        new RotationTrack(Ball, Key(0, 0f), Key(4, 540f)),
        new ColorTrack(Ball, Key(0, Color.White), Key(4, new Color(0.3f, 0.35f, 0.5f))));

    private static PositionTrack Position(params (float time, float y)[] keys) =>
        new(Ball, keys.Select(k => Key(k.time, new Vector3(0, k.y, 0))).ToArray());

    private static ScaleTrack Scale(params (float time, float x, float y)[] keys) =>
        new(Ball, keys.Select(k => Key(k.time, new Vector3(k.x, k.y, 1))).ToArray());

    private static Keyframe<T> Key<T>(float time, T value) => new(time, value);
}
