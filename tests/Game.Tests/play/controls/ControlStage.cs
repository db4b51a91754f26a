using System.Numerics;
using Frostclimb.Engine;

/// <summary>A headless scene with a camera framing 20 world units of height and one control whose requests are recorded.</summary>
internal sealed class ControlStage<T> : IDisposable where T : AbstactControl
{
    /// <summary>The control is made inside the scene's build, so objects it refers to belong to the scene.</summary>
    public ControlStage(Func<T> create)
    {
        Host = new HeadlessHost();
        GameReset.ResetStatics();
        SceneManager.Register("Controls", _ =>
        {
            new GameObject("Camera").AddComponent(new Camera { OrthographicSize = 10, IsMain = true });
            Control = new GameObject("Control").AddComponent(create());
        });
        Host.Start("Controls");
        Control.OnDelta += (x, y) => Requests.Add((x, y));
        Control.OnRelease += () => Releases++;
    }

    public HeadlessHost Host { get; }

    public T Control { get; private set; } = null!;

    public List<(float X, float Y)> Requests { get; } = new();

    public int Releases { get; private set; }

    /// <summary>Requests other than (0, 0).</summary>
    public IEnumerable<(float X, float Y)> Moves => Requests.Where(r => r.X != 0 || r.Y != 0);

    /// <summary>The screen point of a world point, through the stage's camera.</summary>
    public static Vector2 Screen(float x, float y) => Camera.Main!.WorldToScreenPoint(new Vector3(x, y, 0));

    public void Dispose()
    {
        Host.Dispose();
        GameReset.ResetStatics();
    }
}
