/*
 * Checks how distance and direction from the camera change the HUD's markers: their fade, scale,
 * drawing order and whether they are drawn. Two theories feed plain numbers to the formulas. The
 * other tests place targets relative to the camera with Place, let the markers finish appearing
 * with Settle, then read each target's marker. The constructor must step the game once first,
 * since the markers and the camera come from the running scene.
 */
using Turnkey.Engine.Input;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.UI;
using Turnkey.Game.Configs.Icons;
using Turnkey.Game.Hud;
using Turnkey.Game.UI;
using Turnkey.Tests.Scenarios;

namespace Turnkey.Tests.Game.UI;

/// <summary>What the distance from the guard does to the HUD's markers over their targets, in the real game.</summary>
public sealed class OffScreenMarkerDistanceTests : IDisposable
{
    private readonly GameRun game = new();
    private readonly GUIOffScreenMarkers markers;
    private readonly Transform eye;

    public OffScreenMarkerDistanceTests()
    {
        // The layout below is for the desktop's own window, whatever size an earlier test left behind.
        Turnkey.Engine.Input.Screen.Width = 1280;
        Turnkey.Engine.Input.Screen.Height = 720;
        game.Host.Step();
        markers = game.Find<GUIController>().HudView.Markers;
        eye = Camera.Main!.Transform;
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The fade is linear between 12 and 22 metres and flat outside: 17 is halfway, so 1 - 0.5 *
    /// 0.7 = 0.65.
    /// </summary>
    [Theory]
    [InlineData(5f, 1f)]
    [InlineData(12f, 1f)]
    [InlineData(17f, 0.65f)]
    [InlineData(22f, 0.3f)]
    [InlineData(30f, 0.3f)]
    public void An_object_marker_fades_from_whole_at_12_metres_to_faint_at_22(float distance, float alpha) =>
        Assert.Equal(alpha, new OffScreenObjectsAnimatorConfig().AlphaAt(distance), 3);

    /// <summary>
    /// The scale is 1 / (distance * tan(half the field of view)), held within the bounds. At 2
    /// metres that is 1 / (2 * 0.7002) = 0.714; at 0.5 it would be 2.86 and is cut to 1, and at 100
    /// it is raised to 0.5.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f)]
    [InlineData(2f, 0.714f)]
    [InlineData(100f, 0.5f)]
    public void A_marker_that_scales_in_perspective_shrinks_with_distance_within_its_bounds(float distance, float scale) =>
        Assert.Equal(scale, GUIOffScreenMarkers.PerspectiveScale(distance, fieldOfView: 70f, minScale: 0.5f, maxScale: 1f), 3);

    [Fact]
    public void Far_off_an_object_marker_is_faint_while_a_prisoner_marker_stays_whole()
    {
        var item = Place("Shelf", ahead: 15.5f, right: -7f, up: 2.5f, new ObjectOffScreenTarget { Type = ObjectOffscreenIconType.Take });
        var prisoner = Place("Prisoner", ahead: 15.5f, right: 7f, up: 2.5f, new PrisonerOffScreenTarget());
        Settle(item, prisoner);

        // The offsets give sqrt(15.5² + 7² + 2.5²), about 17.2 metres, so the expected alpha is
        // near 0.64, well inside the range checked below.
        var distance = System.Numerics.Vector3.Distance(eye.Position, item.Transform.Position);
        Assert.Equal(new OffScreenObjectsAnimatorConfig().AlphaAt(distance), markers.MarkerOf(item)!.Group.Alpha, 2);
        Assert.InRange(markers.MarkerOf(item)!.Group.Alpha, 0.55f, 0.7f);
        Assert.Equal(1f, markers.MarkerOf(prisoner)!.Group.Alpha, 3);
    }

    [Fact]
    public void Of_two_overlapping_markers_the_nearer_is_drawn_on_top()
    {
        // Both offsets lie on one line from the camera (8 / 5 = 4 / 2.5 = 0.8 / 0.5), so the
        // markers fall on the same point of the screen.
        var near = Place("Near", ahead: 5f, right: 2.5f, up: 0.5f, new ObjectOffScreenTarget());
        var far = Place("Far", ahead: 8f, right: 4f, up: 0.8f, new ObjectOffScreenTarget());
        Settle(near, far);
        Assert.True(DrawnAfter(near, far), "the nearer marker is drawn under the farther one");

        // Still on that line, but now at 10 metres ahead against the other's 8, so the order has
        // to turn round.
        near.Transform.Position = eye.Position + eye.Forward * 10f + eye.Right * 5f + eye.Up;
        game.Host.Step();
        Assert.True(DrawnAfter(far, near), "the order did not follow the distances");
    }

    [Fact]
    public void A_marker_kept_on_screen_stays_inside_the_view_without_an_arrow_and_waits_unseen_while_behind_the_guard()
    {
        // 12 to the right and 4 ahead is about 72 degrees off the view's axis, so the target
        // itself is out of view.
        var bubble = Place("Bubble", ahead: 4f, right: 12f, up: 0f, new OffScreenTarget { AlwaysStayOnScreen = true });
        Settle(bubble);
        var marker = markers.MarkerOf(bubble)!;
        UiSystem.ForceLayout();
        Assert.False(marker.IsAtEdge);
        Assert.True(marker.IsDrawn);
        Assert.InRange(marker.Rect.WorldRect.Center.X, Screen.Width * 0.5f, Screen.Width);

        bubble.Transform.Position = eye.Position - eye.Forward * 4f;
        game.Host.Step();
        Assert.False(marker.IsAtEdge);
        Assert.False(marker.IsDrawn);
    }

    /// <summary>
    /// Among siblings the one with the higher index is drawn later, and so on top.
    /// </summary>
    private bool DrawnAfter(OffScreenTarget upper, OffScreenTarget lower) =>
        markers.MarkerOf(upper)!.Transform.GetSiblingIndex() > markers.MarkerOf(lower)!.Transform.GetSiblingIndex();

    private void Settle(params OffScreenTarget[] targets)
    {
        foreach (var target in targets)
        {
            target.SetVisible(true);
        }

        // Runs a little past the appearing time, so that alpha is not read while a marker is still
        // coming in.
        game.Host.Run(GUIOffScreenMarker.AppearSeconds + 0.1f);
    }

    private T Place<T>(string name, float ahead, float right, float up, T target)
        where T : OffScreenTarget
    {
        var holder = game.Scene.Create(name);
        // Offsets follow the camera's own axes, so a target keeps its place in the view whichever
        // way the guard faces.
        holder.Transform.Position = eye.Position + eye.Forward * ahead + eye.Right * right + eye.Up * up;
        return holder.Add(target);
    }
}
