namespace Turnkey.Engine.Timing;

/// <summary>The order of the engine's own steps inside the after-update phase.</summary>
internal static class FrameOrder
{
    public const int Routines = -300;
    public const int Awaits = -200;
    public const int DelayedCalls = -100;
    public const int Tweens = 100;
    public const int Audio = 200;
}
