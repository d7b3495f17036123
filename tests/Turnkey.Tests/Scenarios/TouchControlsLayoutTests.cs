/*
 * Runs the game at several screen sizes, presses F2 and checks that the touch controls' rectangles
 * miss the corner panels and each other. Screen size is static, so each case sets it before
 * building the game and Dispose puts the reference size back for later tests.
 */
using Turnkey.Engine.Input;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.UI;

namespace Turnkey.Tests.Scenarios;

public sealed class TouchControlsLayoutTests : IDisposable
{
    private const int ReferenceWidth = 1280;
    private const int ReferenceHeight = 720;

    public void Dispose()
    {
        Screen.Width = ReferenceWidth;
        Screen.Height = ReferenceHeight;
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    [InlineData(1920, 800)]
    public void After_F2_the_run_strip_and_the_stick_stay_clear_of_the_money_counter_and_the_targets_button(int width, int height)
    {
        Screen.Width = width;
        Screen.Height = height;
        using var game = new GameRun();
        game.Host.Step();
        // Press and release are each followed by a step, so the loop runs once with the key down.
        game.Host.Input.Press(Key.F2);
        game.Host.Step();
        game.Host.Input.Release(Key.F2);
        game.Host.Step();
        UiSystem.ForceLayout();

        var strip = Drawn(game, "Run Strip");
        var stick = Drawn(game, "Stick Area");
        // A control collapsed to zero height could clear the panels without proving anything.
        Assert.True(strip.Height > 0f && stick.Height > 0f);
        foreach (var corner in new[] { "Money Panel", "Targets Button" })
        {
            var rect = Drawn(game, corner);
            Assert.False(Overlap(strip, rect), $"the run strip {strip} lies across the {corner} {rect}");
            Assert.False(Overlap(stick, rect), $"the stick's area {stick} lies across the {corner} {rect}");
        }

        Assert.False(Overlap(strip, stick), $"the run strip {strip} and the stick's area {stick} overlap");
        Assert.True(stick.Contains(Drawn(game, "Stick Base").Center), "the stick rests inside its area");
    }

    /// <summary>
    /// Throws on a missing object and fails on a hidden one, so neither reaches the overlap checks.
    /// </summary>
    private static Rect Drawn(GameRun game, string name)
    {
        var found = game.Scene.FindObject(name) ?? throw new InvalidOperationException($"The game has no {name}");
        Assert.True(found.ActiveInHierarchy, $"{name} is not shown");
        return found.RequireComponent<RectTransform>().WorldRect;
    }

    /// <summary>
    /// Strict comparisons let edges touch: spans 0 to 100 and 100 to 200 don't overlap, as 100 &lt;
    /// 100 is false.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;
}
