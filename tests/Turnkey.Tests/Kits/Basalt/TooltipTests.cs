/*
 * Shows tooltips through the Tooltips service on a real canvas and checks where they stand, which
 * template they use and which requests are refused. The constructor provides the settings, starts
 * the service and registers a container, and the tests then call ShowTooltip against one fixed
 * target. A tooltip's pivot decides its side of the target. Its distance is the target offset plus
 * the tip length, measured from the target's anchored position and not from its edge. Refusals and
 * fallbacks are logged, so the log capture is part of most checks.
 */
using System.Numerics;
using Basalt.Collections;
using Basalt.Services;
using Basalt.TooltipSystem;
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Input;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.UI;

namespace Turnkey.Tests.Kits.Basalt;

public sealed class TooltipTests : IDisposable
{
    private const float TargetOffset = 10f;
    private const float TipHeight = 20f;

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    /// <summary>
    /// The font size of 18.7 is deliberately not whole, which lets a test see that the fraction is
    /// dropped.
    /// </summary>
    private static readonly TooltipLook Look = new(AutoSizeSettings.None, 18.7f, new Vector2(160f, 40f), Centre, TargetOffset, 5f);

    private readonly EngineLoop loop = new();
    private readonly LogCapture log = new();
    private readonly InputFrame input = new();
    private readonly TooltipsSettings settings = new();
    private readonly RectTransform container;
    private readonly RectTransform target;

    /// <summary>
    /// The order matters: settings come before the startup hooks that create the service, and the
    /// container's handler must be registered before a tooltip is requested. The closing frame and
    /// forced layout settle the rectangles that the tests measure.
    /// </summary>
    public TooltipTests()
    {
        SettingsResources.Provide(settings);
        settings.Templates.Clear();
        settings.Templates.Add(new("default", WithTip));
        StartupHooks.RunBeforeFirstScene(loop, typeof(Tooltips).Assembly);

        var canvas = loop.Scenes.Active.CreateCanvas("Screen");
        container = canvas.RectTransform.CreateChild("Tooltips").Stretch();
        container.GameObject.Add(new TooltipHandler { TooltipParentContainer = container });
        // Every expected position is counted from this target at (100, 50).
        target = container.CreateChild("Door button").Place(Centre, Centre, Centre, new Vector2(100f, 50f), new Vector2(40f, 20f));
        loop.StepAndEnd(1f / 60f, input);
        UiSystem.ForceLayout();
    }

    /// <summary>
    /// Kept as one shared instance so that tests can compare by reference which template was
    /// chosen.
    /// </summary>
    private static Template WithTip { get; } = TooltipTemplate("Tipped", withTip: true);

    private static Template WithoutTip { get; } = TooltipTemplate("Plain", withTip: false);

    public void Dispose()
    {
        log.Dispose();
        loop.Dispose();
    }

    /// <summary>
    /// The callback builds a new object tree each time it runs, so tooltips made from one template
    /// share no parts. Without a tip the Tip property is left null.
    /// </summary>
    private static Template TooltipTemplate(string name, bool withTip) => new(name, () =>
    {
        var root = new GameObject(name);
        var rect = root.Add(new RectTransform());
        var text = rect.CreateChild("Text").GameObject.Add(new Text());
        var tip = withTip ? rect.CreateChild("Tip").Place(Centre, Centre, Centre, Vector2.Zero, new Vector2(10f, TipHeight)) : null;
        root.Add(new Tooltip { TextObject = text, Tip = tip, DefaultSettings = Look });
        return root;
    });

