/*
 * Checks how the guard's hands are placed and scaled for the window's aspect ratio. The theory
 * calls Fitting directly with two made-up records, while the second test runs a whole game and
 * compares the scaler's transform with what Fitting returns for the real records. Both compare
 * vectors by distance within a small tolerance.
 */
using System.Numerics;
using Turnkey.Content.People;
using Turnkey.Engine.Input;
using Turnkey.Game.Player.Hands;
using Turnkey.Tests.Scenarios;

namespace Turnkey.Tests.Game.Player.Hands;

public sealed class HandsScalerTests : IDisposable
{
    private static readonly HandsSettings Narrow = new(1.25f, new Vector3(0f, -0.1f, 0.2f), new Vector3(0.8f, 1f, 1f));
    private static readonly HandsSettings Wide = new(2.25f, new Vector3(0f, 0.1f, -0.2f), new Vector3(1.2f, 1f, 2f));

    /// <summary>
    /// The window size is static, so a size set by one case would carry over into later tests;
    /// xUnit calls this after each case.
    /// </summary>
    public void Dispose()
    {
        Screen.Width = 1280;
        Screen.Height = 720;
    }

    /// <summary>
    /// The shares follow (aspect - 1.25) / (2.25 - 1.25), held between 0 and 1: 1.5 gives 0.25, and
    /// 3 stays at 1.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f)]
    [InlineData(1.25f, 0f, 0f)]
    [InlineData(1.5f, 0.25f, 0.25f)]
    [InlineData(2f, 0.75f, 0.75f)]
    [InlineData(2.25f, 1f, 1f)]
    [InlineData(3f, 1f, 1f)]
    public void The_fitting_is_the_nearest_records_beyond_them_and_mixed_in_proportion_between(float aspect, float positionShare, float scaleShare)
    {
        var (position, scale) = HandsScaler.Fitting(aspect, Narrow, Wide);

        Near(Vector3.Lerp(Narrow.HandsPosition, Wide.HandsPosition, positionShare), position);
        Near(Vector3.Lerp(Narrow.HandsScale, Wide.HandsScale, scaleShare), scale);
    }

    [Theory]
    [InlineData(800, 600)]
    [InlineData(1280, 720)]
    [InlineData(1920, 800)]
    public void The_guards_hands_in_the_game_are_fitted_to_the_windows_shape(int width, int height)
    {
        Screen.Width = width;
        Screen.Height = height;
        using var game = new GameRun();
        game.Host.Step();

        var hands = game.Find<HandsScaler>().Transform;
        var (position, scale) = HandsScaler.Fitting(width / (float)height, HandsRig.NarrowScreenHands, HandsRig.WideScreenHands);
        Near(position, hands.LocalPosition);
        Near(scale, hands.LocalScale);
        // Multiplying across keeps the comparison in whole numbers: 800 x 3 equals 600 x 4.
        if (width * 3 == height * 4)
        {
            Near(HandsRig.NarrowScreenHands.HandsScale, hands.LocalScale);
            Assert.True(hands.LocalPosition.Z > 0f, "on a 4:3 screen the hands stand off so that they fit");
        }
        else
        {
            Near(Vector3.One, hands.LocalScale);
        }
    }

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
