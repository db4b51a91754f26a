/*
 * Puts together a camera, a background, a ball and a label, with no toolbox or installer. The ball
 * carries its own input: its mover finds the Animator and AudioSource on the same object when
 * Space is pressed, so all of them must stay on the ball.
 */
using System.Numerics;
using Frostclimb.Engine;

/// <summary>A small scene that shows the engine end to end: a picture the arrow keys move, a label, a sound and an animation.</summary>
public static class PlaceholderScene
{
    public const string Name = "Placeholder";

    public static void Build(Scene scene)
    {
        new GameObject("Main Camera").AddComponent(new Camera { OrthographicSize = 10, IsMain = true, BackgroundColor = new Color(0.06f, 0.12f, 0.24f) });

        var background = new GameObject("Background").AddComponent(new SpriteRenderer { SortingOrder = -100 });
        background.Sprite = Assets.LoadSprite("Game/Background_0");
        background.Size = new Vector2(11.25f, 20f);

        var ball = new GameObject("Ball");
        ball.AddComponent(new SpriteRenderer { Sprite = Assets.LoadSprite("Skins/Game/Ball"), SortingOrder = 10 });
        var animator = ball.AddComponent<Animator>();
        // The trigger name must match the one PlaceholderMover sets. The scale starts and ends at
        // one, so the ball is back to its normal shape after 0.35 seconds.
        animator.AddState(new AnimationClip("Jump",
            new ScaleTrack("",
                new Keyframe<Vector3>(0f, Vector3.One),
                new Keyframe<Vector3>(0.08f, new Vector3(1.25f, 0.8f, 1)),
                new Keyframe<Vector3>(0.2f, new Vector3(0.85f, 1.2f, 1)),
                new Keyframe<Vector3>(0.35f, Vector3.One))), trigger: "Jump");
        ball.AddComponent(new PlaceholderMover { Jump = Assets.LoadClip("Jump_1") });
        ball.AddComponent<AudioSource>();

        new GameObject("Label").AddComponent(new PlaceholderLabel { Text = "Arrow keys move - Space jumps" });
    }
}
