using System.Numerics;
using Turnkey.Engine.Input;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.UI;
using Turnkey.Game.Hud;

namespace Turnkey.Game.UI;

/// <summary>
/// The HUD's markers of world objects the guard should find. Each target switched on gets a marker from a fixed
/// set: over the object while it is in view, at the edge of the safe frame pointing the way to turn while it is out
/// of view or behind the guard (when the target asks for that arrow). Markers keep clear of the crosshair and the
/// words under it, and of the HUD's panels and buttons along the edges. Speech bubbles are shown elsewhere.
/// </summary>
public sealed class GUIOffScreenMarkers : Component
{
    private const float FullTurn = 2f * MathF.PI;
    private const float PointDown = -MathF.PI / 2f;
    private const float DegreesToRadians = MathF.PI / 180f;

    /// <summary>Below this, a target behind the guard lies straight behind him and has no side to point to.</summary>
    private const float NoDirection = 1e-8f;

    public required Canvas Canvas { get; init; }

    /// <summary>The markers to lend; more targets up at once than these go unmarked until one is freed.</summary>
    public required IReadOnlyList<GUIOffScreenMarker> Markers { get; init; }

    public required OffScreenMarkerLook Look { get; init; }

    /// <summary>The frame markers stay inside, as distances from the left, bottom, right and top edges in canvas units.</summary>
    public required Vector4 SafeMargins { get; init; }

    /// <summary>The box around the middle of the view that no marker covers, from its lower left to its upper right corner, in canvas units from the middle.</summary>
    public required Vector2 KeepClearMin { get; init; }

    public required Vector2 KeepClearMax { get; init; }

    /// <summary>From a badge's middle to the tip of its pointer: how far the badge stands above the point it marks, and keeps inside the frame.</summary>
    public required float MarkerRadius { get; init; }

    /// <summary>Half the badge's size, which keeps off the box around the middle.</summary>
    public required float BadgeRadius { get; init; }

    /// <summary>How far beyond the keep-clear box a marker fades in, in canvas units.</summary>
    public float FadeBand { get; init; } = 24f;

    /// <summary>HUD panels that a marker at the edge slides clear of while they are shown (the task steps under a card).</summary>
    public List<RectTransform> KeepClearOf { get; } = [];

    /// <summary>Columns whose shown children are panels to keep clear of, each on its own (the task cards down the left).</summary>
    public List<RectTransform> KeepClearOfChildren { get; } = [];

    /// <summary>How an object's marker over it fades with distance.</summary>
    public OffScreenObjectsAnimatorConfig ObjectsFade { get; init; } = new();

    /// <summary>The markers over their targets this frame, drawn farthest first so the nearest is on top; kept to allocate nothing.</summary>
    private GUIOffScreenMarker[]? overTargets;
    private int overTargetCount;

    /// <summary>This frame's panels to keep clear of, in the layer's units; kept to allocate nothing.</summary>
    private readonly List<Rect> panels = [];

    protected override void OnEnable()
    {
        OffScreenTarget.TargetStateChanged += OnTargetStateChanged;

        // Targets switched on while the HUD was away would otherwise stay unmarked until switched off and on again.
        if (GameObject.Scene is { } scene)
        {
            foreach (var target in scene.FindAll<OffScreenTarget>(includeInactive: true))
            {
                if (target.IsVisible)
                {
                    OnTargetStateChanged(target, isVisible: true);
                }
            }
        }
    }

    protected override void OnDisable() => OffScreenTarget.TargetStateChanged -= OnTargetStateChanged;

    /// <summary>The marker lent to <paramref name="target"/>, or none.</summary>
    public GUIOffScreenMarker? MarkerOf(OffScreenTarget? target)
    {
        foreach (var marker in Markers)
        {
            if (marker.Target == target)
            {
                return marker;
            }
        }

        return null;
    }

