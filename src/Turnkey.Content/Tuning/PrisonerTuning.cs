using Turnkey.Game.Configs;

namespace Turnkey.Content.Tuning;

/// <summary>
/// How the prison's prisoners move and dawdle. They walk briskly, so that waiting for them is never the game:
/// across the yard in well under a quarter of a minute.
/// </summary>
public static class PrisonerTuning
{
    public static readonly PrisonerConfig Config = new()
    {
        MovingSpeed = 2.2f,
        MinIdleTime = 3f,
        MaxIdleTime = 8f,
        MinDelayToTransitionPreparing = 0.2f,
        MaxDelayToTransitionPreparing = 1.2f,

        // With the fall and the getting up, a knocked-out prisoner is back on his feet within five seconds.
        RestoreAfterDefeatTime = 1.5f,
    };
}
