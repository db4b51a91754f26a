namespace Frostclimb.Engine.Hosting.Raylib;

/// <summary>
/// The fonts and the first screens' pictures of a window, read and decoded on worker threads from
/// the moment this is started, which may be well before the window opens (while a launch is
/// checked); the window uploads the first faces before its first frame and each picture when first drawn.
/// </summary>
public sealed class WindowContent
{
    private WindowContent(FontChoice font, IReadOnlyCollection<FontStyle> firstFaces, IReadOnlyList<string> firstPictures)
    {
        Font = font;
        FirstFaces = firstFaces;
        // raylib says only what went wrong, from the first call on.
        Faces = Task.Run(() =>
        {
            Raylib_cs.Raylib.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
            return FontRaster.Start(font, withAtlases: true, plainAtlases: firstFaces);
        });
        Pictures = Task.Run(() =>
        {
            Raylib_cs.Raylib.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
            return PictureDecoder.Start(firstPictures);
        });
    }

    /// <summary>Where the window finds its fonts.</summary>
    public FontChoice Font { get; }

    /// <summary>The faces the first screen draws: uploaded before it; the others follow after it.</summary>
    public IReadOnlyCollection<FontStyle> FirstFaces { get; }

    internal Task<FontRaster.Face[]?> Faces { get; }

    internal Task<PictureDecoder.Decoded[]> Pictures { get; }

    /// <param name="firstFaces">The faces the first screen draws; all of them when null.</param>
    /// <param name="firstPictures">Pictures (PNG files, or folders of them) the first screens draw.</param>
    public static WindowContent Start(FontChoice font, IReadOnlyCollection<FontStyle>? firstFaces = null, IReadOnlyList<string>? firstPictures = null) =>
        new(font, firstFaces ?? Enum.GetValues<FontStyle>(), firstPictures ?? []);
}
