using Raylib_cs;

namespace Frostclimb.Engine.Hosting.Raylib;

/// <summary>Builds the engine's font metrics from raylib's glyph data, with or without a window.</summary>
public static unsafe class FontMetricsLoader
{
    /// <summary>Glyphs are rasterised at this size and scaled for drawing.</summary>
    public const int BaseSize = 64;

    internal const float LineHeightFactor = 1.25f;

    /// <summary>Metrics of the system's font read on the CPU (for headless runs); the fallback metrics when no font is found.</summary>
    public static FontMetrics LoadWithoutWindow(FontChoice choice)
    {
        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var faces = FontRaster.Start(choice, withAtlases: false).Result;
        if (faces == null) return FontMetrics.Fallback;
        var tables = new Dictionary<int, float>[4];
        var fallback = new float[4];
        var codepoints = Codepoints.All;
        for (int s = 0; s < 4; s++)
        {
            tables[s] = new Dictionary<int, float>();
            if (!faces[s].Read) continue;
            var glyphs = faces[s].Glyphs;
            for (int i = 0; i < codepoints.Length; i++)
            {
                var g = glyphs[i];
                tables[s][g.Value] = g.AdvanceX != 0 ? g.AdvanceX : g.Image.Width + g.OffsetX;
            }
            faces[s].FreeGlyphs();
            fallback[s] = tables[s].TryGetValue('?', out var q) ? q : BaseSize / 2f;
        }
        return new FontMetrics(BaseSize, BaseSize * LineHeightFactor, tables, fallback);
    }

    /// <summary>Metrics of fonts the window host has loaded, so layout matches what raylib draws.</summary>
    internal static FontMetrics FromFonts(Font[] fonts)
    {
        var tables = new Dictionary<int, float>[4];
        var fallback = new float[4];
        for (int s = 0; s < 4; s++)
        {
            tables[s] = new Dictionary<int, float>();
            var f = fonts[s];
            for (int i = 0; i < f.GlyphCount; i++)
            {
                var g = f.Glyphs[i];
                tables[s][g.Value] = g.AdvanceX != 0 ? g.AdvanceX : f.Recs[i].Width + g.OffsetX;
            }
            fallback[s] = tables[s].TryGetValue('?', out var q) ? q : f.BaseSize / 2f;
        }
        return new FontMetrics(fonts[0].BaseSize, fonts[0].BaseSize * LineHeightFactor, tables, fallback);
    }
}
