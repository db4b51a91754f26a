namespace Frostclimb.Engine;

/// <summary>The layers drawn after the world, kept sorted by their order.</summary>
public static class DrawLayers
{
    /// <summary>The engine's overlay (advertisement cards and such) draws above every canvas.</summary>
    public const int OverlayOrder = 100_000;

    private static readonly List<IDrawLayer> layers = new();

    public static void Add(IDrawLayer layer)
    {
        if (layers.Contains(layer)) return;
        int i = 0;
        while (i < layers.Count && layers[i].DrawOrder <= layer.DrawOrder) i++;
        layers.Insert(i, layer);
    }

    public static void Remove(IDrawLayer layer) => layers.Remove(layer);

    internal static void DrawAll(IGraphics graphics)
    {
        for (int i = 0; i < layers.Count; i++) layers[i].Draw(graphics);
    }

    internal static void Reset() => layers.Clear();
}
