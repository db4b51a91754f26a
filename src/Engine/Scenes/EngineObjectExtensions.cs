using System.Diagnostics.CodeAnalysis;

namespace Frostclimb.Engine;

/// <summary>The "exists" test for references that may point at destroyed objects.</summary>
public static class EngineObjectExtensions
{
    /// <summary>False for null and for objects whose destruction has taken place.</summary>
    public static bool Exists([NotNullWhen(true)] this EngineObject? obj) => obj != null && !obj.destroyed;
}
