namespace Frostclimb.Engine;

/// <summary>Something drawn over the world each frame (canvases, the overlay), lowest order first.</summary>
public interface IDrawLayer
{
    int DrawOrder { get; }

    void Draw(IGraphics graphics);
}
