using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Frostclimb.Engine;

/// <summary>Which per-frame hooks a component type overrides, so the frame skips the empty ones.</summary>
internal static class HookTable
{
    private static readonly Dictionary<Type, Hooks> cache = new();

    /// <summary>What a component's type keeps of its methods in a trimmed build: every method, public or not.</summary>
    internal const DynamicallyAccessedMemberTypes Methods = DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods;

    internal readonly record struct Hooks(bool HasUpdate, bool HasLateUpdate);

    internal static Hooks Of([DynamicallyAccessedMembers(Methods)] Type type)
    {
        if (cache.TryGetValue(type, out var hooks)) return hooks;
        hooks = new Hooks(Overrides(type, "Update"), Overrides(type, "LateUpdate"));
        cache[type] = hooks;
        return hooks;
    }

    private static bool Overrides([DynamicallyAccessedMembers(Methods)] Type type, string name) =>
        type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Component);
}
