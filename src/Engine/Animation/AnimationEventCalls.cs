using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Frostclimb.Engine;

/// <summary>
/// The methods animation events call, by the kind of component and the method's name, found once
/// and shared by every animator. Kept apart from the components, whose methods are all kept for
/// reflection, so this reflection-guarded lookup is not one of them.
/// </summary>
internal static class AnimationEventCalls
{
    private static readonly Dictionary<(Type, string), Action<Component>?> calls = new();

    /// <summary>The component's parameterless method of that name as a call, or null when it has none.</summary>
    // Components are classes, so the call made for one shares the code made for every class.
    [UnconditionalSuppressMessage("AOT", "IL3050", Justification = "OpenCall is only made for component types, which are reference types")]
    public static Action<Component>? Find([DynamicallyAccessedMembers(HookTable.Methods)] Type type, string method)
    {
        lock (calls)
        {
            if (calls.TryGetValue((type, method), out var call)) return call;
            var m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
            call = m == null ? null : (Action<Component>)typeof(AnimationEventCalls).GetMethod(nameof(OpenCall), BindingFlags.Static | BindingFlags.NonPublic)!
                .MakeGenericMethod(m.DeclaringType!).Invoke(null, [m])!;
            calls[(type, method)] = call;
            return call;
        }
    }

    // A call that takes its component as an argument, so one serves every animator of that kind.
    private static Action<Component> OpenCall<T>(MethodInfo method) where T : Component
    {
        var call = method.CreateDelegate<Action<T>>();
        return c => call((T)c);
    }
}
