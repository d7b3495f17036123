using Turnkey.Game.Core;

namespace Turnkey.Game.Prisoners.Behavior;

/// <summary>A state of a prisoner's behaviour, which also says whether he is free for work and where he is kept.</summary>
public interface IPrisonerState : IState
{
    bool IsBusy { get; }

    StateType Location { get; }
}
