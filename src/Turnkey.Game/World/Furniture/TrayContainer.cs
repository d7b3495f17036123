using System.Numerics;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Hud;
using Turnkey.Game.Player.Pickables;

namespace Turnkey.Game.World.Furniture;

/// <summary>The kitchen's stack of trays: only the top one can be taken, and trays come back on top.</summary>
public sealed class TrayContainer : Component, IPickableObjectStateObserver
{
    /// <summary>The height of one tray in the stack.</summary>
    public const float DefaultOffset = 0.25f;

    private readonly Stack<Tray> _trays = [];

    public OffScreenTarget? OffScreenTarget { get; init; }

    public float Offset { get; init; } = DefaultOffset;

    public int Count => _trays.Count;

    public Tray? Top => _trays.TryPeek(out var top) ? top : null;

    public void AddTray(Tray tray)
    {
        // A tray already in the stack stays where it is: stacked twice, it would be counted and taken twice.
        if (_trays.Contains(tray))
        {
            return;
        }

        if (_trays.TryPeek(out var top))
        {
            top.IsInteractable = false;
            top.RemoveStateObserver(this);
        }

        tray.Transform.SetParent(Transform, keepWorld: false);
        tray.Transform.LocalPosition = new Vector3(0f, Offset * _trays.Count, 0f);
        tray.Transform.LocalRotation = Quaternion.Identity;
        tray.SetState(CollectableObjectState.Ready);
        tray.AddStateObserver(this);
        _trays.Push(tray);
    }

    void IPickableObjectStateObserver.PickableObjectStateChanged(PickableObject obj, CollectableObjectState state)
    {
        if (state != CollectableObjectState.Picked || !_trays.TryPeek(out var top) || top != obj)
        {
            return;
        }

        _trays.Pop();
        top.RemoveStateObserver(this);
        if (_trays.TryPeek(out var next))
        {
            next.IsInteractable = true;
            next.AddStateObserver(this);
        }
    }
}
