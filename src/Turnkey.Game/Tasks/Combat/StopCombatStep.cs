using Turnkey.Game.Configs;
using Turnkey.Game.Player.Interaction;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Tasks.Model;

namespace Turnkey.Game.Tasks.Combat;

/// <summary>The guard breaks up a fight between an aggressor and his victim.</summary>
public sealed class StopCombatStep : PrisonTaskStep
{
    public StopCombatStep(SubTaskData data, SubtaskType taskType, Prisoner fighter, Prisoner target, PlayerObjectsInteractor player)
        : base(data, taskType)
    {
        Fighter = fighter;
        Target = target;
        Player = player;
        TitleArguments = [fighter.Name.GetLocalizedString()];
    }

    /// <summary>The aggressor.</summary>
    public Prisoner Fighter { get; }

    /// <summary>The victim.</summary>
    public Prisoner Target { get; }

    public PlayerObjectsInteractor Player { get; }
}
