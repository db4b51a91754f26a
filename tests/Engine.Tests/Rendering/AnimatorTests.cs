/*
 * Steps an animator through a one-second clip and checks the child's scale, the end event and the
 * state that follows. Build makes the same two states for each test: "Grow", entered by the
 * trigger "Jump", and the looping "Idle" after it. The host steps 60 frames to a second, so frame
 * counts translate directly into clip time.
 */
using System.Numerics;
using Frostclimb.Engine;

namespace Frostclimb.Engine.Tests.Rendering;

public class AnimatorTests
{
    private sealed class EndListener : Component
    {
        public int Ends { get; private set; }

        /// <summary>
        /// The clip's event names this method as text, so renaming it here means changing that
        /// string too.
        /// </summary>
        public void OnAnimationEnd() => Ends++;
    }

    /// <summary>
    /// The animator sits on the parent, while its tracks find the child by the name "face". No
    /// default state is set, so nothing plays until a trigger or Play.
    /// </summary>
    private static Animator Build(out GameObject child, out EndListener listener)
    {
        var obj = new GameObject("anim");
        child = new GameObject("face");
        child.Transform.SetParent(obj.Transform, false);
        listener = obj.AddComponent<EndListener>();
        var animator = obj.AddComponent<Animator>();
        animator.AddState(new AnimationClip("Grow",
            new ScaleTrack("face", new Keyframe<Vector3>(0, Vector3.One), new Keyframe<Vector3>(1, new Vector3(2))),
            new ActiveTrack("face", new Keyframe<bool>(0, true), new Keyframe<bool>(0.9f, false)))
        {
            Events = [new AnimationEvent(1f, "OnAnimationEnd")],
            Next = "Idle",
        }, trigger: "Jump");
        animator.AddState(new AnimationClip("Idle", new ScaleTrack("face", new Keyframe<Vector3>(0, Vector3.One))) { Loop = true });
        return animator;
    }

    [Fact]
    public void TriggerPlaysTracksFiresTheEventOnceAndMovesOn()
    {
        using var host = new HeadlessHost();
        var animator = Build(out var face, out var listener);
        animator.SetTrigger("Jump");
        host.Step(30);
        // Thirty frames are half a second, halfway from scale 1 to 2, so about 1.5; the range
        // allows for a frame either way.
        Assert.InRange(face.Transform.LocalScale.X, 1.4f, 1.6f);
        host.Step(35);
        Assert.Equal(1, listener.Ends);
        Assert.Equal("Idle", animator.CurrentState);
    }

    [Fact]
    public void PlayAtANormalisedTimeWithSpeedZeroHoldsThatPose()
    {
        using var host = new HeadlessHost();
        var animator = Build(out var face, out var listener);
        animator.Speed = 0;
        animator.Play("Grow", 0.5f);
        host.Step(100);
        Assert.InRange(face.Transform.LocalScale.X, 1.45f, 1.55f);
        Assert.Equal(0, listener.Ends);
    }

    [Fact]
    public void SpeedScalesPlaybackAndUnknownTriggersDoNothing()
    {
        using var host = new HeadlessHost();
        var animator = Build(out _, out var listener);
        animator.SetTrigger("NoSuchTrigger");
        Assert.Null(animator.CurrentState);
        animator.Speed = 2;
        animator.SetTrigger("Jump");
        // At double speed 31 frames cover about 1.03 seconds of the clip, just past the event at
        // 1; at normal speed they would cover only 0.52.
        host.Step(31);
        Assert.Equal(1, listener.Ends);
    }
}
