using Turnkey.Engine.Physics;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Core;
using Turnkey.Game.Hud;

namespace Turnkey.Game.Prisoners.Places;

/// <summary>A zone on the floor that reports the guard stepping into it while it is shown.</summary>
public sealed class TargetArea : Component
{
    private readonly Observator<ITargetAreaObserver> _observator = new();

    public GameObject? View { get; init; }

    public Collider? AreaCollider { get; init; }

    public OffScreenTarget? OffScreenTarget { get; init; }

    public bool IsActive { get; private set; }

    public void SetActive(bool isActive)
    {
        IsActive = isActive;
        View?.SetActive(isActive);
        if (AreaCollider is { } collider)
        {
            collider.Enabled = isActive;
        }
    }

    public void AddObserver(ITargetAreaObserver observer) => _observator.AddObserver(observer);

    public void RemoveObserver(ITargetAreaObserver observer) => _observator.RemoveObserver(observer);
}
