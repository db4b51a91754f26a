namespace Frostclimb.Engine;

/// <summary>A value at a time of a track; between keys the value is eased or stepped by the track.</summary>
public readonly record struct Keyframe<T>(float Time, T Value);
