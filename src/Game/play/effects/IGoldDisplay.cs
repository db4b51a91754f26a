using System.Numerics;

/// <summary>Where the gold balance is shown, for a picked-up coin to fly to.</summary>
public interface IGoldDisplay
{
    Vector3 WorldPosition { get; }
}
