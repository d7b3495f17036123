namespace Turnkey.Game.Tutorial;

/// <summary>One lesson of the tutorial: it runs once, tells each moment it reaches, and calls back when it is done.</summary>
public interface ITutorialStep
{
    void StartStep(Action completion, Action<TutorialStep> onStepChangedCallback);
}
