/*
 * Fits the guitar into the bench activity run by the base class, which receives the configured
 * bounds for the number of tunes. StartPlaying moves the guitar to the playing container and turns
 * on its sound and effect; StopPlaying and PutAway both silence it through Quiet.
 */
using Turnkey.Game.Player.Pickables;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Animation;

namespace Turnkey.Game.Tasks.Wishes;

/// <summary>The prisoner plays the guitar he was brought on a bench, a few tunes over, then lays it down.</summary>
public sealed class PlayGuitarState(Prisoner prisoner, Action onCompleted)
    : BenchActivityState(prisoner, onCompleted, prisoner.Config.MinPlayingGuitarCount, prisoner.Config.MaxPlayingGuitarCount)
{
    protected override PrisonerAnimatorTrigger LoopTrigger => PrisonerAnimatorTrigger.PlayGuitar;

    protected override PrisonerAnimatorTrigger LeaveTrigger => PrisonerAnimatorTrigger.LeaveGuitar;

    /// <summary>
    /// Anything but a guitar becomes null, and the Held checks below then skip the guitar work.
    /// </summary>
    protected override PickableObject? TakeObject(PickableObject? current) => current as Guitar;

    protected override void StartPlaying()
    {
        if (Held is Guitar guitar)
        {
            HeldObject.PutInto(guitar.Transform, Prisoner.Containers.GuitarPlayingContainer);
            guitar.SfxAudioSource?.PlayLoop();
            guitar.SetEffectActive(true);
        }
    }

    protected override void StopPlaying(Action layDown)
    {
        if (Held is Guitar guitar)
        {
            Quiet(guitar);
            HeldObject.PutInto(guitar.Transform, Prisoner.Containers.GuitarLeavingContainer);
        }

        // Called with or without a guitar, so the base class gets its continuation either way.
        layDown();
    }

    /// <summary>
    /// Only silences the guitar; unlike StopPlaying, it neither moves it nor continues to the
    /// laying down.
    /// </summary>
    protected override void PutAway()
    {
        if (Held is Guitar guitar)
        {
            Quiet(guitar);
        }
    }

    private static void Quiet(Guitar guitar)
    {
        guitar.SfxAudioSource?.Stop();
        guitar.SetEffectActive(false);
    }
}
