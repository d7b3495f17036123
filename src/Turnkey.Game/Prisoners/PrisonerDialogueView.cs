using Turnkey.Engine.Scenes;
using Turnkey.Game.Configs.Dialogue;

namespace Turnkey.Game.Prisoners;

/// <summary>A speech bubble in the world over a prisoner: it shows a line, stays upright facing its target and can hide itself.</summary>
public sealed class PrisonerDialogueView : Component
{
    public const float DefaultTimeToShow = 3f;

    public float TimeToShow { get; init; } = DefaultTimeToShow;

    public void Init(Transform lookAtTarget)
    {
    }

    public void ShowDialogue(DialogueData data, bool autohide, Action? completion = null)
    {
    }

    public void Hide()
    {
    }
}
