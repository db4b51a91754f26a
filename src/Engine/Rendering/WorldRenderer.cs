/*
 * Each frame is built in a fixed order: gather the enabled cameras by depth, clear once, bring the
 * shared sprite order up to date, draw the sprites per camera, then the layers. Every camera
 * covers the same viewport, so later ones paint over earlier ones. The camera list is reused
 * between frames.
 */
using System.Numerics;

namespace Frostclimb.Engine;

/// <summary>Draws the world's sprites for each enabled camera, then the layers above it.</summary>
internal static class WorldRenderer
{
    private static readonly List<Camera> cameras = new(4);

    internal static void DrawFrame(IGraphics g)
    {
        cameras.Clear();
        foreach (var c in Camera.all)
            if (c.IsActiveAndEnabled) cameras.Add(c);
        SortCameras();

        // The lowest camera sets the background even if it draws no world.
        g.Clear(cameras.Count > 0 ? cameras[0].BackgroundColor : Color.Black);
        // Must come before Ordered is read, as merging can replace the array.
        SpriteOrder.Refresh();
        var ordered = SpriteOrder.Ordered;
        int count = SpriteOrder.Count;
        foreach (var cam in cameras)
        {
            if (!cam.DrawsWorld) continue;
            // The camera's place and scale are read once for all its sprites.
            var view = new View(cam.Transform.Position, cam.PixelsPerUnit);
            for (int i = 0; i < count; i++)
                if (Shows(ordered[i])) Draw(g, view, ordered[i]);
        }
        DrawLayers.DrawAll(g);
    }

    private static bool Shows(SpriteRenderer r) => r.Sprite != null && r.Color.A > 0;

    private static void SortCameras()
    {
        for (int i = 1; i < cameras.Count; i++)
        {
            var item = cameras[i];
            int j = i - 1;
            // The strict comparison keeps cameras of equal depth in the order they were enabled.
            while (j >= 0 && cameras[j].Depth > item.Depth) { cameras[j + 1] = cameras[j]; j--; }
            cameras[j + 1] = item;
        }
    }

    private static void Draw(IGraphics g, in View view, SpriteRenderer r)
    {
        var sprite = r.Sprite!;
        var t = r.Transform;
        var scale = t.LossyScale;
        var worldSize = r.Size ?? sprite.WorldSize;
        float ppu = view.PixelsPerUnit;
        float w = worldSize.X * MathF.Abs(scale.X) * ppu;
        float h = worldSize.Y * MathF.Abs(scale.Y) * ppu;
        if (w < 0.01f || h < 0.01f) return;
        // This is where the pivot lands, not the sprite's middle.
        var center = view.ToScreen(t.Position);
        if (center.X + w < 0 || center.X - w > g.Width || center.Y + h < 0 || center.Y - h > g.Height) return;
        var src = sprite.Rect;
        // A flip and a negative scale cancel out.
        bool flipX = r.FlipX ^ scale.X < 0, flipY = r.FlipY ^ scale.Y < 0;
        if (flipX) src = src with { Width = -src.Width };
        if (flipY) src = src with { Height = -src.Height };
        var pivot = sprite.Pivot;
        // Mirroring moves the pivot too: at 0.25 and 80 pixels wide, the origin goes from 20 to
        // 60.
        var origin = new Vector2((flipX ? 1 - pivot.X : pivot.X) * w, (flipY ? 1 - pivot.Y : pivot.Y) * h);
        // The host turns clockwise, hence the reversed sign.
        g.DrawTexture(sprite.Texture, src, new RectF(center.X, center.Y, w, h), origin, -t.Rotation, r.Color);
    }

    private readonly record struct View(Vector3 Eye, float PixelsPerUnit)
    {
        public Vector2 ToScreen(Vector3 world) => Camera.WorldToScreen(world, Eye, PixelsPerUnit);
    }
}
