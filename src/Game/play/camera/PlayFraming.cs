using Frostclimb.Engine.UI;

/// <summary>
/// How the camera frames the field on a screen of a given size: the band from just below the
/// laser line's rest place up to the highest place the ball reaches fills the screen between
/// the HUD's band and the bottom edge, or the top of the banner when one is due.
/// </summary>
public readonly record struct PlayFraming(float OrthographicSize, float CameraY, float BannerInset)
{
    /// <summary>World height drawn just above the bottom edge (or the banner): a little below the laser's rest place.</summary>
    public const float WorldBottom = -8.7f;
    /// <summary>World height drawn at the HUD band's lower edge: above the ball's highest jump.</summary>
    public const float WorldTop = 4.05f;
    /// <summary>The seven columns and a rim of cliff on either side never get wider than the screen.</summary>
    public const float FieldWidth = 7.6f;
    /// <summary>Height of the HUD's band, in 1080 x 1920 layout units from the top.</summary>
    public const float HudBand = 340f;

    /// <param name="bannerPixels">Height of the banner strip along the bottom edge, 0 without one.</param>
    public static PlayFraming For(float width, float height, float bannerPixels)
    {
        float scale = MathF.Min(width / Canvas.ReferenceWidth, height / Canvas.ReferenceHeight);
        float canvasTop = (height - Canvas.ReferenceHeight * scale) / 2f;
        float hudBottom = canvasTop + HudBand * scale;
        float playBottom = height - bannerPixels;
        float pixelsPerUnit = MathF.Min((playBottom - hudBottom) / (WorldTop - WorldBottom), width / FieldWidth);
        float cameraY = WorldBottom + (playBottom - height / 2f) / pixelsPerUnit;
        float canvasBottom = canvasTop + Canvas.ReferenceHeight * scale;
        float inset = MathF.Max(0f, canvasBottom - playBottom) / scale;
        return new PlayFraming(height / (2f * pixelsPerUnit), cameraY, inset);
    }

    /// <summary>Screen pixels per world unit on a screen <paramref name="height"/> pixels high.</summary>
    public float PixelsPerUnit(float height) => height / (2f * OrthographicSize);

    /// <summary>Screen row (from the top) of a world height.</summary>
    public float ScreenY(float worldY, float height) => height / 2f - (worldY - CameraY) * PixelsPerUnit(height);
}
