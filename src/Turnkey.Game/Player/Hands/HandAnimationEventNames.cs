/*
 * Gives each hand animation event a readable name, which HandAnimator writes to its log when the
 * event arrives.
 */
namespace Turnkey.Game.Player.Hands;

/// <summary>The names the hands' log gives the moments of their animations.</summary>
public static class HandAnimationEventNames
{
    /// <summary>
    /// HandAnimator asks for the name before it runs the stored callback, so an event with no arm
    /// here throws and its effect doesn't happen.
    /// </summary>
    public static string ToLogName(this HandAnimationEvent animationEvent) => animationEvent switch
    {
        HandAnimationEvent.FillTray => "Fill Tray",
        HandAnimationEvent.PickUpObject => "Pick Up",
        HandAnimationEvent.GiveObject => "Give",
        HandAnimationEvent.Attack => "Attack",
        HandAnimationEvent.Interact => "Interact",
        HandAnimationEvent.Throw => "Throw",
        HandAnimationEvent.ReadyToTakeBit => "Ready To Take Bit",
        _ => throw new ArgumentOutOfRangeException(nameof(animationEvent), animationEvent, "This hand animation event has no log name"),
    };
}
