using System.Numerics;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Hud;
using Turnkey.Game.Sound;
using Turnkey.Game.World.Buildings;
using Turnkey.Game.World.Doors;

namespace Turnkey.Game.World.Cells;

/// <summary>
/// A bought cell that houses two prisoners: its two slots, the points their states walk to inside it, its door,
/// its trash and its look when built or not. Waiting prisoners watch it as a wish object: it is ready while its
/// door is open, and it tells them each time the door has finished moving.
/// </summary>
public sealed class Cell : Component, IWishObject, IPurchasablePrisonObjectHandler, IDoorStatusObserver
{
    private bool _isObservingDoor;

    public MeshRenderer? ObjectsInsideRenderer { get; init; }

    public MeshRenderer? InsideWallsRenderer { get; init; }

    public IReadOnlyList<Transform> FreeTransform { get; init; } = [];

    /// <summary>Per slot: where a prisoner of the cell stands and which way he faces.</summary>
    public IReadOnlyList<Transform> PrisonerTransform { get; init; } = [];

    public IReadOnlyList<Transform> LayingTransforms { get; init; } = [];

    /// <summary>Per slot: the point from which a prisoner lies down.</summary>
    public IReadOnlyList<Transform> LayDownTransforms { get; init; } = [];

    public Transform? ToiletObjectTransform { get; init; }

    public Transform? ToiletTargetTransform { get; init; }

    /// <summary>On the hall's floor before the gate: where one of the cell's prisoners waits while the gate is shut, clear of the way through the room.</summary>
    public required Transform BeforeGateTransform { get; init; }

    public required Door CellDoor { get; init; }

    /// <summary>The building whose configuration names this cell in saved games.</summary>
    public required Building Building { get; init; }

    public required TrashController TrashController { get; init; }

    public SFXAudioSource? ToiletAudioSource { get; init; }

    public Material? ObjectsInsideBuiltMaterial { get; init; }

    public Material? ObjectsInsideNonBuiltMaterial { get; init; }

    public Material? InsideWallsBuiltMaterial { get; init; }

    public Material? InsideWallsNonBuiltMaterial { get; init; }

    /// <summary>Slot 0; a released prisoner is destroyed, and a destroyed one leaves the slot empty.</summary>
    public Component? FirstPrisoner { get; private set; }

    public Component? SecondPrisoner { get; private set; }

    /// <summary>The cell's identity: its building's configuration id.</summary>
    public string Id => Building.Config.Id;

    public bool IsOpened => CellDoor.IsOpen;

    public bool IsReady => CellDoor.IsOpen;

    /// <summary>The HUD marker on the cell door's lock.</summary>
    public OffScreenTarget? LeverOffScreenTarget => CellDoor.OffScreenTarget;

    public event Action<IWishObject>? OnToggle;

    /// <summary>
    /// Whether a point lies behind the gate: across the gate's line (its own forward is across the front), on the far
    /// side from the hall's spot before it. The spot stands to one side along the bars, so only the crossing counts.
    /// </summary>
    public bool IsInside(Vector3 point)
    {
        var gate = CellDoor.Transform;
        var across = gate.Forward;
        return Vector3.Dot(point - gate.Position, across) * Vector3.Dot(BeforeGateTransform.Position - gate.Position, across) < 0f;
    }

    /// <summary>Puts a prisoner into the first slot when it is empty, else into the second.</summary>
    public void SetPrisoner(Component newPrisoner)
    {
        if (!FirstPrisoner.Exists())
        {
            FirstPrisoner = newPrisoner;
        }
        else
        {
            SecondPrisoner = newPrisoner;
        }
    }

    public void SetInteractionData(BuildingInteractionData? data) => CellDoor.Locker.SetInteractionData(data);

    public void SetAsBuilt(bool isBuilt, bool isAnimated)
    {
        if (isBuilt)
        {
            CellDoor.Init(isAnimated);
            if (!_isObservingDoor)
            {
                CellDoor.AddObserver(this);
                _isObservingDoor = true;
            }
        }

        Paint(ObjectsInsideRenderer, isBuilt ? ObjectsInsideBuiltMaterial : ObjectsInsideNonBuiltMaterial);
        Paint(InsideWallsRenderer, isBuilt ? InsideWallsBuiltMaterial : InsideWallsNonBuiltMaterial);
    }

    public void OnDoorStatusChanged(Door door, bool isOpen) => OnToggle?.Invoke(this);

    protected override void OnDestroy()
    {
        if (_isObservingDoor)
        {
            CellDoor.RemoveObserver(this);
        }
    }

    private static void Paint(MeshRenderer? renderer, Material? material)
    {
        if (renderer is not null && material is not null)
        {
            renderer.Material = material;
        }
    }
}
