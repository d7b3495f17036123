namespace Turnkey.Game.Player.Hands;

/// <summary>The moments of the camera's fall and rise that the camera animator waits for.</summary>
public enum PlayerCameraEvent
{
    /// <summary>The guard lies on the floor.</summary>
    DefeatCompleted = 0,

    /// <summary>The guard is back on his feet.</summary>
    Recovered = 1,
}
