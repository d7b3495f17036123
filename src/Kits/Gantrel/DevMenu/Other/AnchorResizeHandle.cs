using System.Numerics;
using Turnkey.Engine.Input;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.UI;
using Turnkey.Engine.UI.Events;

namespace Gantrel.DevPanel;

/// <summary>A grip on the lower edge of a panel: dragging it moves the panel's lower edge, keeping a sliver of it on screen.</summary>
public sealed class AnchorResizeHandle : Component, IDragHandler
{
    public const float DefaultMinHeightPercent = 0.05f;

    /// <summary>The panel rectangle whose lower anchor follows the pointer.</summary>
    public required RectTransform Target { get; init; }

    public float MinHeightPercent { get; init; } = DefaultMinHeightPercent;

    public void OnDrag(PointerEventData eventData) => DragTo(eventData.Position);

    /// <summary>One drag step to a pointer position in screen pixels, origin bottom left.</summary>
    public void DragTo(Vector2 pointer)
    {
        var height = Screen.Height > 0 ? Screen.Height : 1;
        var y = Math.Clamp(pointer.Y / height, 0f, 1f - MinHeightPercent);
        Target.AnchorMin = Target.AnchorMin with { Y = y };
    }
}
