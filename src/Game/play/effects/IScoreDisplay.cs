using System.Numerics;

/// <summary>The score shown on screen, as a place in the world that splinters can fly to.</summary>
public interface IScoreDisplay
{
    Vector3 WorldPosition { get; }
}
