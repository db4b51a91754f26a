using System.Numerics;

namespace Frostclimb.Engine.UI;

/// <summary>Finds a scope's focus targets in tree order, and the nearest one in a direction.</summary>
internal static class FocusTargets
{
    /// <summary>The targets below <paramref name="scope"/> that can take the focus now, in tree (drawing) order.</summary>
    internal static void Gather(FocusScope scope, List<Component> into)
    {
        into.Clear();
        Walk(scope.GameObject, scope, into);
    }

    /// <summary>The first preferred target that can take the focus, else the first one in tree order.</summary>
    internal static Component? First(FocusScope scope, List<Component> scratch)
    {
        var preferred = scope.Preferred;
        for (int i = 0; i < preferred.Length; i++)
            if (preferred[i] is IFocusTarget t && preferred[i].Exists() && t.CanFocus && Belongs(preferred[i], scope)) return preferred[i];
        Gather(scope, scratch);
        return scratch.Count > 0 ? scratch[0] : null;
    }

    /// <summary>The target exists, can take the focus, and lies in the scope (not in one nested in it).</summary>
    internal static bool Belongs(Component? target, FocusScope scope)
    {
        if (target == null || !target.Exists() || target is not IFocusTarget t || !t.CanFocus) return false;
        for (var tr = target.Transform; tr != null; tr = tr.Parent)
        {
            var owner = tr.GameObject.GetComponent<FocusScope>();
            if (owner != null && owner.IsActiveAndEnabled) return owner == scope;
        }
        return false;
    }

    /// <summary>
    /// The target whose centre lies most nearly in <paramref name="direction"/> (screen pixels, y
    /// down) from the current one: distance along it counts once, sideways twice; null when
    /// nothing lies ahead.
    /// </summary>
    internal static Component? Nearest(Component from, Vector2 direction, List<Component> targets)
    {
        var origin = CentreOf(from);
        Component? best = null;
        float bestScore = float.MaxValue;
        for (int i = 0; i < targets.Count; i++)
        {
            if (targets[i] == from) continue;
            var delta = CentreOf(targets[i]) - origin;
            float along = Vector2.Dot(delta, direction);
            if (along < 1f) continue;
            float across = MathF.Abs(delta.X * direction.Y - delta.Y * direction.X);
            // Only what lies within a wide cone ahead counts, so Right never jumps rows down the screen.
            if (across > 2f * along) continue;
            float score = along + 2f * across;
            if (score >= bestScore) continue;
            bestScore = score;
            best = targets[i];
        }
        return best;
    }

    internal static RectF RectOf(Component target)
    {
        var rect = target.GameObject.GetComponent<RectTransform>();
        return rect != null ? rect.ScreenRect : default;
    }

    private static Vector2 CentreOf(Component target) => RectOf(target).Center;

    private static void Walk(GameObject obj, FocusScope scope, List<Component> into)
    {
        if (!obj.ActiveInHierarchy) return;
        var components = obj.components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is FocusScope nested && nested != scope && nested.IsActiveAndEnabled) return;
        }
        for (int i = 0; i < components.Count; i++)
            if (components[i] is IFocusTarget t && t.CanFocus) into.Add(components[i]);
        var children = obj.Transform.children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            // A child with a canvas of its own is that canvas's to draw and to hit, so not this scope's.
            Canvas.LayoutOf(child, out bool ownCanvas);
            if (ownCanvas) continue;
            Walk(child, scope, into);
        }
    }
}
