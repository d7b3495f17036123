using System.Numerics;
using Turnkey.Engine.Input;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.UI;
using Turnkey.Engine.UI.Events;

namespace Gantrel.DevPanel.Other;

/// <summary>
/// A grip on the lower edge of a panel: dragging it moves the panel's lower edge, keeping a sliver of it on screen.
/// What shows is a copy of the grip beside the panel, which follows the grip; the grip itself only catches the
/// pointer.
/// </summary>
public sealed class AnchorResizeHandle : Component, IDragHandler
{
    public const float DefaultMinHeightPercent = 0.05f;

    private RectTransform? ownRectTransform;
    private RectTransform? targetGraphicsRectTransform;

    /// <summary>The panel rectangle whose lower anchor follows the pointer.</summary>
    public required RectTransform Target { get; init; }

    public float MinHeightPercent { get; init; } = DefaultMinHeightPercent;

    /// <summary>The visible copy of the grip, under the panel's parent.</summary>
    public RectTransform? TargetGraphics => targetGraphicsRectTransform;

    public void OnDrag(PointerEventData eventData) => DragTo(eventData.Position);

    /// <summary>One drag step to a pointer position in screen pixels, origin bottom left.</summary>
    public void DragTo(Vector2 pointer)
    {
        var height = Screen.Height > 0 ? Screen.Height : 1;
        var y = Math.Clamp(pointer.Y / height, 0f, 1f - MinHeightPercent);
        Target.AnchorMin = Target.AnchorMin with { Y = y };
        FollowHandle();
    }

    protected override void Awake()
    {
        ownRectTransform = GameObject.GetComponent<RectTransform>();
        if (ownRectTransform is null || Target.Transform.Parent is not { } panelParent)
        {
            return;
        }

        var copy = panelParent.GameObject.AddChild(GameObject.Name).Add(new RectTransform());
        if (GameObject.GetComponent<Image>() is { } image)
        {
            copy.GameObject.Add(new Image { Sprite = image.Sprite, Color = image.Color, CornerRadius = image.CornerRadius, RaycastTarget = false });
            // The grip keeps catching the pointer with nothing of it drawn.
            image.Color = Color32.Clear;
            image.RaycastTarget = true;
        }

        copy.AnchorMin = Vector2.Zero;
        copy.AnchorMax = Vector2.Zero;
        copy.Pivot = ownRectTransform.Pivot;
        copy.SizeDelta = ownRectTransform.SizeDelta;
        targetGraphicsRectTransform = copy;
        FollowHandle();
    }

    protected override void OnEnable() => targetGraphicsRectTransform?.GameObject.SetActive(true);

    protected override void OnDisable() => targetGraphicsRectTransform?.GameObject.SetActive(false);

    protected override void LateUpdate() => FollowHandle();

    protected override void OnDestroy() => targetGraphicsRectTransform?.GameObject.Destroy();

    /// <summary>Puts the copy where the grip is, in its parent's units.</summary>
    private void FollowHandle()
    {
        if (ownRectTransform is null || targetGraphicsRectTransform is not { } copy || copy.Transform.Parent?.GameObject.GetComponent<RectTransform>() is not { } parent)
        {
            return;
        }

        var scale = parent.WorldScale;
        if (scale.X <= 0f || scale.Y <= 0f)
        {
            return;
        }

        var own = ownRectTransform.WorldRect;
        var pivot = new Vector2(own.X + (own.Width * copy.Pivot.X), own.Y + (own.Height * copy.Pivot.Y));
        var origin = new Vector2(parent.WorldRect.X, parent.WorldRect.Y);
        copy.AnchoredPosition = (pivot - origin) / scale;
        copy.SizeDelta = new Vector2(own.Width / scale.X, own.Height / scale.Y);
    }
}
