using System.Numerics;

public class CameraShakeTests
{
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
        var seen = new List<Vector3> { scene.CameraTransform.Position };
        for (int i = 0; i < 9; i++)
        {
            scene.Host.Step();
            seen.Add(scene.CameraTransform.Position);
        }

        var offsets = vibration ? (big ? OneShake.Concat(OneShake) : OneShake) : [];
        var expected = offsets.Concat(Enumerable.Repeat(Vector3.Zero, 10)).Take(10);
        Assert.Equal(expected, seen);
    }
}
