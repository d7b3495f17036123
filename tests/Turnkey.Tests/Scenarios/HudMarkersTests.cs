/*
 * Drives the HUD's target markers and its fight warning through a running game and reads back what
 * they draw. The constructor steps the game once, then keeps the HUD view and the main camera's
 * transform. Place sets targets at offsets from that camera, SetVisible asks for their markers,
 * and the host must run frames before alphas and positions mean anything. Rects are measured after
 * a forced layout. The screen size is static, so it outlives a test and Dispose has to put it
 * back.
 */
using System.Numerics;
using Turnkey.Engine.Input;
using Turnkey.Engine.Localization;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.UI;
using Turnkey.Game.Configs;
using Turnkey.Game.Configs.Icons;
using Turnkey.Game.Hud;
using Turnkey.Game.Player.Interaction;
using Turnkey.Game.Player.Trays;
using Turnkey.Game.UI;
using Turnkey.Game.UI.Money;

namespace Turnkey.Tests.Scenarios;

/// <summary>
/// The HUD's markers in the real game: over a marked object in view, at the edge of the view pointing the way to
/// turn when it is out of view or behind the guard, gone when the object's marker is switched off; never over the
/// crosshair or the HUD's panels and buttons, at either window size; and without garbage frame after frame.
/// </summary>
public sealed class HudMarkersTests : IDisposable
{
    /// <summary>
    /// The size every test leaves behind, and the same as the first case of the theory below.
    /// </summary>
    private const int ReferenceWidth = 1280;
    private const int ReferenceHeight = 720;

    private readonly GameRun game = new();
    private readonly GUIHUDView hud;
    private readonly Transform eye;

    public HudMarkersTests()
    {
        // One frame runs before the lookups, so the scene's start-up has had its turn by then.
        game.Host.Step();
        hud = game.Find<GUIController>().HudView;
        eye = Camera.Main!.Transform;
    }

    public void Dispose()
    {
        game.Dispose();
        // The theory sets 800x600 for one case; without this the next test would lay its HUD out
        // at that size.
        Screen.Width = ReferenceWidth;
        Screen.Height = ReferenceHeight;
    }

    [Fact]
    public void A_marker_hangs_over_its_object_turns_into_an_edge_arrow_behind_the_guard_and_goes_when_switched_off()
    {
        // Six ahead and 2.5 to the right is well inside the view. Adding the component alone gives
        // no marker; only SetVisible does.
        var target = Place("Lock", ahead: 6f, right: 2.5f, up: 0.5f, new ObjectOffScreenTarget { Type = ObjectOffscreenIconType.Lock });
        Assert.Null(hud.Markers.MarkerOf(target));

        target.SetVisible(true);
        game.Host.Step();
        var marker = hud.Markers.MarkerOf(target)!;
        // After a single frame the marker is still faint: it fades in over AppearSeconds, and only
        // after that run is its alpha 1.
        Assert.InRange(marker.Group.Alpha, 0.01f, 0.5f);
        game.Host.Run(GUIOffScreenMarker.AppearSeconds);
        UiSystem.ForceLayout();
        Assert.True(marker.IsDrawn);
        Assert.False(marker.IsAtEdge);
        Assert.Equal(1f, marker.Group.Alpha);
        var point = Camera.Main!.WorldToScreenPoint(target.Transform.Position);
        var badge = marker.Rect.WorldRect;
        Assert.InRange(badge.Center.X, point.X - 1f, point.X + 1f);
        // Y grows upwards and is a rect's lower edge, so this puts the whole badge above the
        // object's point, not just its centre.
        Assert.True(badge.Y > point.Y, "the badge stands over the object");
        Assert.True(marker.PointerRect.WorldRect.Center.Y < badge.Center.Y, "the pointer points down at it");
        Assert.Same(hud.Markers.Look.Objects.LockSprite, marker.Icon.Sprite);

        // Behind the guard and to his right: the arrow stands on the right edge and points right, the way to turn.
        target.Transform.Position = eye.Position - eye.Forward * 5f + eye.Right * 2f;
        game.Host.Step();
        UiSystem.ForceLayout();
        Assert.True(marker.IsDrawn);
        Assert.True(marker.IsAtEdge);
        // An angle of 0 points right, so a cosine above 0.9 lets the arrow tilt up to about 26
        // degrees either way.
        Assert.True(MathF.Cos(marker.PointerAngle) > 0.9f, $"points at {marker.PointerAngle} rad");
        Assert.True(marker.Rect.WorldRect.Center.X > Screen.Width * 0.75f);
        // The pointer sits on the badge's outer side here, where it hung below the badge while the
        // object was in view.
        Assert.True(marker.PointerRect.WorldRect.Center.X > marker.Rect.WorldRect.Center.X);

        // A marker without an arrow is not drawn while its object is out of view.
        target.ShowOffScreenIndicator = false;
        game.Host.Step();
        Assert.False(marker.IsDrawn);

        target.SetVisible(false);
        // No frame runs after switching off, so the marker has to be released and hidden within
        // the SetVisible call itself.
        Assert.Null(hud.Markers.MarkerOf(target));
        Assert.False(marker.GameObject.ActiveSelf);

        // Switched on while the HUD is away, it is marked once the HUD is back; destroyed, its marker is freed.
        hud.Markers.GameObject.SetActive(false);
        target.SetVisible(true);
        hud.Markers.GameObject.SetActive(true);
        Assert.NotNull(hud.Markers.MarkerOf(target));
        target.GameObject.Destroy();
        // The destroyed target never switched itself off, so the marker must let go of it unasked.
        // The whole list is searched for one that still holds it.
        game.Host.Step(2);
        Assert.DoesNotContain(hud.Markers.Markers, m => m.Target == target);
    }

