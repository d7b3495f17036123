using Turnkey.Engine.Localization;
using Turnkey.Game.Prisoners.Behavior;

namespace Turnkey.Game.Configs.Dialogue;

/// <summary>One answer the player can give in a dialogue step, and what it leads to.</summary>
public sealed class DialogueOption
{
    public LocalizedString Text { get; init; }

    public OptionResult Result { get; init; }

    /// <summary>The next step, for <see cref="OptionResult.NextDialogueData"/>.</summary>
    public DialogueData? DialogueData { get; init; }

    public ActionType Action { get; init; }

    public ActionTaskType ActionTaskType { get; init; }

    public bool IsActionTaskType { get; init; }
}
