using Frostclimb.Engine;

/// <summary>Where the parts of a card and of the banner sit, for drawing and for hit tests alike.</summary>
internal readonly record struct AdOverlayLayout(float Width, float Height)
{
    public float Margin => Width * 0.05f;

    public RectF CloseButton => new(Width - Margin - Width * 0.24f, Margin, Width * 0.24f, Height * 0.055f);

    public RectF VisitButton => new(Width * 0.2f, Height * 0.8f, Width * 0.6f, Height * 0.08f);

    public RectF Creative => new(Margin, Height * 0.1f, Width - 2 * Margin, Height * 0.52f);

    /// <summary>The game's icon beside its name, under the creative, as a store shows it.</summary>
    public RectF Icon => new(Margin, Height * 0.64f, Height * 0.08f, Height * 0.08f);

    public float StatusY => Height * 0.76f;

    public float SmallText => Height * 0.024f;

    public float TitleText => Height * 0.06f;

    public float BodyText => Height * 0.03f;

    /// <summary>Height over width of the standard 320 x 50 banner both networks serve.</summary>
    public const float StandardBannerAspect = 50f / 320f;

    public RectF Banner(IAdBannerStrip strip)
    {
        float h = BannerHeight(strip.Aspect);
        return new RectF(0, strip.AtTop ? 0 : Height - h, Width, h);
    }

    /// <summary>Height of a strip across the screen, kept to a small part of a wide screen.</summary>
    public float BannerHeight(float aspect) => MathF.Min(Width * aspect, Height * 0.15f);
}
