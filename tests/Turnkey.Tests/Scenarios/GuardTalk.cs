using Turnkey.Engine.Input;
using Turnkey.Engine.UI;
using Turnkey.Engine.UI.Widgets;
using Turnkey.Game.Player.Interaction;
using Turnkey.Game.Prisoners;
using Turnkey.Game.UI;

namespace Turnkey.Tests.Scenarios;

/// <summary>The guard walks up to a prisoner, talks to him with the action key and clicks one of his answers.</summary>
internal static class GuardTalk
{
    private const float AnswerSeconds = 1f;
    private const float ArmsLength = 1.2f;
    private const int MostAttempts = 20;

    /// <summary>Talks to the prisoner from the side towards <paramref name="side"/> and picks the answer at the index.</summary>
    public static void Answer(GameRun game, Prisoner prisoner, System.Numerics.Vector3 side, int option)
    {
        var panel = game.Find<GUIController>().DialogueView;
        GuardAim.CapturePointer(game);
        CatchUpWith(game, prisoner, side);
        GuardAim.Tap(game, Key.E);
        Assert.True(panel.IsOpen, $"no dialogue opened with {prisoner.Name.GetLocalizedString()}");
        Click(game, panel.OptionButtons[option].Button);
        game.Host.Run(AnswerSeconds);
        Assert.False(panel.IsOpen);
        GuardAim.CapturePointer(game);
    }

    /// <summary>A prisoner who walks about is aimed at again where he went, as a player keeps turning to him.</summary>
    private static void CatchUpWith(GameRun game, Prisoner prisoner, System.Numerics.Vector3 side)
    {
        var interactor = game.Find<PlayerObjectsInteractor>();
        for (var attempt = 0; attempt < MostAttempts; attempt++)
        {
            var target = GuardAim.AimPoint(prisoner.Interactor);
            var away = side - target;
            away.Y = 0f;
            var feet = new System.Numerics.Vector3(target.X, 0f, target.Z) + System.Numerics.Vector3.Normalize(away) * ArmsLength;
            GuardAim.LookAt(game, feet, target);
            if (interactor.CurrentObject == prisoner.Interactor)
            {
                return;
            }
        }

        Assert.Fail($"the guard never got {prisoner.Name.GetLocalizedString()} in his sights");
    }

    private static void Click(GameRun game, Selectable control)
    {
        UiSystem.ForceLayout();
        game.Host.Input.MousePosition = control.RectTransform.WorldRect.Center;
        game.Host.Input.Press(MouseButton.Left);
        game.Host.Input.Release(MouseButton.Left);
        game.Host.Step();
    }
}
