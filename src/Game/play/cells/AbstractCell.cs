using Frostclimb.Engine;

/// <summary>An item standing on a cell; items are told apart by their class.</summary>
public abstract class AbstractCell : Component
{
    /// <summary>The piece reached the item: it plays its own disappearance.</summary>
    public abstract void Collect();
}
