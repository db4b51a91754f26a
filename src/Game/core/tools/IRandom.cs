/// <summary>An entry of a weighted random choice.</summary>
public interface IRandom
{
    /// <summary>The entry's weight.</summary>
    float ReturnChance { get; }
}
