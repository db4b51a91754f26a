using System.Text.Json.Serialization;
using Frostclimb.Engine;

/// <summary>One level: its look, the path width range, the scrolling speed, the distance to climb and its item table.</summary>
public class LevelSettings
{
    public string Name = "";
    /// <summary>Position in the level list, counted from 0; set when the list is loaded.</summary>
    public int NumLevel;
    [JsonConverter(typeof(OptionalSpriteConverter))]
    public Sprite? BackgroundImage;
    [JsonConverter(typeof(OptionalSpriteConverter))]
    public Sprite? GroundTileImage;
    /// <summary>Narrowest path, in cells.</summary>
    public int MinWidth = 1;
    /// <summary>Widest path, in cells.</summary>
    public int MaxWidth = 1;
    /// <summary>Scrolling speed in world units per second.</summary>
    public float Speed;
    /// <summary>Lines to climb to complete the level.</summary>
    public int Distance;
    /// <summary>An item table of its own file, so levels can share one (and its spacing countdowns).</summary>
    [JsonConverter(typeof(DataAssetPathConverter<ItemsGeneratorAsset>))]
    public ItemsGeneratorAsset? Items;
    /// <summary>Reaching the distance starts the level over instead of passing to the next.</summary>
    public bool EndlessLevel;
    /// <summary>The level's music loop; none keeps the loop that plays.</summary>
    [JsonConverter(typeof(OptionalClipConverter))]
    public AudioClip? Music;

    public override string ToString() => $"{NumLevel} {Name}";
}
