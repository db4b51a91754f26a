/*
 * Replays a recorded draw list in a raylib window and times each frame. Measure, in the parent
 * process, starts a child with the replay option and reads back the two figures it wrote; Run, in
 * the child, opens the window, loads pictures and fonts, parses the lines into commands and calls
 * DrawFrame at 60 frames a second. DrawFrame draws from one "F" line to the next and returns where
 * the following frame begins, so a short list repeats until enough frames are timed. The number
 * positions read here must match the order in which DrawListRecorder writes them.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;
using Frostclimb.Engine.Hosting.Raylib;
using RL = Raylib_cs.Raylib;

namespace Frostclimb.Bench;

/// <summary>
/// The floor for a window frame: a program of raylib calls alone that draws the game's own draw
/// list (<see cref="DrawListCapture"/>) as the game's window host draws it (the same pictures and
/// filtering, order, blending and scissor, the font at the same size), at the game's pace of 60
/// frames a second, timing each frame's work as the game times its own.
/// </summary>
public static unsafe class DrawListReplay
{
    public const string Option = "--replay";

    /// <summary>
    /// Font files are rasterised once at this size and scaled when drawn, so text of size 32 comes
    /// out at half scale.
    /// </summary>
    private const int FontSize = 64;

    /// <summary>The child's side: "--replay LIST WxH FRAMES OUT"; writes the mean and the p99 of the frames' time in microseconds.</summary>
    public static int Run(string listFile, string size, int frames, string outFile)
    {
        var parts = size.Split('x');
        var list = File.ReadAllLines(listFile).Select(l => l.Split(' ')).ToArray();
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.SetConfigFlags(ConfigFlags.ResizableWindow);
        RL.InitWindow(int.Parse(parts[0]), int.Parse(parts[1]), "replay");
        // Textures need the graphics context that InitWindow creates, so pictures and fonts load
        // only after it. Each file loads once, however many lines name it.
        var pictures = new Dictionary<string, (Texture2D texture, bool opaque)>();
        foreach (var file in list.Where(l => l[0] is "T" or "G" && l[1] != "-").Select(l => l[1]).Distinct())
            pictures[file] = Load(file);
        var fonts = LoadFonts(list.Where(l => l[0] == "X").Select(l => int.Parse(l[2], CultureInfo.InvariantCulture)).Distinct().ToArray());
        // Read once, so the frames time drawing alone.
        var commands = list.Select(l => Command.Parse(l, pictures)).ToArray();

        var times = new List<double>(frames);
        long frameStart = Stopwatch.GetTimestamp();
        int at = 0;
        while (times.Count < frames)
        {
            while (Stopwatch.GetElapsedTime(frameStart).TotalSeconds < 1.0 / 60) Thread.Sleep(0);
            frameStart = Stopwatch.GetTimestamp();
            // The wait for the frame's turn stays outside the timed span, which covers all of
            // DrawFrame, EndDrawing included.
            long t0 = Stopwatch.GetTimestamp();
            at = DrawFrame(commands, at, fonts);
            times.Add(Stopwatch.GetElapsedTime(t0).TotalMicroseconds);
        }
        times.Sort();
        // Nearest rank: of 250 sorted times, 0.99 x 250 = 247.5 rounds up to 248, so index 247 is
        // taken.
        double p99 = times[(int)Math.Clamp(Math.Ceiling(0.99 * times.Count) - 1, 0, times.Count - 1)];
        File.WriteAllText(outFile, string.Create(CultureInfo.InvariantCulture, $"{times.Average()} {p99}"));
        RL.CloseWindow();
        return 0;
    }

    /// <summary>The parent's side: the replay of <paramref name="listFile"/> in a window; its mean and p99 in microseconds.</summary>
    public static (double mean, double p99) Measure(string listFile, string size, int frames, string folder)
    {
        string file = Path.Combine(folder, "replay.txt");
        // At 60 frames a second, 600 seconds leave room for fewer than 36,000 frames.
        GameProgram.Run(GameProgram.Bench, [Option, listFile, size, frames.ToString(CultureInfo.InvariantCulture), file], window: true, timeoutSeconds: 600);
        var values = File.ReadAllText(file).Split(' ').Select(v => double.Parse(v, CultureInfo.InvariantCulture)).ToArray();
        return (values[0], values[1]);
    }

    /// <summary>One line of the list, read: its kind, its numbers, its picture and glyph.</summary>
    private readonly record struct Command(char Kind, float[] F, Texture2D? Texture, bool Opaque, int Style, int Codepoint)
    {
        public static Command Parse(string[] l, Dictionary<string, (Texture2D texture, bool opaque)> pictures)
        {
            char kind = l[0][0];
            bool pictured = kind is 'T' or 'G';
            (Texture2D texture, bool opaque)? picture = pictured && l[1] != "-" ? pictures[l[1]] : null;
            // Words before the numbers: kind and path for T and G; kind, style and codepoint for
            // X; the kind alone for the rest.
            int skip = pictured || kind == 'X' ? (kind == 'X' ? 3 : 2) : 1;
            var numbers = l.Skip(skip).Select(v => float.Parse(v, CultureInfo.InvariantCulture)).ToArray();
            return kind == 'X'
                ? new Command(kind, numbers, null, false, int.Parse(l[1], CultureInfo.InvariantCulture), int.Parse(l[2], CultureInfo.InvariantCulture))
                : new Command(kind, numbers, picture?.texture, picture?.opaque ?? false, 0, 0);
        }
    }

    /// <summary>
    /// The clips open in the frame being drawn, each already cut to the one around it, so the top
    /// alone gives the scissor. DrawFrame empties it first, so a clip left open cannot narrow the
    /// next frame.
    /// </summary>
    private static readonly Stack<Rectangle> clips = new();

    // One frame of the list from command "at" on (its "F"); wraps round to the first frame at the end.
    private static int DrawFrame(Command[] list, int at, Font[] fonts)
    {
        RL.BeginDrawing();
        RL.ClearBackground(Raylib_cs.Color.Black);
        // With culling on, triangles whose corners turn the other way would not show.
        Rlgl.DisableBackfaceCulling();
        clips.Clear();
        var full = new Rectangle(0, 0, RL.GetScreenWidth(), RL.GetScreenHeight());
        Clip(full);
        int i = at + 1;
        for (; i < list.Length && list[i].Kind != 'F'; i++)
        {
            var c = list[i];
            var f = c.F;
            switch (c.Kind)
            {
                case 'C':
                    // raylib batches draws but clears at once; without this flush, earlier draws
                    // still waiting would land on top of the clear.
                    Rlgl.DrawRenderBatchActive();
                    RL.ClearBackground(Rgba(f, 0));
                    break;
                case 'T':
                    var tint = Rgba(f, 11);
                    // A picture without transparency under a full-alpha tint hides what is beneath
                    // it, so it needs no blending. The blend state applies when a batch is drawn,
                    // not when a call is queued, hence a flush on both sides of the switch.
                    bool solid = tint.A == 255 && c.Opaque;
                    if (solid)
                    {
                        Rlgl.DrawRenderBatchActive();
                        Rlgl.DisableColorBlend();
                    }
                    RL.DrawTexturePro(c.Texture!.Value, Rect(f, 0), Rect(f, 4), new Vector2(f[8], f[9]), f[10], tint);
                    if (solid)
                    {
                        Rlgl.DrawRenderBatchActive();
                        Rlgl.EnableColorBlend();
                    }
                    break;
                case 'R':
                    RL.DrawRectangleRec(Rect(f, 0), Rgba(f, 4));
                    break;
                case 'G':
                    Triangle(f, c.Texture);
                    break;
                case 'X':
                    RL.DrawTextCodepoint(fonts[c.Style], c.Codepoint, new Vector2(f[0], f[1]), f[2], Rgba(f, 3));
                    break;
                case 'B':
                    var r = Rect(f, 0);
                    // A nested clip can only shrink the visible area, never reach outside its
                    // parent.
                    if (clips.Count > 0) r = Intersect(clips.Peek(), r);
                    clips.Push(r);
                    Clip(r);
                    break;
                case 'E':
                    // An end without an open clip falls back to the whole window.
                    if (clips.Count > 0) clips.Pop();
                    Clip(clips.Count > 0 ? clips.Peek() : full);
                    break;
            }
        }
        RL.EndScissorMode();
        RL.EndDrawing();
        // For lines F C T F C, a start at 0 stops at 3 and returns 3; a start at 3 runs off the
        // end and returns 0.
        return i < list.Length ? i : Array.FindIndex(list, c => c.Kind == 'F');
    }

    private static void Triangle(float[] f, Texture2D? texture)
    {
        // The list holds texture coordinates in pixels, while rlgl wants fractions: 32 in a
        // picture 64 wide becomes 0.5. The floor of 1 avoids dividing by zero.
        float w = texture == null ? 1 : Math.Max(1, texture.Value.Width), h = texture == null ? 1 : Math.Max(1, texture.Value.Height);
        var col = Rgba(f, 12);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.SetTexture(texture?.Id ?? RL.GetShapesTexture().Id);
        Rlgl.Color4ub(col.R, col.G, col.B, col.A);
        for (int v = 0; v < 3; v++)
        {
            if (texture == null) Rlgl.TexCoord2f(0.5f, 0.5f);
            else Rlgl.TexCoord2f(f[6 + v * 2] / w, f[7 + v * 2] / h);
            Rlgl.Vertex2f(f[v * 2], f[1 + v * 2]);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// Loads a picture and finds whether it is opaque, which DrawFrame uses to turn blending off.
    /// Formats other than 8-bit RGB and RGBA count as not opaque and keep blending.
    /// </summary>
    private static (Texture2D, bool) Load(string file)
    {
        var image = RL.LoadImage(file);
        bool opaque = image.Format == PixelFormat.UncompressedR8G8B8;
        if (image.Format == PixelFormat.UncompressedR8G8B8A8)
        {
            // The span points into the image's own memory, so the scan must end before
            // UnloadImage. Alpha is each fourth byte, from index 3, and the loop stops at the
            // first one below 255.
            var pixels = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4);
            opaque = true;
            for (int i = 3; i < pixels.Length && opaque; i += 4) opaque = pixels[i] == 255;
        }
        var texture = RL.LoadTextureFromImage(image);
        RL.UnloadImage(image);
        RL.SetTextureFilter(texture, TextureFilter.Bilinear);
        // Clamping keeps bilinear filtering from mixing in the opposite edge at the borders.
        RL.SetTextureWrap(texture, TextureWrap.Clamp);
        return (texture, opaque);
    }

    // The game's four faces, the files the game itself finds for its font choice, with the glyphs the list draws.
    private static Font[] LoadFonts(int[] codepoints)
    {
        var files = FontFiles.Find(GameIdentity.Font);
        var fonts = new Font[4];
        for (int s = 0; s < 4; s++)
        {
            // The index is the style number written in the X lines. A face without a file gets
            // raylib's default font, so all four slots can be drawn with.
            string? file = files != null && s < files.Length ? files[s] : null;
            fonts[s] = file == null ? RL.GetFontDefault() : RL.LoadFontEx(file, FontSize, codepoints, codepoints.Length);
            RL.SetTextureFilter(fonts[s].Texture, TextureFilter.Bilinear);
        }
        return fonts;
    }

    private static void Clip(Rectangle r)
    {
        // Ending the old scissor first flushes the draws queued under it, so they are cut by their
        // own rectangle. The corner is truncated and the size rounded up: x 10.6 and width 20.2
        // become 10 and 21.
        RL.EndScissorMode();
        RL.BeginScissorMode((int)r.X, (int)r.Y, (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));
    }

    /// <summary>
    /// Spans 0 to 100 and 80 to 150 share 80 to 100, a width of 20. Rectangles that do not meet
    /// give a size of 0, not a negative one.
    /// </summary>
    private static Rectangle Intersect(Rectangle a, Rectangle b)
    {
        float x = Math.Max(a.X, b.X), y = Math.Max(a.Y, b.Y);
        float r = Math.Min(a.X + a.Width, b.X + b.Width), bottom = Math.Min(a.Y + a.Height, b.Y + b.Height);
        return new Rectangle(x, y, Math.Max(0, r - x), Math.Max(0, bottom - y));
    }

    /// <summary>
    /// Reads four numbers starting at index i.
    /// </summary>
    private static Rectangle Rect(float[] f, int i) => new(f[i], f[i + 1], f[i + 2], f[i + 3]);

    private static Raylib_cs.Color Rgba(float[] f, int i) => new(Byte(f[i]), Byte(f[i + 1]), Byte(f[i + 2]), Byte(f[i + 3]));

    /// <summary>
    /// Adding 0.5 rounds to the nearest: 0.5 gives 127.5 + 0.5 = 128. The clamp holds 1.0, which
    /// gives 255.5, at 255, and negative values at 0.
    /// </summary>
    private static byte Byte(float v) => (byte)Math.Clamp(v * 255f + 0.5f, 0, 255);
}
