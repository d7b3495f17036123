using Turnkey.Engine.Scenes;
using Turnkey.Engine.Timing;

namespace Merrowpack.Common;

/// <summary>Removes its object <see cref="LiveTime"/> seconds after it starts.</summary>
public sealed class Destroyable : Component
{
    public const float DefaultLiveTime = 5f;

    public float LiveTime { get; init; } = DefaultLiveTime;

    protected override void Start() => Delayed.Call(LiveTime, GameObject.Destroy, this);
}
