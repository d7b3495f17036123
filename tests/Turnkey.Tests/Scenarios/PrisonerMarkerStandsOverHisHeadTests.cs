/*
 * Checks in screen pixels, at five distances from 1.2 to 12 m, that both marker and pointer stay
 * above the prisoner's head. His target is made visible, the marker is given time to appear and
 * the layout is forced before any rectangle is read.
 */
using System.Numerics;
using Turnkey.Engine.Localization;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.UI;
using Turnkey.Game.UI;

namespace Turnkey.Tests.Scenarios;

/// <summary>The marker over a prisoner, badge and pointer, stands clear above his head near and far.</summary>
public sealed class PrisonerMarkerStandsOverHisHeadTests : IDisposable
{
    private readonly GameRun game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(1.2f)]
    [InlineData(1.6f)]
    [InlineData(2.4f)]
    [InlineData(5f)]
    [InlineData(12f)]
    public void The_marker_floats_above_his_head(float distance)
    {
        game.Host.Step();
        var prisoner = PrisonerInGame.InFrontOfGuard(game, 500, new LocalizedString("Names", "Marker"), distance);
        var target = prisoner.Interactor.OffScreenTarget;
        target.SetVisible(true);
        game.Host.Run(GUIOffScreenMarker.AppearSeconds + 0.5f);
        UiSystem.ForceLayout();
        var marker = game.Find<GUIController>().HudView.Markers.MarkerOf(target)!;
        Assert.True(marker.IsDrawn);

        // The top of his drawn figure, as tall as he stands.
        var figure = prisoner.GetComponentInChildren<Turnkey.Engine.Animation.SkinnedMeshRenderer>()!;
        // Only the height of the mesh bounds is kept, which puts the point on the figure's own
        // axis.
        var top = Vector3.Transform(figure.Mesh.Bounds.Max with { X = 0f, Z = 0f }, figure.LocalToWorld);
        // The factor adds a twentieth as clearance: a top at 1.80 m is tested at 1.89 m.
        var head = Camera.Main!.WorldToScreenPoint(prisoner.Transform.Position with { Y = top.Y * 1.05f });
        var lowest = MathF.Min(marker.Rect.WorldRect.Y, marker.PointerRect.WorldRect.Y);
        Assert.True(lowest > head.Y, $"at {distance} m the marker reaches down to {lowest:0} px, his head up to {head.Y:0} px");
    }
}
