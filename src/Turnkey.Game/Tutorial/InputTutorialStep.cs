using Turnkey.Engine.Scenes;
using Turnkey.Engine.Tweening;
using Turnkey.Game.Configs.Tutorial;
using Turnkey.Game.Player.Interaction;
using Turnkey.Game.UI.Tutorial;

namespace Turnkey.Game.Tutorial;

/// <summary>
/// The welcome: the baton comes out with the riot in view, the chief explains, and the hand shows how to walk and
/// how to look about; the step is done when the guard has done both.
/// </summary>
public sealed class InputTutorialStep(
    PlayerObjectsInteractor playerObjectsInteractor,
    GUIChiefTutorialView chiefView,
    GUIHandTutorialView handView,
    ChiefTutorialStepConfig yardFightIssueStep,
    Component owner) : ITutorialStep
{
    public const float DefaultWelcomeStepDelay = 1f;

    public float WelcomeStepDelay { get; init; } = DefaultWelcomeStepDelay;

    public void StartStep(Action completion, Action<TutorialStep> onStepChangedCallback)
    {
        playerObjectsInteractor.OnFight();
        Tween.DelayedCall(WelcomeStepDelay, () =>
            {
                chiefView.ShowChiefTutorialStepConfig(yardFightIssueStep, () => handView.ShowMoveAndCameraRotateTutorial(completion));
                onStepChangedCallback(TutorialStep.YardFightIssue);
            })
            .SetRealTime()
            .SetLink(owner);
    }
}
