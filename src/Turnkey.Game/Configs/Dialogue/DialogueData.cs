using Turnkey.Engine.Localization;
using Merrowpack.Extensions;

namespace Turnkey.Game.Configs.Dialogue;

/// <summary>One step of a dialogue with a prisoner: what he says and the options the player may choose.</summary>
public sealed class DialogueData
{
    public DialogueOption[] Options { get; init; } = [];

    public bool ShowClose { get; init; }

    public LocalizedString PrisonerReplica { get; init; }

    public LocalizedString[] PrisonerReplicas { get; init; } = [];

    public bool IsReplicaRandomFromArray { get; init; }

    /// <summary>A random line of <see cref="PrisonerReplicas"/> when the step picks one, else its one line.</summary>
    public LocalizedString GetReplica() => IsReplicaRandomFromArray ? PrisonerReplicas.RandomObject() : PrisonerReplica;
}
