using System.Numerics;
using Frostclimb.Engine;

/// <summary>The animations of the HUD's one-shot effects, in the HUD's gold: the combo banner and "Level Up!".</summary>
public static class HudEffects
{
    public const string Hidden = "Hidden";
    public const string Show = "Show";

    // Made once: every run's HUD plays the same clips.
    private static readonly AnimationClip ComboHidden = new(Hidden, new ActiveTrack("Body", new Keyframe<bool>(0f, false)));
    private static readonly AnimationClip ComboShown = ComboClip(UiStyle.Gold);
    private static readonly AnimationClip LevelUpShown = LevelUpClip(UiStyle.Gold);

    /// <summary>The banner's body pops in, holds and fades; the banner's own scale stays free for the combo size.</summary>
    public static Animator ComboAnimator(GameObject banner)
    {
        var animator = banner.AddComponent(new Animator { DefaultState = Hidden, UseUnscaledTime = true });
        animator.AddState(ComboHidden);
        animator.AddState(ComboShown, trigger: ComboHandler.ComboTrigger);
        return animator;
    }

    /// <summary>"Level Up!" grows in, rises a little, fades and switches itself off.</summary>
    public static void LevelUpAnimator(GameObject effect)
    {
        var animator = effect.AddComponent(new Animator { UseUnscaledTime = true });
        animator.AddState(LevelUpShown);
        effect.AddComponent(new PlayOnEnable { state = Show });
    }

    private static AnimationClip ComboClip(Color color) => new(ComboHandler.ComboTrigger,
        new ActiveTrack("Body", new Keyframe<bool>(0f, true), new Keyframe<bool>(1.1f, false)),
        new ScaleTrack("Body",
            new Keyframe<Vector3>(0f, new Vector3(0.4f, 0.4f, 1)),
            new Keyframe<Vector3>(0.12f, new Vector3(1.15f, 1.15f, 1)),
            new Keyframe<Vector3>(0.24f, Vector3.One),
            new Keyframe<Vector3>(1.1f, Vector3.One)),
        new ColorTrack("Body/Text",
            new Keyframe<Color>(0f, color),
            new Keyframe<Color>(0.8f, color),
            new Keyframe<Color>(1.1f, color.WithAlpha(0f))));

    private static AnimationClip LevelUpClip(Color color) => new(Show,
        new ScaleTrack("",
            new Keyframe<Vector3>(0f, new Vector3(0.3f, 0.3f, 1)),
            new Keyframe<Vector3>(0.18f, new Vector3(1.2f, 1.2f, 1)),
            new Keyframe<Vector3>(0.3f, Vector3.One)),
        new PositionTrack("",
            new Keyframe<Vector3>(0f, Vector3.Zero),
            new Keyframe<Vector3>(0.3f, Vector3.Zero),
            new Keyframe<Vector3>(1.4f, new Vector3(0, 90, 0))),
        new ColorTrack("Body/Text",
            new Keyframe<Color>(0f, color),
            new Keyframe<Color>(1.0f, color),
            new Keyframe<Color>(1.4f, color.WithAlpha(0f))),
        new ActiveTrack("", new Keyframe<bool>(0f, true), new Keyframe<bool>(1.4f, false)));
}
