using System.Numerics;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Timing;
using Turnkey.Engine.UI;
using Turnkey.Engine.UI.Widgets;
using Turnkey.Game.Hud;

namespace Turnkey.Game.UI;

/// <summary>
/// One marker of the HUD, lent to a target while its marker is up: a round badge with the target's icon and a small
/// pointer beside it. Over the target the pointer points down at it; at the screen's edge it points the way to turn.
/// </summary>
public sealed class GUIOffScreenMarker : Component
{
    /// <summary>How long a marker takes to fade in once lent, in seconds.</summary>
    public const float AppearSeconds = 0.25f;

    private int shownPointer = -1;
    private bool isDrawn = true;
    private float shownFor;

    public required RectTransform Rect { get; init; }

    public required CanvasGroup Group { get; init; }

    public required Image Disc { get; init; }

    public required Image Icon { get; init; }

    public required RectTransform PointerRect { get; init; }

    public required Image Pointer { get; init; }

    /// <summary>The pointer drawn in as many directions as there are entries, the first pointing right, going anticlockwise.</summary>
    public required IReadOnlyList<Sprite> PointerSprites { get; init; }

    /// <summary>How far from the badge's middle the pointer's middle sits, in canvas units.</summary>
    public required float PointerDistance { get; init; }

    /// <summary>The prisoner's health in a fight; none on markers that never show it.</summary>
    public Slider? Health { get; init; }

    /// <summary>How high the health bar sits over the badge, in the marker's own units, with the guard near the fighter.</summary>
    public float HealthMinY { get; init; }

    /// <summary>How high the health bar sits over the badge with the guard far from the fighter.</summary>
    public float HealthMaxY { get; init; }

    /// <summary>The distance in metres at and under which the bar sits at <see cref="HealthMinY"/>.</summary>
    public float HealthMinTriggerDistance { get; init; }

    /// <summary>The distance in metres at and over which the bar sits at <see cref="HealthMaxY"/>.</summary>
    public float HealthMaxTriggerDistance { get; init; }

    /// <summary>The target the marker is lent to, or none while it is free.</summary>
    public OffScreenTarget? Target { get; private set; }

    /// <summary>Whether the marker stands at the screen's edge rather than over its target.</summary>
    public bool IsAtEdge { get; private set; }

    /// <summary>Whether anything of the marker is drawn this frame.</summary>
    public bool IsDrawn => isDrawn && Target is not null;

    /// <summary>The direction the pointer points, in radians from the right, anticlockwise.</summary>
    public float PointerAngle { get; private set; }

    public void Show(OffScreenTarget target)
    {
        Target = target;
        shownPointer = -1;
        shownFor = 0f;
        GameObject.SetActive(true);
    }

    public void Free()
    {
        Target = null;
        SetScale(1f);
        GameObject.SetActive(false);
    }

    /// <summary>Puts the badge's middle at <paramref name="position"/> (canvas units) with its pointer towards <paramref name="angle"/>.</summary>
    public void Place(Vector2 position, float angle, bool isAtEdge, float alpha)
    {
        SetDrawn(alpha > 0f);
        shownFor += Time.DeltaTime;
        Group.Alpha = alpha * Math.Clamp(shownFor / AppearSeconds, 0f, 1f);
        IsAtEdge = isAtEdge;
        PointerAngle = angle;
        Rect.AnchoredPosition = position;
        var count = PointerSprites.Count;
        var index = (int)MathF.Round(angle / (2f * MathF.PI) * count);
        index = ((index % count) + count) % count;
        if (index != shownPointer)
        {
            shownPointer = index;
            Pointer.Sprite = PointerSprites[index];
            var step = 2f * MathF.PI * index / count;
            PointerRect.AnchoredPosition = new Vector2(MathF.Cos(step), MathF.Sin(step)) * PointerDistance;
        }
    }

    /// <summary>The marker's size, 1 as drawn.</summary>
    public float Scale { get; private set; } = 1f;

    /// <summary>How far the guard's eye is from the target, in metres, as of the last placement over it.</summary>
    public float Distance { get; set; }

    public void SetScale(float scale)
    {
        if (MathF.Abs(scale - Scale) <= float.Epsilon)
        {
            return;
        }

        Scale = scale;
        Rect.Transform.LocalScale = new System.Numerics.Vector3(scale, scale, 1f);
    }

    /// <summary>Shows the target's icon and colour, and the health bar while <paramref name="health"/> is given.</summary>
    public void SetLook(Sprite icon, Turnkey.Engine.Rendering.Color32 color, float? health)
    {
        if (!ReferenceEquals(Icon.Sprite, icon))
        {
            Icon.Sprite = icon;
        }

        if (!Disc.Color.Equals(color))
        {
            Disc.Color = color;
        }

        if (Health is { } bar)
        {
            var isShown = health is not null;
            if (bar.GameObject.ActiveSelf != isShown)
            {
                bar.GameObject.SetActive(isShown);
            }

            if (health is { } value && MathF.Abs(bar.Value - value) > float.Epsilon)
            {
                bar.Value = value;
            }
        }
    }

    /// <summary>Raises the health bar as the fighter gets farther, between its low and its high place.</summary>
    public void UpdateHealthBarPosition(float distance)
    {
        if (Health is not { } bar || !bar.GameObject.ActiveSelf)
        {
            return;
        }

        var rect = bar.RectTransform;
        var y = HealthBarY(distance, HealthMinY, HealthMaxY, HealthMinTriggerDistance, HealthMaxTriggerDistance);
        if (MathF.Abs(rect.AnchoredPosition.Y - y) > float.Epsilon)
        {
            rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, y);
        }
    }

    /// <summary>The health bar's height over the badge at <paramref name="distance"/>: low when near, high when far, a straight line between.</summary>
    public static float HealthBarY(float distance, float minY, float maxY, float minTriggerDistance, float maxTriggerDistance)
    {
        if (distance > maxTriggerDistance)
        {
            return maxY;
        }

        if (distance < minTriggerDistance || maxTriggerDistance <= minTriggerDistance)
        {
            return minY;
        }

        return minY + ((distance - minTriggerDistance) / (maxTriggerDistance - minTriggerDistance) * (maxY - minY));
    }

    public void SetDrawn(bool drawn)
    {
        if (drawn == isDrawn)
        {
            return;
        }

        isDrawn = drawn;
        if (!drawn)
        {
            Group.Alpha = 0f;
        }
    }
}
