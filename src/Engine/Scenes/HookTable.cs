using System.Reflection;

namespace Frostclimb.Engine;

/// <summary>Which per-frame hooks a component type overrides, so the frame skips the empty ones.</summary>
internal static class HookTable
{
    private static readonly Dictionary<Type, Hooks> cache = new();

    internal readonly record struct Hooks(bool HasUpdate, bool HasLateUpdate);

    internal static Hooks Of(Type type)
    {
        if (cache.TryGetValue(type, out var hooks)) return hooks;
        hooks = new Hooks(Overrides(type, "Update"), Overrides(type, "LateUpdate"));
        cache[type] = hooks;
        return hooks;
    }

    private static bool Overrides(Type type, string name) =>
        type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Component);
}
