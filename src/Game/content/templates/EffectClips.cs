using System.Numerics;
using Frostclimb.Engine;

/// <summary>
/// The animations of the item effects, made once from their picture frames. The crush and the
/// bomb explosion end with the event that <see cref="AnimCallbacker"/> relays.
/// </summary>
public static class EffectClips
{
    public const string Crush = "Crush";
    public const string Explode = "Explode";
    public const string Burst = "Burst";
    public const string Idle = "Idle";
    public const string Flicker = "Flicker";

    /// <summary>Names of the splinter pieces, children of the splinters object.</summary>
    public static readonly string[] SplinterPieces = ["Splinter_0", "Splinter_1", "Splinter_2"];

    // Where each splinter sits before it flies off, and where its flight ends.
    private static readonly Vector3[] SplinterRest = [new(-0.12f, 0.05f, 0), new(0.12f, 0.1f, 0), new(0f, -0.1f, 0)];
    private static readonly Vector3[] SplinterEnd = [new(-0.75f, 0.35f, 0), new(0.8f, 0.45f, 0), new(0.1f, -0.55f, 0)];

    public static AnimationClip CrystalCrush() => FrameBurst(Crush, "Game/CrystalCrush_", 4, 0.07f, 1f, 1.15f, withEndEvent: true);

    public static AnimationClip BombExplosion() => FrameBurst(Explode, "Game/BombExplosion_", 5, 0.08f, 0.6f, 1.8f, withEndEvent: true);

    public static AnimationClip FireballExplosion() => FrameBurst(Burst, "Game/FireballExplosion_", 4, 0.08f, 0.8f, 1.5f, withEndEvent: false);

    /// <summary>The fireball's flame, pulsing while it flies.</summary>
    public static AnimationClip FireballFlicker() => new(Flicker,
        new ScaleTrack("", new Keyframe<Vector3>(0f, Vector3.One), new Keyframe<Vector3>(0.08f, new Vector3(0.9f, 1.12f, 1)), new Keyframe<Vector3>(0.16f, Vector3.One)))
    { Loop = true };

    /// <summary>The splinters huddled together, as they fly to the score display.</summary>
    public static AnimationClip SplintersIdle()
    {
        var tracks = new AnimationTrack[SplinterPieces.Length];
        for (int i = 0; i < tracks.Length; i++) tracks[i] = new PositionTrack(SplinterPieces[i], new Keyframe<Vector3>(0f, SplinterRest[i]));
        return new AnimationClip(Idle, tracks);
    }

    /// <summary>The splinters scatter from the shattered crystal, spin and fade out.</summary>
    public static AnimationClip SplintersShowLump()
    {
        const float length = 0.7f;
        var tracks = new List<AnimationTrack>();
        for (int i = 0; i < SplinterPieces.Length; i++)
        {
            string piece = SplinterPieces[i];
            tracks.Add(new PositionTrack(piece, new Keyframe<Vector3>(0f, SplinterRest[i]), new Keyframe<Vector3>(length, SplinterEnd[i])));
            tracks.Add(new RotationTrack(piece, new Keyframe<float>(0f, 0f), new Keyframe<float>(length, i % 2 == 0 ? 200f : -240f)));
            tracks.Add(new ColorTrack(piece, new Keyframe<Color>(0f, Color.White), new Keyframe<Color>(0.35f, Color.White), new Keyframe<Color>(length, Color.White.WithAlpha(0f))));
        }
        return new AnimationClip(CristalHandler.TypeDestroy.showLump.ToString(), tracks.ToArray());
    }

    // Frames shown one after another while the picture grows and, in its last third, fades out.
    private static AnimationClip FrameBurst(string name, string framePrefix, int frames, float frameSeconds, float startScale, float endScale, bool withEndEvent)
    {
        float length = frames * frameSeconds;
        var keys = new Keyframe<Sprite?>[frames];
        for (int i = 0; i < frames; i++) keys[i] = new Keyframe<Sprite?>(i * frameSeconds, Assets.LoadSprite(framePrefix + i));
        return new AnimationClip(name,
            new SpriteTrack("", keys),
            new ScaleTrack("", new Keyframe<Vector3>(0f, new Vector3(startScale, startScale, 1)), new Keyframe<Vector3>(length, new Vector3(endScale, endScale, 1))),
            new ColorTrack("", new Keyframe<Color>(0f, Color.White), new Keyframe<Color>(length * 0.66f, Color.White), new Keyframe<Color>(length, Color.White.WithAlpha(0f))))
        {
            Length = length,
            Events = withEndEvent ? [new AnimationEvent(length, nameof(AnimCallbacker.OnAnimationEnd))] : [],
        };
    }
}
