/*
 * Resolves a viewport point to one graphic by walking the interface in the reverse of drawing
 * order, so the first hit is the one seen on top. Raycast tries each active canvas from the front,
 * and HitNode recurses through its tree, deriving frames from the canvas down and passing the
 * input permission along with them.
 */
using System.Numerics;

namespace Frostclimb.Engine.UI;

/// <summary>Finds the topmost element that catches the pointer at a point, over all enabled canvases.</summary>
internal static class UIRaycaster
{
    /// <summary>The topmost hit element, and whether its groups let it take input; null when nothing is hit.</summary>
    internal static Graphic? Raycast(Vector2 point, out bool interactable)
    {
        var canvases = Canvas.active;
        // The list is kept in drawing order, so among canvases of equal order the one enabled last
        // is asked first.
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            var canvas = canvases[i];
            var hit = HitNode(canvas.GameObject, canvas.RootFrame, point, true, out interactable);
            if (hit != null) return hit;
        }
        interactable = false;
        return null;
    }

    private static Graphic? HitNode(GameObject obj, in UIFrame frame, Vector2 point, bool inheritedInteractable, out bool interactable)
    {
        interactable = inheritedInteractable;
        var components = obj.components;
        bool clipsChildren = false;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is CanvasGroup group && group.Enabled)
            {
                // Leaving before the children are visited lets the pointer through the whole
                // subtree, whatever groups lie deeper.
                if (!group.BlocksRaycasts) return null;
                if (!group.Interactable) interactable = false;
            }
            else if (c is RectMask mask && mask.Enabled) clipsChildren = true;
        }

        // Children are drawn after their parent, so they are above it.
        if (!clipsChildren || frame.ScreenRect.Contains(point))
        {
            var children = obj.Transform.children;
            for (int i = children.Count - 1; i >= 0; i--)
            {
                var child = children[i].GameObject;
                if (!child.ActiveSelf) continue;
                var rect = Canvas.LayoutOf(child, out bool ownCanvas);
                // A nested canvas registers itself in the active list, so it is tested there at
                // its own sorting order.
                if (ownCanvas) continue;
                var hit = HitNode(child, frame.Child(rect, child.Transform), point, interactable, out bool childInteractable);
                if (hit != null)
                {
                    // The child's value already combines this level's groups with those below it.
                    interactable = childInteractable;
                    return hit;
                }
            }
        }

        // The mask limits only children; this element's own graphics are still tested outside it.
        for (int i = components.Count - 1; i >= 0; i--)
            if (components[i] is Graphic g && g.Enabled && g.RaycastTarget && g.HitTest(point, frame))
                return g;
        return null;
    }
}
