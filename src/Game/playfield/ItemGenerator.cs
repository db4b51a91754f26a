using Frostclimb.Engine;

/// <summary>One entry of an item table: the template placed in a cell, its weight and its spacing.</summary>
public class ItemGenerator : IRandom
{
    public string Name = "";
    public ItemTypeGenerator Type;
    public float PercentChance;
    /// <summary>Lines to wait after being chosen before the entry can be chosen again (0: no spacing).</summary>
    public int NoGenerationLineCountMax;
    /// <summary>Lines still to wait; the entry is available at 0 or less.</summary>
    public int NoGenerationLineCount;
    public Template? Prefab;
    public bool IsDefault;
    public bool IsEmpty;

    public float ReturnChance => PercentChance;
}
