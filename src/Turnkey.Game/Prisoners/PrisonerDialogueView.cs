using System.Collections;
using System.Numerics;
using Turnkey.Engine.Localization;
using Turnkey.Engine.Mathematics;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Timing;
using Turnkey.Engine.UI;
using Turnkey.Game.Configs.Dialogue;

namespace Turnkey.Game.Prisoners;

/// <summary>
/// A speech bubble in the world over a prisoner: it shows a line, turns about the vertical only to face its
/// target, and can hide itself after a few seconds.
/// </summary>
public sealed class PrisonerDialogueView : Component
{
    public const float DefaultTimeToShow = 3f;

    private const float Flat = 1e-6f;

    private Transform? _lookAtTarget;
    private Routine? _runHideCoroutine;

    public required Text DialogueText { get; init; }

    public required LocalizedText DialogueTextLocalize { get; init; }

    /// <summary>The bubble itself, shown and hidden.</summary>
    public required GameObject DialogueContainer { get; init; }

    /// <summary>Seconds an auto-hiding line stays up.</summary>
    public float TimeToShow { get; init; } = DefaultTimeToShow;

    public bool IsShown => DialogueContainer.ActiveSelf;

    public void Init(Transform lookAtTarget)
    {
        _lookAtTarget = lookAtTarget;
        Hide();
    }

    /// <summary>Shows the dialogue's line; an auto-hiding one goes after <see cref="TimeToShow"/> seconds.</summary>
    public void ShowDialogue(DialogueData data, bool autohide, Action? completion = null)
    {
        DialogueContainer.SetActive(true);
        DialogueTextLocalize.StringReference = data.GetReplica();
        if (autohide)
        {
            StopRoutine(_runHideCoroutine);
            _runHideCoroutine = StartRoutine(HideLater());
        }
    }

    /// <summary>Hides the bubble now; a running timer still hides it again when it runs out.</summary>
    public void Hide() => DialogueContainer.SetActive(false);

    protected override void LateUpdate()
    {
        if (_lookAtTarget is not { } target || !IsShown)
        {
            return;
        }

        var bubble = DialogueContainer.Transform;
        var toTarget = target.Position - bubble.Position;
        toTarget.Y = 0f;
        if (toTarget.LengthSquared() > Flat)
        {
            bubble.Rotation = Rotations.LookRotation(Vector3.Normalize(toTarget));
        }
    }

    private IEnumerator HideLater()
    {
        yield return new WaitForSeconds(TimeToShow);
        Hide();
        _runHideCoroutine = null;
    }
}
