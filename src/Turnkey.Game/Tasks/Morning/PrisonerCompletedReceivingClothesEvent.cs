using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Behavior;

namespace Turnkey.Game.Tasks.Morning;

/// <summary>The prisoner has put on the clean clothes he was handed.</summary>
public sealed class PrisonerCompletedReceivingClothesEvent(Prisoner prisoner) : PrisonerBehaviorEvent(prisoner);
