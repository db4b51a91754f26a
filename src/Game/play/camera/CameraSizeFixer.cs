using Frostclimb.Engine;

/// <summary>Keeps the main camera's zoom fixed whatever the window's shape, and notes whether the screen is wider than 9:16.</summary>
public class CameraSizeFixer : Component
{
    private const float PortraitRatio = 0.5625f;

    public float targetSize = 10f;
    public float screenRatio;
    /// <summary>1 for screens wider than 9:16, else 2.</summary>
    public int type;

    protected override void Update()
    {
        screenRatio = Screen.Width / (float)Screen.Height;
        var camera = Camera.Main;
        if (camera != null) camera.OrthographicSize = targetSize;
        type = screenRatio > PortraitRatio ? 1 : 2;
    }
}
