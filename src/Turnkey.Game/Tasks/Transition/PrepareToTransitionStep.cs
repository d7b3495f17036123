using Turnkey.Game.Configs;
using Turnkey.Game.Hud;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Places;
using Turnkey.Game.Sound;
using Turnkey.Game.Tasks.Model;

namespace Turnkey.Game.Tasks.Transition;

/// <summary>The guard rings the gathering area's alarm so that the prisoners gather there before they move.</summary>
public sealed class PrepareToTransitionStep(
    SubTaskData data,
    SubtaskType taskType,
    OffScreenTarget? offScreenTarget,
    IReadOnlyList<Prisoner> prisoners,
    PrisonersCollectionArea collectionArea,
    SFXAudioSource? alarm)
    : PrisonTaskStep(data, taskType, offScreenTarget)
{
    public IReadOnlyList<Prisoner> Prisoners { get; } = [.. prisoners];

    public PrisonersCollectionArea CollectionArea { get; } = collectionArea;

    public SFXAudioSource? Alarm { get; } = alarm;
}
