using System.Numerics;

namespace Frostclimb.Engine;

/// <summary>An orthographic camera looking at the world along z; converts between world and screen.</summary>
public sealed class Camera : Component
{
    internal static readonly List<Camera> all = new();

    /// <summary>Half the visible height in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;

    public Color BackgroundColor { get; set; } = new(0.05f, 0.08f, 0.16f);

    /// <summary>Cameras draw in increasing depth.</summary>
    public int Depth { get; set; }

    /// <summary>The main camera is the one <see cref="Main"/> prefers.</summary>
    public bool IsMain { get; set; }

    /// <summary>A camera that only frames the interface draws no world sprites.</summary>
    public bool DrawsWorld { get; set; } = true;

    /// <summary>The enabled camera marked main, else the first enabled camera.</summary>
    public static Camera? Main
    {
        get
        {
            Camera? first = null;
            foreach (var c in all)
            {
                if (!c.IsActiveAndEnabled) continue;
                if (c.IsMain) return c;
                first ??= c;
            }
            return first;
        }
    }

    public float PixelsPerUnit => Screen.Height / (2f * OrthographicSize);

    public Vector2 WorldToScreenPoint(Vector3 world) => WorldToScreen(world, Transform.Position, PixelsPerUnit);

    /// <summary>The screen point of <paramref name="world"/> for a camera at <paramref name="eye"/>, so a frame can read the camera once for all its sprites.</summary>
    internal static Vector2 WorldToScreen(Vector3 world, Vector3 eye, float ppu) => new(
        Screen.Width / 2f + (world.X - eye.X) * ppu,
        Screen.Height / 2f - (world.Y - eye.Y) * ppu);

    public Vector3 ScreenToWorldPoint(Vector2 screen)
    {
        var eye = Transform.Position;
        float ppu = PixelsPerUnit;
        return new Vector3(
            eye.X + (screen.X - Screen.Width / 2f) / ppu,
            eye.Y - (screen.Y - Screen.Height / 2f) / ppu,
            0);
    }

    protected internal override void OnEnable() => all.Add(this);

    protected internal override void OnDisable() => all.Remove(this);
}
