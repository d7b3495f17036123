using System.Numerics;
using Turnkey.Engine.Scenes;

namespace Turnkey.Engine.UI;

/// <summary>Small helpers for building interface objects in code.</summary>
public static class UiObjects
{
    /// <summary>Makes a child object with a rectangle under an interface element; live at once when the parent is.</summary>
    public static RectTransform CreateChild(this RectTransform parent, string name)
    {
        var child = new GameObject(name, parent.Transform);
        return child.Add(new RectTransform());
    }

    /// <summary>Makes a screen-space canvas as a root object of a scene.</summary>
    public static Canvas CreateCanvas(this Scene scene, string name, int sortOrder = 0)
    {
        var gameObject = new GameObject(name);
        gameObject.Add(new RectTransform());
        var canvas = gameObject.Add(new Canvas());
        canvas.SortOrder = sortOrder;
        scene.AddRoot(gameObject);
        return canvas;
    }

    /// <summary>Sets anchors, pivot, position and size at once.</summary>
    public static RectTransform Place(this RectTransform rect, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = pivot;
        rect.AnchoredPosition = anchoredPosition;
        rect.SizeDelta = sizeDelta;
        return rect;
    }
}
