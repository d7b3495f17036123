using Turnkey.Engine.Localization;
using Turnkey.Engine.Timing;
using Turnkey.Game.Configs.Dialogue;

namespace Turnkey.Game.Hud;

/// <summary>
/// A prisoner's speech bubble: a passing line in the small bubble that hides itself after a while, or a line in the
/// big bubble that stays until it is hidden. Showing again restarts the wait.
/// </summary>
public sealed class DialogueOffScreenTarget : OffScreenTarget
{
    public const float DefaultTimeToShow = 3f;

    private float _hideIn;

    /// <summary>The point the bubble hangs over: above the prisoner's head; the target's own place when none.</summary>
    public Turnkey.Engine.Scenes.Transform? Anchor { get; init; }

    /// <summary>How long the small bubble stays, in seconds.</summary>
    public float TimeToShow { get; init; } = DefaultTimeToShow;

    /// <summary>The line shown now, or the last one shown.</summary>
    public LocalizedString Replica { get; private set; }

    /// <summary>True while the small, self-hiding bubble is the one shown.</summary>
    public bool IsAutohide { get; private set; }

    public void ShowDialogue(DialogueData data, bool autohide)
    {
        Replica = data.GetReplica();
        IsAutohide = autohide;
        _hideIn = TimeToShow;
        SetVisible(true);
    }

    public void HideDialogue() => SetVisible(false);

    protected override void Update()
    {
        if (!IsVisible || !IsAutohide)
        {
            return;
        }

        _hideIn -= Time.DeltaTime;
        if (_hideIn <= 0f)
        {
            SetVisible(false);
        }
    }
}
