using System.Numerics;
using Frostclimb.Engine;

/// <summary>
/// Frames the field for the screen every frame (<see cref="PlayFraming"/>): the camera's zoom and
/// rest height, the background stretched over the whole view, and the room the interface keeps
/// free above the banner strip from the launch on which the banner shows. A ball that climbs
/// faster than the field scrolls (during a slow-down) lifts the view with it, so it never goes
/// under the HUD; the view settles back once the field has caught up.
/// </summary>
public class PlayView : AbstractManager
{
    // From the piece's place to the top of the ball at the height of its combo jump, swollen.
    private const float BallReach = 1.6f;
    // World units a second the view sinks back after a lift.
    private const float SettleSpeed = 2f;

    public CameraSizeFixer? sizeFixer;
    public CameraShake? shake;
    /// <summary>The piece the view keeps below the HUD.</summary>
    public Transform? piece;
    /// <summary>The background's root and pictures, kept covering the view.</summary>
    public Transform? background;
    public List<SpriteRenderer> pictures = new();

    private bool bannerDue;
    private float lift;

    /// <summary>How far the view is lifted above its rest to keep a fast climber clear of the HUD, in world units.</summary>
    public float Lift => lift;

    /// <summary>The framing of the last frame.</summary>
    public PlayFraming Framing { get; private set; } = PlayFraming.For(Screen.Width, Screen.Height, 0);

    /// <summary>Height in pixels of the banner strip along the bottom of a screen this size, on the launches it shows.</summary>
    public static float BannerPixels(float width, float height) =>
        new AdOverlayLayout(width, height).BannerHeight(AdOverlayLayout.StandardBannerAspect);

    protected override void OnInit()
    {
    }

    protected override void Start()
    {
        bannerDue = Toolbox.GetManager<AdController>()?.IsBannerDue ?? false;
        Frame();
    }

    // After the piece's slide of this frame, so the lift follows it within the frame.
    protected override void LateUpdate() => Frame();

    private void Frame()
    {
        float width = Screen.Width, height = Screen.Height;
        float banner = bannerDue ? BannerPixels(width, height) : 0f;
        var framing = PlayFraming.For(width, height, banner);
        Framing = framing;
        if (sizeFixer != null) sizeFixer.targetSize = framing.OrthographicSize;
        var camera = GetComponent<Camera>();
        if (camera != null) camera.OrthographicSize = framing.OrthographicSize;
        float over = piece != null && piece.GameObject.Exists() ? piece.Position.Y + BallReach - PlayFraming.WorldTop : 0f;
        lift = MathF.Max(MathF.Max(over, 0f), lift - SettleSpeed * Time.DeltaTime);
        shake?.SetRest(framing.CameraY + lift);
        if (background == null) return;
        background.Position = new Vector3(0, framing.CameraY + lift, background.Position.Z);
        float viewHeight = 2f * framing.OrthographicSize;
        var size = new Vector2(viewHeight * width / height, viewHeight);
        foreach (var picture in pictures) picture.Size = size;
    }
}
