using System.Numerics;
using Raylib_cs;
using RColor = Raylib_cs.Color;
using RL = Raylib_cs.Raylib;

namespace Frostclimb.Engine.Hosting.Raylib;

/// <summary>Draws through raylib into the letterboxed viewport; textures are uploaded on first use.</summary>
internal sealed unsafe class RaylibGraphics : IGraphics, IDisposable
{
    /// <summary>About half a second into the window's life: the first screen is up by then, and what it did not need follows.</summary>
    internal const int LateFrame = 30;

    private readonly List<Texture2D> uploaded = new();
    private readonly HashSet<uint> opaque = new();
    private readonly Font[] fonts = new Font[4];
    private readonly bool[] loaded = new bool[4];
    // The faces' atlases still on the CPU, uploaded on first use or a little after the first frames.
    private readonly FontRaster.Face?[] atlases = new FontRaster.Face?[4];
    // Pictures decoded ahead on the CPU, each uploaded when first drawn.
    private readonly Dictionary<string, PictureDecoder.Decoded> decoded = new();
    private int framesBegun;
    private readonly Stack<RectF> clips = new();
    private Vector2 offset;

    /// <param name="faces">The faces read meanwhile on the CPU (<see cref="FontRaster"/>); null when no font was found.</param>
    /// <param name="firstFaces">The faces the first screen draws, uploaded now; the others wait for their first use or a later frame.</param>
    public RaylibGraphics(FontChoice choice, FontRaster.Face[]? faces, IReadOnlyCollection<FontStyle> firstFaces)
    {
        if (faces == null)
            Debug.LogError($"[Font] No TrueType font found (set {choice.SettingVariable} or install {choice.FcPatterns[0]}); using raylib's built-in font, which lacks Greek and Cyrillic");
        for (int i = 0; i < 4; i++)
        {
            if (faces == null || !faces[i].Read)
            {
                fonts[i] = RL.GetFontDefault();
                continue;
            }
            fonts[i] = new Font
            {
                BaseSize = FontMetricsLoader.BaseSize,
                GlyphCount = Codepoints.All.Length,
                GlyphPadding = FontRaster.Padding,
                Recs = faces[i].Recs,
                Glyphs = faces[i].Glyphs,
            };
            atlases[i] = faces[i];
            loaded[i] = true;
            if (firstFaces.Contains((FontStyle)i)) UploadFace(i);
        }
        Metrics = FontMetricsLoader.FromFonts(fonts);
    }

    /// <summary>
    /// Takes pictures decoded ahead (<see cref="PictureDecoder"/>), so their first draw only uploads
    /// them, and those the first frames do not draw cost those frames nothing.
    /// </summary>
    public void TakeDecoded(PictureDecoder.Decoded[] pictures)
    {
        foreach (var picture in pictures) decoded[picture.File] = picture;
    }

    public int Width => Screen.Width;

    public int Height => Screen.Height;

    public FontMetrics Metrics { get; }

    public void SetViewport(Vector2 viewportOffset) => offset = viewportOffset;

    public void Clear(Engine.Color color)
    {
        // A clear of the viewport (the frame's scissor keeps the letterbox black), not a blended
        // rectangle over the whole screen: the software renderer fills a clear far faster.
        Rlgl.DrawRenderBatchActive();
        RL.ClearBackground(ToRaylib(color));
    }

