using System.Runtime.InteropServices;
using Raylib_cs;

namespace Frostclimb.Engine.Hosting.Raylib;

/// <summary>
/// Reads the four faces from their TrueType files on worker threads, one face each: the glyphs
/// and, for a window, the atlas (with its mipmaps, except for the faces the first screen needs at
/// once, whose upload they would slow), all on the CPU. Nothing here needs the window,
/// so a window can open meanwhile; only the upload of the atlases waits for it.
/// </summary>
internal static unsafe class FontRaster
{
    /// <summary>Space around each glyph in an atlas, as raylib leaves it.</summary>
    public const int Padding = 4;

    /// <summary>Starts reading the faces; the result is null when no font file exists.</summary>
    /// <param name="plainAtlases">Faces whose atlas comes without mipmaps.</param>
    public static Task<Face[]?> Start(FontChoice choice, bool withAtlases, IReadOnlyCollection<FontStyle>? plainAtlases = null) => Task.Run(() =>
    {
        var files = FontFiles.Find(choice);
        if (files == null) return null;
        var faces = new Face[files.Length];
        Parallel.For(0, files.Length, i => faces[i] = Read(files[i], withAtlases, plainAtlases?.Contains((FontStyle)i) != true));
        return faces;
    });

    private static Face Read(string file, bool withAtlas, bool mipmaps)
    {
        var codepoints = Codepoints.All;
        GlyphInfo* glyphs;
        // Read outside the managed heap: four files of large arrays would cost the start a full collection.
        using (var handle = File.OpenHandle(file))
        {
            int length = checked((int)RandomAccess.GetLength(handle));
            byte* data = (byte*)NativeMemory.Alloc((nuint)length);
            try
            {
                var bytes = new Span<byte>(data, length);
                for (int read = 0, n; read < length; read += n)
                    if ((n = RandomAccess.Read(handle, bytes[read..], read)) == 0) throw new EndOfStreamException($"{file} ended early");
                fixed (int* cps = codepoints)
                    glyphs = Raylib_cs.Raylib.LoadFontData(data, length, FontMetricsLoader.BaseSize, cps, codepoints.Length, FontType.Default);
            }
            finally
            {
                NativeMemory.Free(data);
            }
        }
        if (glyphs == null || !withAtlas) return new Face((nint)glyphs, 0, default);
        Rectangle* recs;
        var atlas = Raylib_cs.Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, FontMetricsLoader.BaseSize, Padding, 0);
        // raylib makes the atlas square and leaves its lower part empty; uploading that costs the first frame time.
        int height = Math.Min(atlas.Height, UsedHeight(recs, codepoints.Length) + 2 * Padding);
        if (height < atlas.Height) Raylib_cs.Raylib.ImageCrop(&atlas, new Rectangle(0, 0, atlas.Width, height));
        if (mipmaps) Raylib_cs.Raylib.ImageMipmaps(&atlas);
        return new Face((nint)glyphs, (nint)recs, atlas);
    }

    private static int UsedHeight(Rectangle* recs, int count)
    {
        float bottom = 0;
        for (int i = 0; i < count; i++) bottom = Math.Max(bottom, recs[i].Y + recs[i].Height);
        return (int)MathF.Ceiling(bottom);
    }

    /// <summary>One face on the CPU; the memory is raylib's, freed with the font it becomes (or <see cref="FreeGlyphs"/>).</summary>
    internal readonly struct Face(nint glyphs, nint recs, Image atlas)
    {
        public GlyphInfo* Glyphs => (GlyphInfo*)glyphs;

        public Rectangle* Recs => (Rectangle*)recs;

        public Image Atlas => atlas;

        public bool Read => glyphs != 0;

        public void FreeGlyphs() => Raylib_cs.Raylib.UnloadFontData(Glyphs, Codepoints.All.Length);
    }
}