    /// <summary>
    /// The pivot lies on the side of the tooltip that faces the target, such as the bottom middle
    /// for Above. With an offset of 10 and a tip length of 10, Above gives y = 50 + 20 = 70 and
    /// Left gives x = 100 - 20 = 80.
    /// </summary>
    [Theory]
    [InlineData(Orientation.Above, 0.5f, 0f, 100f, 70f, 0f)]
    [InlineData(Orientation.Below, 0.5f, 1f, 100f, 30f, -180f)]
    [InlineData(Orientation.Left, 1f, 0.5f, 80f, 50f, -270f)]
    [InlineData(Orientation.Right, 0f, 0.5f, 120f, 50f, -90f)]
    public void A_tooltip_stands_beside_its_target_with_the_tip_pointing_at_it(
        Orientation orientation, float pivotX, float pivotY, float x, float y, float tipAngle)
    {
        var tooltip = Tooltips.ShowTooltip("Open the cell door", target, orientation);

        Assert.NotNull(tooltip);
        Assert.Same(container, tooltip.RectTransform.Parent);
        Assert.Equal("Open the cell door", tooltip.TextObject?.Value);
        Assert.Equal(new Vector2(pivotX, pivotY), tooltip.RectTransform.Pivot);
        // Half of the tip's height counts as its length, here 20 / 2 = 10.
        Assert.Equal(TipHeight / 2f, tooltip.TipLength);
        AssertNear(new Vector2(x, y), tooltip.RectTransform.AnchoredPosition);
        var tip = tooltip.Tip!;
        // Anchoring the tip at the tooltip's own pivot with no offset puts it on the side that
        // faces the target.
        Assert.Equal(new Vector2(pivotX, pivotY), tip.AnchorMin);
        Assert.Equal(Vector2.Zero, tip.AnchoredPosition);
        // The engine may report the same rotation as another number of degrees, so both sides are
        // brought into 0 to 360 first.
        Assert.Equal(Normalised(tipAngle), Normalised(tip.Transform.LocalEulerAngles.Z), precision: 2);
        Assert.Equal(new Vector2(160f, 40f), tooltip.RectTransform.SizeDelta);
        Assert.Equal(18f, tooltip.TextObject?.FontSize);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void Unknown_or_unusable_templates_fall_back_to_the_default_and_a_found_one_is_kept()
    {
        // Two ways to be unusable: an entry with no template, and a template whose object carries
        // no Tooltip. Both end at the default, as an unknown name does.
        settings.Templates.Add(new("empty", null));
        settings.Templates.Add(new("no tooltip", new Template("Bare", () => new GameObject("Bare"))));
        settings.Templates.Add(new("plain", WithoutTip));

        Assert.Same(WithTip, settings.GetTemplate("missing"));
        Assert.Same(WithTip, settings.GetTemplate("empty"));
        Assert.Same(WithTip, settings.GetTemplate("no tooltip"));
        Assert.Same(WithoutTip, settings.GetTemplate("plain"));

        // The entry is gone from the list, yet the name still resolves, because the earlier
        // successful lookup was remembered.
        settings.Templates.RemoveAt(settings.Templates.Count - 1);
        Assert.Same(WithoutTip, settings.GetTemplate("plain"));

        // With no usable default to fall back on, the result is null.
        Assert.Null(new TooltipsSettings().GetTemplate("gone"));
    }

    [Fact]
    public void A_template_without_a_tip_works_at_the_target_offset_alone()
    {
        settings.Templates.Add(new("plain", WithoutTip));

        var tooltip = Tooltips.ShowTooltip("Canteen", target, Orientation.Above, "plain");

        Assert.NotNull(tooltip);
        Assert.False(tooltip.UseTip);
        Assert.Equal(0f, tooltip.TipLength);
        // No tip adds nothing to the distance, so y is 50 + 10 = 60 and not 70.
        AssertNear(new Vector2(100f, 50f + TargetOffset), tooltip.RectTransform.AnchoredPosition);
        Assert.Contains("Tooltip doesn't have tip. \"UseTip\" set to false.", log.Warnings);
    }

    [Fact]
    public void A_tip_switched_off_still_counts_towards_the_distance_but_is_left_alone()
    {
        var tooltip = Tooltips.ShowTooltip("Yard", target, Orientation.Above);
        Assert.NotNull(tooltip);
        var tip = tooltip.Tip!;
        // The odd position set next is a marker: if SetPivot still placed the tip, it would be
        // overwritten.
        tooltip.UseTip = false;
        tip.AnchoredPosition = new Vector2(3f, 3f);

        tooltip.SetPivot(Tooltips.OrientationToPivot(Orientation.Right));

        // x is 100 + 10 + 10 = 120, so the tip's length is counted although the tip is switched
        // off.
        AssertNear(new Vector2(120f, 50f), tooltip.RectTransform.AnchoredPosition);
        Assert.Equal(new Vector2(3f, 3f), tip.AnchoredPosition);
        Assert.Equal(0f, tip.Transform.LocalEulerAngles.Z, precision: 2);
    }

    /// <summary>
    /// A valid pivot has one coordinate at 0 or 1 and the other strictly between them. The corner,
    /// the middle and the point outside are refused, and the orientation then reads Above, which is
    /// also a real answer, so callers must look at the returned bool.
    /// </summary>
    [Theory]
    [InlineData(0.85f, 1f, true, Orientation.Below)]
    [InlineData(0f, 0.3f, true, Orientation.Right)]
    [InlineData(0f, 0f, false, Orientation.Above)]
    [InlineData(0.5f, 0.5f, false, Orientation.Above)]
    [InlineData(1.2f, 0f, false, Orientation.Above)]
    public void Only_points_on_an_edge_but_not_a_corner_are_pivots(float x, float y, bool valid, Orientation meaning)
    {
        Assert.Equal(valid, Tooltips.IsPivotValid(new Vector2(x, y)));
        Assert.Equal(valid, Tooltips.TryPivotToOrientation(new Vector2(x, y), out var orientation));
        Assert.Equal(meaning, orientation);
    }

    [Fact]
    public void Bad_requests_are_refused_with_a_message_and_nothing_is_shown()
    {
        // The templates are copied before the list is cleared and put back afterwards, because the
        // later requests need the default again.
        var templates = settings.Templates.ToArray();
        settings.Templates.Clear();
        Assert.Null(Tooltips.ShowTooltip("No look", target, Orientation.Above, "fancy"));
        Assert.Contains(log.Errors, e => e.Contains("\"fancy\" or default"));
        settings.Templates.AddRange(templates);

        Assert.Null(Tooltips.ShowTooltip("Nobody", null));
        Assert.Contains("You didn't set target for tooltip!", log.Errors);

        // Unlike the requests above, a corner pivot still yields a tooltip; the error is logged
        // and the tooltip stays at the zero position.
        var cornered = Tooltips.ShowTooltip("Corner", target, Vector2.Zero);
        Assert.NotNull(cornered);
        Assert.Contains(log.Errors, e => e.StartsWith("Wrong pivot $<0", StringComparison.Ordinal));
        Assert.Equal(Vector2.Zero, cornered.RectTransform.AnchoredPosition);

    }

    [Fact]
    public void Without_a_container_the_service_refuses_instead_of_making_an_orphan()
    {
        // The frame lets the destruction take effect, so the service no longer has a container
        // when it is asked.
        container.GameObject.Destroy();
        loop.StepAndEnd(1f / 60f, input);

        Assert.Null(Tooltips.ShowTooltip("Lost", target, Orientation.Above));
        Assert.Contains(log.Errors, e => e.Contains("no container for tooltips"));
    }

    [Fact]
    public void A_size_mode_sets_only_what_it_owns()
    {
        var tooltip = Tooltips.ShowTooltip("Laundry", target, Orientation.Below);
        Assert.NotNull(tooltip);
        // An unlikely size as a marker: Custom must leave it alone, while TextSize writes the
        // default 160 by 40 again and turns on the text's own sizing.
        tooltip.RectTransform.SizeDelta = new Vector2(1f, 1f);

        tooltip.AutoSize = AutoSizeSettings.Custom;
        Assert.Equal(new Vector2(1f, 1f), tooltip.RectTransform.SizeDelta);

        tooltip.AutoSize = AutoSizeSettings.TextSize;
        Assert.Equal(new Vector2(160f, 40f), tooltip.RectTransform.SizeDelta);
        Assert.True(tooltip.TextObject?.AutoSize);
    }

    /// <summary>
    /// The remainder keeps the sign in C#, so a full turn is added and the remainder taken again:
    /// -270 becomes 90, and 0 stays 0.
    /// </summary>
    private static float Normalised(float degrees) => ((degrees % 360f) + 360f) % 360f;

    /// <summary>
    /// Compares each axis to three decimals, since the positions come from float arithmetic.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, precision: 3);
        Assert.Equal(expected.Y, actual.Y, precision: 3);
    }
}
