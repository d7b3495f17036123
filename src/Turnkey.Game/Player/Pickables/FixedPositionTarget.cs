using System.Numerics;
using Turnkey.Engine.Scenes;

namespace Turnkey.Game.Player.Pickables;

/// <summary>
/// Keeps an object's HUD marker above it while it lies free: it follows the object from the moment it is thrown
/// or falls until it is taken again.
/// </summary>
public sealed class FixedPositionTarget : Component, IPickableObjectStateObserver
{
    private bool _isActive;

    public required Transform Target { get; init; }

    public Vector3 Offset { get; init; }

    public required PickableObject PickableObject { get; init; }

    public bool IsActive => _isActive;

    public void PickableObjectStateChanged(PickableObject obj, CollectableObjectState state) => _isActive = state == CollectableObjectState.Leaved;

    protected override void Awake() => PickableObject.AddStateObserver(this);

    protected override void OnDestroy() => PickableObject.RemoveStateObserver(this);

    protected override void FixedUpdate()
    {
        if (_isActive)
        {
            Transform.Position = Target.Position + Offset;
        }
    }
}
