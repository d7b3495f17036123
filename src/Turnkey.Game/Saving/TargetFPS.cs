namespace Turnkey.Game.Saving;

/// <summary>The player's frame-rate choice.</summary>
public enum TargetFPS
{
    FPS30 = 0,
    FPS60 = 1,
}