    protected override void LateUpdate()
    {
        var camera = Camera.Main;
        var scale = Canvas.ScaleFactor <= 0f ? 1f : Canvas.ScaleFactor;
        var size = new Vector2(Screen.Width, Screen.Height) / scale;
        var min = new Vector2(SafeMargins.X, SafeMargins.Y) + new Vector2(MarkerRadius);
        var max = size - new Vector2(SafeMargins.Z, SafeMargins.W) - new Vector2(MarkerRadius);
        max = Vector2.Max(min, max);
        var centre = size / 2f;
        GatherPanels();
        overTargets ??= new GUIOffScreenMarker[Markers.Count];
        overTargetCount = 0;
        foreach (var marker in Markers)
        {
            if (marker.Target is not { } target)
            {
                continue;
            }

            if (!target.Exists() || !target.IsVisible)
            {
                marker.Free();
                continue;
            }

            if (camera is null)
            {
                marker.SetDrawn(false);
                continue;
            }

            Place(marker, target, camera, scale, centre, min, max);
        }

        SortOverTargets();
    }

    /// <summary>The shown panels to keep clear of, from world units to this layer's, where the markers are placed.</summary>
    private void GatherPanels()
    {
        panels.Clear();
        if (GameObject.GetComponent<RectTransform>() is not { } layer)
        {
            return;
        }

        foreach (var panel in KeepClearOf)
        {
            AddPanel(layer, panel);
        }

        foreach (var column in KeepClearOfChildren)
        {
            if (!column.GameObject.ActiveInHierarchy)
            {
                continue;
            }

            // Indexed rather than enumerated, since the panels are gathered every frame.
            var children = column.Transform.Children;
            for (var i = 0; i < children.Count; i++)
            {
                if (children[i].GameObject.GetComponent<RectTransform>() is { } rect)
                {
                    AddPanel(layer, rect);
                }
            }
        }
    }

    private void AddPanel(RectTransform layer, RectTransform panel)
    {
        // Shown means drawn: a panel faded right out is no longer in the way.
        if (!panel.GameObject.ActiveInHierarchy || panel.GameObject.GetComponent<CanvasGroup>() is { Alpha: <= 0f })
        {
            return;
        }

        var world = panel.WorldRect;
        if (world.Width <= 0f || world.Height <= 0f)
        {
            return;
        }

        var origin = layer.WorldRect.Min;
        var scale = layer.WorldScale;
        panels.Add(new Rect((world.X - origin.X) / scale.X, (world.Y - origin.Y) / scale.Y, world.Width / scale.X, world.Height / scale.Y));
    }

    /// <summary>The perspective size of a marker <paramref name="distance"/> metres away, within the target's bounds.</summary>
    public static float PerspectiveScale(float distance, float fieldOfView, float minScale, float maxScale)
    {
        var reach = distance * MathF.Tan(fieldOfView / 2f * DegreesToRadians);
        var size = reach > 0f ? 1f / reach : maxScale;
        return Math.Clamp(size, MathF.Min(minScale, maxScale), maxScale);
    }

    /// <summary>Draws the nearer of two markers over their targets on top of the farther one.</summary>
    private void SortOverTargets()
    {
        var sorted = overTargets!;
        for (var i = 1; i < overTargetCount; i++)
        {
            var marker = sorted[i];
            var j = i - 1;
            while (j >= 0 && sorted[j].Distance < marker.Distance)
            {
                sorted[j + 1] = sorted[j];
                j--;
            }

            sorted[j + 1] = marker;
        }

        // Farthest first to the end of the layer, then each nearer one after it.
        for (var i = 0; i < overTargetCount; i++)
        {
            sorted[i].Transform.SetSiblingIndex(int.MaxValue);
        }
    }

