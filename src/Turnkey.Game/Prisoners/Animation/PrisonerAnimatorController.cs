namespace Turnkey.Game.Prisoners.Animation;

/// <summary>
/// Plays one animator trigger of a prisoner at a time and hands back when it completes, when the next trigger
/// cancels it, and the named moments inside it where its effect happens.
/// </summary>
public sealed class PrisonerAnimatorController
{
    /// <summary>A moment inside a prisoner's clip where the action takes effect: a page turns, a blow lands.</summary>
    public enum PrisonerAnimationEvent
    {
        TurnPage = 0,
        LeaveObject = 1,
        ThrowBall = 2,
        Dribble = 3,
        PickupBall = 4,
        Attack = 5,
        ActivateParcel = 6,
        GiveParcel = 7,
        Splash = 8,
        BlowingOut = 9,
    }
}