    [Fact]
    public void Each_kind_of_target_shows_its_own_icon_and_a_fighter_his_health()
    {
        var look = hud.Markers.Look;
        // The three stand apart, one to the left and two to the right at different heights, all
        // near enough to straight ahead to be in view together.
        var pin = Place("Pin", 6f, -2.5f, 0f, new BuildingObjectOffScreenTarget());
        var fighter = Place("Fighter", 6f, 2.5f, -0.5f, new PrisonerOffScreenTarget());
        var censored = Place("Toilet", 6f, 2.5f, 1.5f, new CensoredOffScreenTarget());
        fighter.SetInCombat(true);
        fighter.SetHealth(maxHealth: 80, currentHealth: 20);
        foreach (var target in new OffScreenTarget[] { pin, fighter, censored })
        {
            target.SetVisible(true);
        }

        game.Host.Step(2);
        Assert.Same(look.Build, hud.Markers.MarkerOf(pin)!.Icon.Sprite);
        Assert.Same(look.Censored, hud.Markers.MarkerOf(censored)!.Icon.Sprite);
        var marker = hud.Markers.MarkerOf(fighter)!;
        Assert.Same(look.Combat, marker.Icon.Sprite);
        Assert.True(marker.Health!.GameObject.ActiveSelf);
        // 20 of 80 health fills a quarter of the bar.
        Assert.Equal(0.25f, marker.Health.Value, 3);

        // Combat decides the icon while it lasts. Once it is over the same marker, not a new one,
        // takes the icon of the object the prisoner expects and hides the health bar.
        fighter.SetInCombat(false);
        fighter.SetInteractionData(Turnkey.Game.Player.Dialogue.PrisonerInteractionData.DataForExpectedObject(new(), Turnkey.Game.Player.Dialogue.ExpectedObject.Book));
        game.Host.Step();
        Assert.Same(look.Expected.GetSprite(Turnkey.Game.Player.Dialogue.ExpectedObject.Book), marker.Icon.Sprite);
        Assert.False(marker.Health.GameObject.ActiveSelf);
        Assert.False(fighter.ShowOffScreenIndicator);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    public void Markers_all_round_the_guard_keep_inside_the_view_and_off_the_crosshair_panels_and_buttons(int width, int height)
    {
        // The constructor has already run a frame, so the HUD has to take up the new size while
        // running.
        Screen.Width = width;
        Screen.Height = height;
        var order = new List<FoodData> { new(FoodType.Meat, 2), new(FoodType.Fruits, 1), new(FoodType.Bakes, 1) };
        // The order panel is filled and shown so that it has a real area for the markers to avoid.
        hud.FoodsPanel.SetTaskData(order, new FoodTaskData { FoodTaskController = new NoOrder(), FoodsData = order, PrisonerName = "Frankie" });
        hud.FoodsPanel.SetActive(true);

        // Straight ahead, then every 36 degrees round the guard at three heights, some near, some far.
        const int Around = 10;
        var targets = new List<OffScreenTarget>();
        for (var i = 0; i < Around; i++)
        {
            // For i = 3 the yaw is 108 degrees, the distance 12 and the height step (3 % 3) - 1 =
            // -1, so the target stands about 3.7 behind, 11.4 to the right and 1.5 below the eye.
            // Only i = 0 is forced to eye height, to land on the crosshair.
            var yaw = i * 2f * MathF.PI / Around;
            var distance = i % 2 == 0 ? 4f : 12f;
            var up = i == 0 ? 0f : (i % 3) - 1f;
            var target = Place($"Target {i}", MathF.Cos(yaw) * distance, MathF.Sin(yaw) * distance, up * 1.5f, new OffScreenTarget());
            target.SetVisible(true);
            targets.Add(target);
        }

        game.Host.Run(1f);
        var view = hud.InteractionView;
        // The texts go in after the last frame, so no game update can replace them before they are
        // measured.
        view.SetInteractionData(PlayerInteractionType.Regular, InteractionIcon.Talk, new LocalizedString("Prisoners", "Frankie Two Spoons"));
        view.SetDaysLeftData(true, "3");
        UiSystem.ForceLayout();
        var screen = new Rect(0f, 0f, width, height);
        var label = view.Label.RectTransform.WorldRect;
        // PreferredWidth is in canvas units, and the scale factor turns it into screen pixels. The
        // rect below is as wide as the words, centred on the label, so markers may use the label's
        // empty sides.
        var words = view.Label.PreferredWidth * hud.Markers.Canvas.ScaleFactor;
        var keepOff = new List<(string Name, Rect Rect)>
        {
            ("crosshair", view.CrossTransform.WorldRect),
            ("aimed name", new Rect(label.Center.X - words / 2f, label.Y, words, label.Height)),
            ("days left", view.DaysLeftBox.GetComponent<RectTransform>()!.WorldRect),
            ("food panel", hud.FoodsPanel.GetComponent<RectTransform>()!.WorldRect),
            ("money panel", game.Find<GUIMoneyPanel>().GetComponent<RectTransform>()!.WorldRect),
        };
        foreach (var button in new[] { hud.ActionButton, hud.DropButton, hud.FightButton })
        {
            keepOff.Add((button.GameObject.Name, button.GetComponent<RectTransform>()!.WorldRect));
        }

        var drawn = 0;
        foreach (var target in targets)
        {
            var marker = hud.Markers.MarkerOf(target)!;
            // A marker that is not drawn or has faded out fully covers nothing, so it is left out
            // of both the checks and the count.
            if (!marker.IsDrawn || marker.Group.Alpha <= 0f)
            {
                continue;
            }

            drawn++;
            // The pointer sticks out of the badge, so each is checked by itself.
            foreach (var part in new[] { marker.Rect.WorldRect, marker.PointerRect.WorldRect })
            {
                Assert.True(Inside(part, screen), $"{target.GameObject.Name} at {part} leaves the {width}x{height} view");
                foreach (var (name, rect) in keepOff)
                {
                    Assert.False(Overlap(part, rect), $"{target.GameObject.Name} at {part} covers the {name} at {rect}");
                }
            }
        }

        // The one straight ahead fades away rather than cover the crosshair; those around are drawn, mostly as arrows.
        Assert.Equal(0f, hud.Markers.MarkerOf(targets[0])!.Group.Alpha);
        // At least 8 of 10. The one straight ahead is already lost to its zero alpha, which leaves
        // room for one more to be missing.
        Assert.True(drawn >= Around - 2, $"{drawn} drawn");
        Assert.Contains(targets, t => hud.Markers.MarkerOf(t)!.IsAtEdge);
    }

    [Fact]
    public void Markers_up_on_screen_and_at_the_edges_frame_after_frame_allocate_next_to_nothing()
    {
        const int Frames = 120;
        const long BudgetPerFrame = 2048;
        for (var i = 0; i < 6; i++)
        {
            var yaw = i * MathF.PI / 3f;
            // Six targets 60 degrees apart. The first is raised by 2, about 18 degrees above the
            // line of sight, to clear the crosshair and stay on screen; the others are there to
            // give edge arrows.
            Place($"Target {i}", MathF.Cos(yaw) * 6f, MathF.Sin(yaw) * 6f, i == 0 ? 2f : 0f, new OffScreenTarget()).SetVisible(true);
        }

        // A first run of the same length gets marker creation, fading in and other one-time
        // allocations out of the way before counting starts.
        game.Host.Step(Frames);
        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Host.Step(Frames);
        // An average over 120 frames, so one costly frame can hide in it as long as the total
        // stays under 245,760 bytes. Only this thread's allocations count.
        var perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / Frames;
        // Both kinds of marker must be drawn, or the budget would be met without doing the work it
        // measures.
        Assert.Contains(hud.Markers.Markers, m => m.IsDrawn && m.IsAtEdge);
        Assert.Contains(hud.Markers.Markers, m => m.IsDrawn && !m.IsAtEdge);
        Assert.True(perFrame < BudgetPerFrame, $"{perFrame} bytes a frame");
    }

    [Fact]
    public void The_fight_warning_drops_in_holds_and_goes_again()
    {
        var view = hud.FightFightWarningView;
        var group = view.GetComponent<CanvasGroup>()!;
        Assert.False(view.GameObject.ActiveSelf);

        view.Show();
        Assert.True(view.GameObject.ActiveSelf);
        game.Host.Run(GUIFightWarningAnimator.InSeconds + 0.1f);
        Assert.Equal(1f, group.Alpha, 2);
        // Together with the run above this goes 0.1 seconds past the fade in, hold and fade out.
        game.Host.Run(GUIFightWarningAnimator.HoldSeconds + GUIFightWarningAnimator.OutSeconds);
        Assert.False(view.GameObject.ActiveSelf);

        // A second fight while the first warning still shows plays it over from the start.
        view.Show();
        // Stops 0.3 seconds before the end, so the second Show comes while the warning is still
        // active.
        game.Host.Run(GUIFightWarningAnimator.Length - 0.3f);
        view.Show();
        game.Host.Run(GUIFightWarningAnimator.InSeconds + 0.1f);
        Assert.True(view.GameObject.ActiveSelf);
        Assert.Equal(1f, group.Alpha, 2);
    }

    /// <summary>
    /// Strict comparisons: rects that only touch do not overlap. Spans 0 to 10 and 10 to 20 fail at
    /// 10 &lt; 10.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    /// <summary>
    /// Edges count as inside, so a marker flush with the screen's border passes.
    /// </summary>
    private static bool Inside(Rect part, Rect screen) =>
        part.X >= screen.X && part.Y >= screen.Y && part.X + part.Width <= screen.X + screen.Width && part.Y + part.Height <= screen.Y + screen.Height;

    /// <summary>A marked object placed from the guard's eye: so far ahead, to his right and up.</summary>
    private T Place<T>(string name, float ahead, float right, float up, T target)
        where T : OffScreenTarget
    {
        var holder = game.Scene.Create(name);
        // The position is worked out once, along the camera's own axes, so the object stays put if
        // the guard turns later.
        holder.Transform.Position = eye.Position + eye.Forward * ahead + eye.Right * right + eye.Up * up;
        return holder.Add(target);
    }

    /// <summary>
    /// Lets the order panel be filled without a food task behind it; the callbacks do nothing.
    /// </summary>
    private sealed class NoOrder : IFoodTaskController
    {
        public void OnFoodTaskDataChanged(IReadOnlyList<FoodData> foodsData)
        {
        }

        public void SetFoodCollected(bool isCollected)
        {
        }
    }
}