    private void Place(GUIOffScreenMarker marker, OffScreenTarget target, Camera camera, float scale, Vector2 centre, Vector2 min, Vector2 max)
    {
        var world = target.Transform.Position;
        var view = Vector3.Transform(world, camera.ViewMatrix);
        var screen = camera.WorldToScreenPoint(world);
        var isInView = view.Z > camera.NearClip && screen.X > 0f && screen.X < Screen.Width && screen.Y > 0f && screen.Y < Screen.Height;
        float? health = target is PrisonerOffScreenTarget { IsInCombat: true, Health.Max: > 0 } fighter
            ? Math.Clamp(fighter.Health.Current / (float)fighter.Health.Max, 0f, 1f)
            : null;
        marker.SetLook(Look.IconFor(target), Look.ColorFor(target), health);
        var distance = Vector3.Distance(camera.Transform.Position, world);
        marker.UpdateHealthBarPosition(distance);
        marker.SetScale(target.ScalesInPerspective ? PerspectiveScale(distance, camera.FieldOfView, target.MinScale, target.MaxScale) : 1f);
        if (isInView || target.AlwaysStayOnScreen)
        {
            // Held down by the top margin, a marker over someone close by would cover his face: in view it may
            // rise to the window's own top edge, so that it always stands over what it marks.
            var over = (new Vector2(screen.X, screen.Y) / scale) + new Vector2(0f, MarkerRadius);
            var top = max with { Y = MathF.Max(max.Y, (Screen.Height / scale) - MarkerRadius) };
            var position = Vector2.Clamp(over, min, top);
            var alpha = OffScreenMarkerGeometry.ClearOfCentre(position - centre, KeepClearMin, KeepClearMax, BadgeRadius, FadeBand);
            if (target is ObjectOffScreenTarget)
            {
                alpha *= ObjectsFade.AlphaAt(distance);
            }

            // A marker held on screen for an object behind the guard would hang at a mirrored point: it waits unseen.
            if (view.Z <= camera.NearClip)
            {
                alpha = 0f;
            }

            // Under a panel of the HUD a marker would be lost: it stands beside the panel, its arrow at the target.
            var clear = OffScreenMarkerGeometry.OutFromUnderPanels(position, min, top, BadgeRadius, panels);
            if (clear != position)
            {
                var towards = (new Vector2(screen.X, screen.Y) / scale) - clear;
                var pointing = MathF.Atan2(towards.Y, towards.X);
                marker.Place(clear, pointing < 0f ? pointing + FullTurn : pointing, isAtEdge: true, alpha);
            }
            else
            {
                marker.Place(position, PointDown, isAtEdge: false, alpha);
            }

            marker.Distance = distance;
            overTargets![overTargetCount++] = marker;
            return;
        }

        if (!target.ShowOffScreenIndicator)
        {
            marker.SetDrawn(false);
            return;
        }

        // The view's own axes give the way to turn, in front of the guard and behind him alike.
        var tanY = MathF.Tan(camera.FieldOfView / 2f * DegreesToRadians);
        var tanX = tanY * Screen.Aspect;
        var direction = new Vector2(view.X / tanX * centre.X, view.Y / tanY * centre.Y);
        if (view.Z <= 0f && direction.LengthSquared() < NoDirection)
        {
            direction = -Vector2.UnitY;
        }

        var edge = OffScreenMarkerGeometry.ClearOfPanels(OffScreenMarkerGeometry.EdgePoint(centre, direction, min, max), min, max, BadgeRadius, panels);
        var angle = MathF.Atan2(direction.Y, direction.X);
        if (angle < 0f)
        {
            angle += FullTurn;
        }

        marker.Place(edge, angle, isAtEdge: true, alpha: 1f);
    }

    private void OnTargetStateChanged(OffScreenTarget target, bool isVisible)
    {
        if (target is DialogueOffScreenTarget)
        {
            return;
        }

        var held = MarkerOf(target);
        if (!isVisible)
        {
            held?.Free();
            return;
        }

        if (held is null && MarkerOf(null) is { } free)
        {
            free.Show(target);
        }
    }
}
