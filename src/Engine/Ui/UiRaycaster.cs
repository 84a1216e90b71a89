using System.Numerics;
using Engine.Core;

namespace Engine.Ui;

/// <summary>
/// Finds the topmost graphic that takes the pointer at a screen point: canvases from the highest sort order down, and
/// inside a canvas the reverse of drawing order (children over their parent, later siblings over earlier ones).
/// Inactive objects, disabled graphics, graphics that do not take raycasts and everything under a canvas group that
/// lets raycasts through are passed over.
/// </summary>
public static class UiRaycaster
{
    /// <summary>The topmost hit among the given canvases (sorted bottom to top), or null.</summary>
    public static UiGraphic? Raycast(List<Canvas> sortedCanvases, Vector2 screenPoint)
    {
        for (int i = sortedCanvases.Count - 1; i >= 0; i--)
        {
            UiGraphic? hit = Raycast(sortedCanvases[i].Owner, screenPoint, true);
            if (hit != null)
            {
                return hit;
            }
        }

        return null;
    }

    private static UiGraphic? Raycast(SceneObject obj, Vector2 point, bool blocks)
    {
        if (!obj.IsActiveInHierarchy)
        {
            return null;
        }

        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is CanvasGroup { IsActiveAndEnabled: true } group)
            {
                blocks = group.IgnoreParentGroups ? group.BlocksRaycasts : blocks && group.BlocksRaycasts;
            }
        }

        var children = obj.Transform.Children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            UiGraphic? hit = Raycast(children[i].Owner, point, blocks);
            if (hit != null)
            {
                return hit;
            }
        }

        if (!blocks)
        {
            return null;
        }

        for (int i = components.Count - 1; i >= 0; i--)
        {
            if (components[i] is UiGraphic { RaycastTarget: true, IsActiveAndEnabled: true } graphic && graphic.Rect.ContainsScreenPoint(point))
            {
                return graphic;
            }
        }

        return null;
    }
}
