using Frostclimb.Engine;

/// <summary>An item standing on a cell; items are told apart by their class.</summary>
public abstract class AbstractCell : Component
{
    /// <summary>The piece reached the item: it plays its own disappearance.</summary>
    public abstract void Collect();

    /// <summary>Whether the item still stands on its cell: a gone item is switched off, so its cell can be used again.</summary>
    public bool IsPresent => this.Exists() && GameObject.ActiveSelf;

    /// <summary>Puts back what a new item has, for its cell seen again in a new line.</summary>
    public virtual void Reuse()
    {
    }

    /// <summary>Takes the item off its cell at the end of the frame, when destroying it would have removed it.</summary>
    protected void Vanish() => TemplatePool.Hide(GameObject);
}
