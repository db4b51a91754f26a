/*
 * Checks the camera's path during small and big shakes, frame by frame. One test starts the shake
 * between frames and samples the position after each step; the other starts it from a component's
 * Update and samples in LateUpdate, because the moment of starting must not cost or add a visible
 * frame.
 */
using System.Numerics;

public class CameraShakeTests
{
    /// <summary>
    /// One offset is shown per frame; a big shake walks the four twice.
    /// </summary>
    private static readonly Vector3[] OneShake = [new(0.1f, 0.1f, 0), new(-0.1f, 0.1f, 0), new(0.1f, -0.1f, 0), new(-0.1f, -0.1f, 0)];

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void ShakesWalkFourOffsetsPerShakeOnlyWithVibrationOn(bool big, bool vibration)
    {
        using var scene = new PlayScene(vibration);
        var shake = Toolbox.GetManager<CameraShake>()!;

        if (big) shake.ShakeBig();
        else shake.ShakeSmall();
        // The first offset is already in place before any step, so nine steps give ten samples.
        var seen = new List<Vector3> { scene.CameraTransform.Position };
        for (int i = 0; i < 9; i++)
        {
            scene.Host.Step();
            seen.Add(scene.CameraTransform.Position);
        }

        var offsets = vibration ? (big ? OneShake.Concat(OneShake) : OneShake) : [];
        // Zeros pad the list to ten: a small shake gives four offsets and six zeros, a big one
        // eight and two, and no vibration ten zeros.
        var expected = offsets.Concat(Enumerable.Repeat(Vector3.Zero, 10)).Take(10);
        Assert.Equal(expected, seen);
    }

    [Theory]
    [InlineData(false, 4)]
    [InlineData(true, 8)]
    public void AShakeBegunDuringAFrameIsDrawnForFourFramesPerShake(bool big, int frames)
    {
        using var scene = new PlayScene();
        var drawn = new GameObject("Recorder").AddComponent(new ShakeInUpdate(big, scene.CameraTransform));
        scene.Host.Step(12);

        Assert.Equal((big ? OneShake.Concat(OneShake) : OneShake).Concat(Enumerable.Repeat(Vector3.Zero, 12 - frames)), drawn.Positions);
    }

    /// <summary>Shakes the camera from its first update and notes where the camera stands before each frame is drawn.</summary>
    private sealed class ShakeInUpdate(bool big, Transform camera) : Component
    {
        private bool shaken;

        public List<Vector3> Positions { get; } = new();

        protected override void Update()
        {
            if (shaken) return;
            shaken = true;
            if (big) Toolbox.GetManager<CameraShake>()!.ShakeBig();
            else Toolbox.GetManager<CameraShake>()!.ShakeSmall();
        }

        /// <summary>
        /// Sampling after the updates catches the first offset in the very frame that began the
        /// shake.
        /// </summary>
        protected override void LateUpdate() => Positions.Add(camera.Position);
    }
}
