using Turnkey.Engine.Scenes;
using Turnkey.Engine.Timing;

namespace Merrowpack.Common;

/// <summary>Sets the frame rate the host aims for when its object is created.</summary>
public sealed class FPSTunner : Component
{
    public const int DefaultFps = 60;

    public int Fps { get; init; } = DefaultFps;

    protected override void Awake() => Application.TargetFrameRate = Fps;
}
