/*
 * Polls the keyboard once a frame and turns new presses into a one-unit step, or into the jump
 * squash and sound.
 */
using System.Numerics;
using Frostclimb.Engine;

/// <summary>Moves the placeholder's ball one cell per arrow press; Space plays the jump sound and squash.</summary>
public sealed class PlaceholderMover : Component
{
    public AudioClip? Jump { get; set; }

    protected override void Update()
    {
        var step = Vector3.Zero;
        if (Input.GetKeyDown(Key.Left) || Input.GetKeyDown(Key.A)) step.X -= 1;
        if (Input.GetKeyDown(Key.Right) || Input.GetKeyDown(Key.D)) step.X += 1;
        if (Input.GetKeyDown(Key.Up) || Input.GetKeyDown(Key.W)) step.Y += 1;
        if (Input.GetKeyDown(Key.Down) || Input.GetKeyDown(Key.S)) step.Y -= 1;
        // Steps add up within a frame: Left with Up moves diagonally, Left with Right cancels to
        // zero.
        if (step != Vector3.Zero) Transform.LocalPosition += step;
        if (!Input.GetKeyDown(Key.Space)) return;
        GetComponent<Animator>()?.SetTrigger("Jump");
        var source = GetComponent<AudioSource>();
        // The squash is already triggered here, so a missing source or clip costs only the sound.
        if (source == null || Jump == null) return;
        source.Clip = Jump;
        source.Play();
    }
}