    public void DrawTexture(Texture texture, RectF source, RectF dest, Vector2 origin, float rotation, Engine.Color tint)
    {
        var native = Upload(texture);
        if (native.Id == 0) return;
        // An opaque picture drawn opaque (the sky behind everything) needs no blending, which the
        // software renderer pays for with every pixel of the screen.
        bool solid = tint.A >= 1f && opaque.Contains(native.Id);
        if (solid)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableColorBlend();
        }
        RL.DrawTexturePro(native,
            new Rectangle(source.X, source.Y, source.Width, source.Height),
            new Rectangle(dest.X + offset.X, dest.Y + offset.Y, dest.Width, dest.Height),
            origin, rotation, ToRaylib(tint));
        if (solid)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableColorBlend();
        }
    }

    public void DrawTriangle(Texture? texture, Vector2 a, Vector2 b, Vector2 c, Vector2 uvA, Vector2 uvB, Vector2 uvC, Engine.Color tint)
    {
        var native = texture == null ? default : Upload(texture);
        float w = texture == null ? 1 : Math.Max(1, native.Width), h = texture == null ? 1 : Math.Max(1, native.Height);
        var col = ToRaylib(tint);
        // Begin first: a change of draw mode resets the batch's texture to the default one.
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.SetTexture(texture == null ? RL.GetShapesTexture().Id : native.Id);
        Rlgl.Color4ub(col.R, col.G, col.B, col.A);
        Vertex(a, uvA);
        Vertex(b, uvB);
        Vertex(c, uvC);
        Rlgl.End();
        Rlgl.SetTexture(0);

        void Vertex(Vector2 p, Vector2 uv)
        {
            if (texture == null) Rlgl.TexCoord2f(0.5f, 0.5f);
            else Rlgl.TexCoord2f(uv.X / w, uv.Y / h);
            Rlgl.Vertex2f(p.X + offset.X, p.Y + offset.Y);
        }
    }

    public void FillRect(RectF rect, Engine.Color color) =>
        RL.DrawRectangleRec(new Rectangle(rect.X + offset.X, rect.Y + offset.Y, rect.Width, rect.Height), ToRaylib(color));

    public void DrawText(ReadOnlySpan<char> text, Vector2 position, float size, FontStyle style, Engine.Color color)
    {
        if (atlases[(int)style] != null) UploadFace((int)style);
        var font = fonts[(int)style];
        var c = ToRaylib(color);
        var pen = position + offset;
        for (int i = 0; i < text.Length; i++)
        {
            int cp = text[i];
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                cp = char.ConvertToUtf32(text[i], text[++i]);
            if (cp != ' ') RL.DrawTextCodepoint(font, cp, pen, size, c);
            pen.X += Metrics.Advance(cp, size, style);
        }
    }

    public void BeginClip(RectF rect)
    {
        if (clips.Count > 0) rect = Intersect(clips.Peek(), rect);
        clips.Push(rect);
        ApplyClip(rect);
    }

    public void EndClip()
    {
        if (clips.Count == 0) return;
        clips.Pop();
        ApplyClip(clips.Count > 0 ? clips.Peek() : new RectF(0, 0, Width, Height));
    }

    /// <summary>Starts a frame with drawing limited to the viewport.</summary>
    public void BeginFrame()
    {
        // 2D triangles come in either winding; nothing here is a back face.
        Rlgl.DisableBackfaceCulling();
        // The faces the first screen did not need follow once it is up, one a frame.
        if (++framesBegun >= LateFrame) UploadNextLateFace();
        clips.Clear();
        ApplyClip(new RectF(0, 0, Width, Height));
    }

    public void EndFrame() => RL.EndScissorMode();

    public void Dispose()
    {
        foreach (var t in uploaded) RL.UnloadTexture(t);
        uploaded.Clear();
        foreach (var picture in decoded.Values) RL.UnloadImage(picture.Image);
        decoded.Clear();
        for (int i = 0; i < 4; i++)
        {
            if (atlases[i] is FontRaster.Face waiting) RL.UnloadImage(waiting.Atlas);
            if (loaded[i]) RL.UnloadFont(fonts[i]);
        }
    }

    private void ApplyClip(RectF r)
    {
        RL.EndScissorMode();
        RL.BeginScissorMode((int)(r.X + offset.X), (int)(r.Y + offset.Y), (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));
    }

    private Texture2D Upload(Texture texture)
    {
        if (texture.Native is Texture2D done) return done;
        var t = ToTexture(decoded.Remove(texture.FilePath, out var picture) ? picture : PictureDecoder.Decode(texture.FilePath));
        if (t.Id == 0) Debug.LogError($"[Graphics] Cannot upload the picture {texture.FilePath}");
        texture.Native = t;
        return t;
    }

    private Texture2D ToTexture(PictureDecoder.Decoded picture)
    {
        var image = picture.Image;
        var t = image.Data == null ? default : RL.LoadTextureFromImage(image);
        if (image.Data != null) RL.UnloadImage(image);
        if (t.Id == 0) return t;
        if (picture.Opaque) opaque.Add(t.Id);
        // The pictures are drawn at half their size or more, where bilinear filtering suffices;
        // mipmaps made by the software renderer cost start-up time and every frame's fill.
        RL.SetTextureFilter(t, TextureFilter.Bilinear);
        RL.SetTextureWrap(t, TextureWrap.Clamp);
        uploaded.Add(t);
        return t;
    }

    private void UploadFace(int face)
    {
        var atlas = atlases[face]!.Value;
        atlases[face] = null;
        fonts[face].Texture = RL.LoadTextureFromImage(atlas.Atlas);
        RL.UnloadImage(atlas.Atlas);
        // An atlas with mipmaps (made on the CPU, off the first frame) keeps small text smooth.
        RL.SetTextureFilter(fonts[face].Texture, atlas.Atlas.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
    }

    private void UploadNextLateFace()
    {
        for (int i = 0; i < atlases.Length; i++)
            if (atlases[i] != null)
            {
                UploadFace(i);
                return;
            }
    }

    private static RectF Intersect(RectF a, RectF b)
    {
        float x = Math.Max(a.X, b.X), y = Math.Max(a.Y, b.Y);
        float r = Math.Min(a.Right, b.Right), bottom = Math.Min(a.Bottom, b.Bottom);
        return new RectF(x, y, Math.Max(0, r - x), Math.Max(0, bottom - y));
    }

    private static RColor ToRaylib(Engine.Color c) => new(
        (byte)Math.Clamp(c.R * 255f + 0.5f, 0, 255), (byte)Math.Clamp(c.G * 255f + 0.5f, 0, 255),
        (byte)Math.Clamp(c.B * 255f + 0.5f, 0, 255), (byte)Math.Clamp(c.A * 255f + 0.5f, 0, 255));
}
