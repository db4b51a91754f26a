namespace Frostclimb.Engine;

/// <summary>Marks a list of a data asset that is of no use empty: such an asset is reported and not used.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NonEmptyAttribute : Attribute
{
}
