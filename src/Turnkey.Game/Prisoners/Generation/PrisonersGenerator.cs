using System.Numerics;
using Turnkey.Engine.Diagnostics;
using Turnkey.Engine.Mathematics;
using Turnkey.Engine.Randomness;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Configs;
using Turnkey.Game.Core;
using Turnkey.Game.Core.Logging;
using Turnkey.Game.Player.Combat;
using Turnkey.Game.Player.Dialogue;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.Prisoners.Places;
using Turnkey.Game.Prisoners.Skin;
using Turnkey.Game.Saving;
using Turnkey.Game.World;
using Turnkey.Game.World.Cells;
using Turnkey.Game.World.Rooms;
using Turnkey.Game.World.Targets;

namespace Turnkey.Game.Prisoners.Generation;

/// <summary>
/// Owns every prisoner in the prison: makes the starting population or restores the saved one cell by cell,
/// brings newcomers to the registry's pen, answers the day's questions about who is where, and lets released
/// prisoners go. While the guard fights, nobody can be talked to.
/// </summary>
public sealed class PrisonersGenerator : Component, IPrisonersGenerator, IPlayerCombatControllerEnemyObserver
{
    /// <summary>The behaviour a prisoner waiting to be admitted is saved with.</summary>
    public const string WaitingForAcceptBehaviorId = "waitingForAccept";

    /// <summary>The behaviour a prisoner asleep in his cell is saved with.</summary>
    public const string SleepingBehaviorId = "sleeping";

    /// <summary>Days a new prisoner serves: from the first, up to but not including the second.</summary>
    public const int MinDaysLeft = 3;
    public const int MaxDaysLeftExclusive = 6;

    private const int FirstSlot = 0;
    private const int SecondSlot = 1;

    private readonly List<Prisoner> _prisoners = [];
    private readonly List<Prisoner> _bufPrisonersArray = [];
    private readonly Observator<IPrisonersGeneratorObserver> _observator = new();
    private DataProvider? _dataProvider;
    private PrisonController? _prisonController;
    private PrisonerBehaviorsFactory? _behaviorsFactory;
    private DialogueController? _dialogueController;

    /// <summary>The template every prisoner is made from.</summary>
    public Template? PrisonerPrefab { get; init; }

    /// <summary>The parent of every prisoner object.</summary>
    public Transform? PrisonerContainer { get; init; }

    public PrisonerConfig PrisonerConfig { get; init; } = new();

    public PrisonerNamesConfig PrisonerNamesConfig { get; init; } = new();

    /// <summary>Every prisoner in the prison, in the order made.</summary>
    public IReadOnlyList<Prisoner> Prisoners => _prisoners;

    private DataProvider Data => _dataProvider ?? throw NotInitialised();

    private PrisonController Prison => _prisonController ?? throw NotInitialised();

    public void Init(DataProvider dataProvider, PrisonController prisonController, PlayerCombatController combatController, PrisonerBehaviorsFactory behaviorsFactory, DialogueController dialogueController)
    {
        _dataProvider = dataProvider;
        _prisonController = prisonController;
        _behaviorsFactory = behaviorsFactory;
        _dialogueController = dialogueController;
        combatController.AddEnemyObserver(this);
    }

    public void AddObserver(IPrisonersGeneratorObserver observer) => _observator.AddObserver(observer);

    public void RemoveObserver(IPrisonersGeneratorObserver observer) => _observator.RemoveObserver(observer);

    /// <summary>
    /// Restores the saved prisoners, or, when no cell holds anyone (a new game, or everyone released), makes the
    /// starting population and its newcomers.
    /// </summary>
    public void SetupPrisoners()
    {
        var cells = Data.GetBuiltCellsData();
        if (cells.TrueForAll(record => record.FirstPrisonerID < 0 && record.SecondPrisonerID < 0))
        {
            GenerateStartingPopulation(cells, Data.StartPrisonersCount, Data.StartWaitingForAcceptPrisonersCount);
        }
        else
        {
            RestorePrisoners(cells);
        }
    }

    /// <summary>Brings the newcomers waiting for admission up to <paramref name="maxPrisonersCount"/>, as far as free beds allow.</summary>
    public void TryToGenerateNewPrisoners(int maxPrisonersCount)
    {
        var waiting = _prisoners.Count(prisoner => !prisoner.Data.IsAccepted);
        for (var i = waiting; i < maxPrisonersCount; i++)
        {
            if (Data.TryGetFreeCellData() is not { } record)
            {
                return;
            }

            if (Prison.GetCell(record.CellId) is not { } cell)
            {
                Log.Warning($"The saved cell {record.CellId} is not in the prison; no newcomer is brought for it.");
                return;
            }

            MakeNewcomer(cell, record);
        }
    }

    /// <summary>The prisoner leaves the prison for good: his bed and record go, and the release is counted. His object stays until destroyed.</summary>
    public void RemovePrisoner(Prisoner prisoner)
    {
        Data.ReleasePrisoner(prisoner.ID);
        _prisoners.Remove(prisoner);
        foreach (var observer in _observator.Observers)
        {
            observer.PrisonersGeneratorReleasedPrisoner(this, prisoner);
        }
    }

    public void DestroyPrisoner(Prisoner prisoner) => prisoner.GameObject.Destroy();

    /// <summary>An admitted newcomer counts again for the pen door's closing by itself.</summary>
    public void OnPrisonerAccepted(Prisoner prisoner) =>
        Prison.RegistryRoomController.CellDoorAutoClose.RemoveTrackingExclusion(prisoner.MovementTracker);

    /// <summary>The prisoners whose current state keeps them in the given kind of place, in the order made.</summary>
    public Prisoner[] GetAvailablePrisonersForStateType(StateType stateType)
    {
        foreach (var prisoner in _prisoners)
        {
            if (prisoner.BehaviorController.GetCurrentStatus().State == stateType)
            {
                _bufPrisonersArray.Add(prisoner);
            }
        }

        return TakeBuffer();
    }

    /// <summary>The prisoners idling in the registry, waiting to be admitted, in the order they came.</summary>
    public Prisoner[] GetWaitingForAcceptPrisoners() => Prison.RegistryRoomController.IdleStateContext.ContextPrisoners;

    public Prisoner[] GetAvailableForReleasePrisoners()
    {
        foreach (var prisoner in _prisoners)
        {
            if (prisoner.Data.DaysLeft <= 0)
            {
                _bufPrisonersArray.Add(prisoner);
            }
        }

        return TakeBuffer();
    }

    public Prisoner[] GetAcceptedPrisoners()
    {
        foreach (var prisoner in _prisoners)
        {
            if (prisoner.Data.IsAccepted)
            {
                _bufPrisonersArray.Add(prisoner);
            }
        }

        return TakeBuffer();
    }

    public void OnPlayerEnemyAdded(PlayerCombatController playerCombatController, IFighter enemy)
    {
        foreach (var prisoner in _prisoners)
        {
            prisoner.Interactor.AddDisableReason(InteractionDataDisableReason.PlayerInCombat);
        }
    }

    public void OnPlayerEnemyRemoved(PlayerCombatController playerCombatController, IFighter enemy)
    {
        if (playerCombatController.HasEnemies())
        {
            return;
        }

        foreach (var prisoner in _prisoners)
        {
            prisoner.Interactor.RemoveDisableReason(InteractionDataDisableReason.PlayerInCombat);
        }
    }

    private static InvalidOperationException NotInitialised() => new("The prisoners generator is used before it is initialised");

    private static void FaceTowards(Prisoner prisoner, Vector3 target)
    {
        var towards = (target - prisoner.Transform.Position) with { Y = 0f };
        if (towards.LengthSquared() > 0f)
        {
            prisoner.Transform.Rotation = Rotations.LookRotation(Vector3.Normalize(towards));
        }
    }

    private Prisoner[] TakeBuffer()
    {
        var found = _bufPrisonersArray.ToArray();
        _bufPrisonersArray.Clear();
        return found;
    }

    /// <summary>Fills every cell's first bed before any second one, then brings the newcomers.</summary>
    private void GenerateStartingPopulation(List<CellData> cells, int toPlace, int newcomers)
    {
        // Saving a cell's record puts it back into the saved list, so the list is walked over a copy.
        var records = cells.ToArray();
        foreach (var slot in (int[])[FirstSlot, SecondSlot])
        {
            foreach (var record in records)
            {
                if (_prisoners.Count >= toPlace)
                {
                    break;
                }

                if (Prison.GetCell(record.CellId) is { } cell)
                {
                    MakeResident(record, cell, slot);
                }
            }
        }

        if (_prisoners.Count < toPlace)
        {
            var message = $"Placed {_prisoners.Count} prisoners. Could not place {toPlace - _prisoners.Count} prisoners due to lack of space.";
            MVDebug.LogError(message, MVLogLayers.PrisonersGeneration);
            Log.Warning(message);
        }

        if (newcomers > 0)
        {
            TryToGenerateNewPrisoners(newcomers);
        }
    }

    /// <summary>An admitted prisoner asleep in his bed, as a new prison starts.</summary>
    private void MakeResident(CellData record, Cell cell, int slot)
    {
        var bed = cell.LayingTransforms[slot];
        var prisoner = Make(bed.Position, bed.Rotation);
        cell.SetPrisoner(prisoner);
        var data = NewPrisonerData();
        data.IsAccepted = true;
        Data.AddPrisonerData(data);
        SetSlot(record, slot, data.ID);
        prisoner.Init(PrisonerConfig, Data, data, cell, slot, Prison.CellRoomController.IdleStateContext, Factory(), Dialogue());
        prisoner.SkinChanger.SetClothesType(ClothesType.InPrison);
        prisoner.BehaviorController.SetRegularBehavior(PrisonerRegularAction.Sleeping, force: false);
        prisoner.MovementTracker.Init(Prison.CellRoomController);
        Data.UpdateCellData(record);
        Added(prisoner);
    }

    /// <summary>A newcomer in his own clothes in the registry's pen, holding his future bed from the start.</summary>
    private void MakeNewcomer(Cell cell, CellData record)
    {
        var registry = Prison.RegistryRoomController;
        var prisoner = Make(registry.GetRandomSpawnPoint(), Quaternion.Identity);
        var data = NewPrisonerData();
        Data.AddPrisonerData(data);
        cell.SetPrisoner(prisoner);
        var slot = record.FirstPrisonerID < 0 ? FirstSlot : SecondSlot;
        SetSlot(record, slot, data.ID);
        prisoner.Init(PrisonerConfig, Data, data, cell, slot, registry.IdleStateContext, Factory(), Dialogue());
        prisoner.SkinChanger.SetClothesType(ClothesType.NonPrison);
        prisoner.BehaviorController.SetRegularBehavior(PrisonerRegularAction.AcceptToPrison, force: false);
        Data.UpdateCellData(record);
        prisoner.MovementTracker.Init(registry);
        registry.CellDoorAutoClose.AddTrackingExclusion(prisoner.MovementTracker);
        FaceTowards(prisoner, registry.CellDoorAutoClose.Transform.Position);
        Added(prisoner);
    }

    /// <summary>
    /// Puts each saved prisoner back, cell by cell. A save may name what the prison no longer has (a cell, a room,
    /// a prisoner's record); each such thing is warned of once and the prisoner is put somewhere sound instead.
    /// </summary>
    private void RestorePrisoners(List<CellData> cells)
    {
        var restored = new HashSet<int>();
        var homeless = new List<(CellData Record, int Slot)>();
        foreach (var record in cells.ToArray())
        {
            if (record.FirstPrisonerID < 0 && record.SecondPrisonerID < 0)
            {
                continue;
            }

            var cell = Prison.GetCell(record.CellId);
            foreach (var slot in (int[])[FirstSlot, SecondSlot])
            {
                var id = SlotOf(record, slot);
                if (id < 0)
                {
                    continue;
                }

                if (cell is null)
                {
                    homeless.Add((record, slot));
                }
                else if (TakeRestorable(record, slot, restored) is { } data)
                {
                    RestorePrisoner(data, cell, slot);
                }
            }
        }

        foreach (var (record, slot) in homeless)
        {
            if (TakeRestorable(record, slot, restored) is { } data)
            {
                Rehome(data, record, slot);
            }
        }
    }

    /// <summary>The saved record of the prisoner in a bed, unless the save holds none or he was already restored from another bed.</summary>
    private PrisonerData? TakeRestorable(CellData record, int slot, HashSet<int> restored)
    {
        var id = SlotOf(record, slot);
        var data = Data.GetPrisonerData(id);
        if (data is null || !restored.Add(id))
        {
            Log.Warning(data is null
                ? $"The saved cell {record.CellId} names prisoner {id}, whom the save does not hold; his bed is freed."
                : $"Prisoner {id} is saved in two beds; the one in {record.CellId} is freed.");
            SetSlot(record, slot, CellData.EmptyPlace);
            Data.UpdateCellData(record);
            return null;
        }

        return data;
    }

    /// <summary>A prisoner whose saved cell the prison no longer has takes a free bed elsewhere, or, with none free, stays out.</summary>
    private void Rehome(PrisonerData data, CellData oldRecord, int oldSlot)
    {
        foreach (var record in Data.GetBuiltCellsData().ToArray())
        {
            if (record == oldRecord || Prison.GetCell(record.CellId) is not { } cell)
            {
                continue;
            }

            var slot = record.FirstPrisonerID < 0 ? FirstSlot : record.SecondPrisonerID < 0 ? SecondSlot : -1;
            if (slot < 0)
            {
                continue;
            }

            Log.Warning($"The saved cell {oldRecord.CellId} is not in the prison; prisoner {data.ID} moves to {record.CellId}.");
            SetSlot(oldRecord, oldSlot, CellData.EmptyPlace);
            SetSlot(record, slot, data.ID);
            Data.UpdateCellData(oldRecord);
            Data.UpdateCellData(record);
            RestorePrisoner(data, cell, slot);
            return;
        }

        Log.Warning($"The saved cell {oldRecord.CellId} is not in the prison and no other cell has a free bed; prisoner {data.ID} is left out until one has.");
    }

    private void RestorePrisoner(PrisonerData data, Cell cell, int slot)
    {
        var progress = Data.GetPrisonerDayProgressData(data.ID);
        var room = progress is null ? null : FindPrisonerRoom(progress.RoomId);
        if (progress is not null && room is null && progress.RegularBehaviorId != WaitingForAcceptBehaviorId && progress.RegularBehaviorId != SleepingBehaviorId)
        {
            Log.Warning($"Prisoner {data.ID} is saved in the room {progress.RoomId}, which the prison does not have; he is put back in his cell.");
            progress = null;
        }

        switch (progress?.RegularBehaviorId)
        {
            case WaitingForAcceptBehaviorId:
                RestoreToRegistry(data, cell, slot);
                break;
            case SleepingBehaviorId:
                RestoreToCell(data, cell, slot, PrisonerRegularAction.SleepingInstantly);
                break;
            case null when !data.IsAccepted:
                RestoreToRegistry(data, cell, slot);
                break;
            case null:
                RestoreToCell(data, cell, slot, PrisonerRegularAction.SleepingInstantly);
                break;
            default:
                RestoreToRoom(data, cell, slot, room!);
                break;
        }
    }

    private void RestoreToRegistry(PrisonerData data, Cell cell, int slot)
    {
        var registry = Prison.RegistryRoomController;
        var prisoner = Make(registry.GetRandomSpawnPoint(), Quaternion.Identity);
        cell.SetPrisoner(prisoner);
        prisoner.Init(PrisonerConfig, Data, data, cell, slot, registry.IdleStateContext, Factory(), Dialogue());
        prisoner.SkinChanger.SetClothesType(ClothesType.NonPrison);
        registry.CellDoorAutoClose.AddTrackingExclusion(prisoner.MovementTracker);
        FaceTowards(prisoner, registry.CellDoorAutoClose.Transform.Position);
        prisoner.BehaviorController.SetRegularBehavior(PrisonerRegularAction.AcceptToPrison, force: false);
        Finish(prisoner, registry);
    }

    /// <summary>Back in the cell where he stands before lying down; the instant sleep then lays him in his bed.</summary>
    private void RestoreToCell(PrisonerData data, Cell cell, int slot, PrisonerRegularAction action)
    {
        var place = cell.PrisonerTransform[slot];
        var cellsRoom = Prison.CellRoomController;
        var prisoner = Make(place.Position, place.Rotation);
        cell.SetPrisoner(prisoner);
        prisoner.Init(PrisonerConfig, Data, data, cell, slot, cellsRoom.IdleStateContext, Factory(), Dialogue());
        prisoner.SkinChanger.SetClothesType(ClothesType.InPrison);
        prisoner.BehaviorController.SetRegularBehavior(action, force: false);
        Finish(prisoner, cellsRoom);
    }

    private void RestoreToRoom(PrisonerData data, Cell cell, int slot, PrisonerRoom room)
    {
        var spot = room.IdleStateContext.GetRandomPointForSpawn();
        var prisoner = Make(spot.Position, spot.Rotation);
        cell.SetPrisoner(prisoner);
        prisoner.Init(PrisonerConfig, Data, data, cell, slot, room.IdleStateContext, Factory(), Dialogue());
        prisoner.SkinChanger.SetClothesType(ClothesType.InPrison);
        prisoner.BehaviorController.SetRegularBehavior(PrisonerRegularAction.ChillingInContext, force: false);
        Finish(prisoner, room);
    }

    private void Finish(Prisoner prisoner, PrisonRoom room)
    {
        prisoner.MovementTracker.Init(room);
        Added(prisoner);
    }

    private void Added(Prisoner prisoner)
    {
        _prisoners.Add(prisoner);
        foreach (var observer in _observator.Observers)
        {
            observer.PrisonersGeneratorAddedNewPrisoner(this, prisoner);
        }
    }

    /// <summary>A prisoner made live under the container at a place, his agent on the walkable floor nearest it.</summary>
    private Prisoner Make(Vector3 position, Quaternion rotation)
    {
        var template = PrisonerPrefab ?? throw new InvalidOperationException("The prisoners generator has no prisoner template");
        var scene = GameObject.Scene ?? throw new InvalidOperationException("The prisoners generator is not in a scene");
        var made = template.Instantiate(scene, position, rotation, PrisonerContainer);
        var prisoner = made.GetComponent<Prisoner>() ?? throw new InvalidOperationException($"The template {template} makes no prisoner");
        prisoner.Agent.Warp(position);
        return prisoner;
    }

    private PrisonerData NewPrisonerData() => new()
    {
        ID = Data.NextPrisonerID,
        Name = PrisonerNamesConfig.GetRandomName([.. _prisoners.Select(prisoner => prisoner.Data.Name)]),
        DaysLeft = GameRandom.Range(MinDaysLeft, MaxDaysLeftExclusive),
        IsAccepted = false,
        Skin = PrisonerSkin.RandomStyle(),
    };

    private PrisonerRoom? FindPrisonerRoom(string roomId)
    {
        PrisonerRoom[] rooms = [Prison.CellRoomController, Prison.YardRoomController, Prison.KitchenRoomController, Prison.RegistryRoomController];
        return Array.Find(rooms, room => string.Equals(room.RoomId, roomId, StringComparison.Ordinal));
    }

    private static int SlotOf(CellData record, int slot) => slot == FirstSlot ? record.FirstPrisonerID : record.SecondPrisonerID;

    private static void SetSlot(CellData record, int slot, int id)
    {
        if (slot == FirstSlot)
        {
            record.FirstPrisonerID = id;
        }
        else
        {
            record.SecondPrisonerID = id;
        }
    }

    private PrisonerBehaviorsFactory Factory() => _behaviorsFactory ?? throw NotInitialised();

    private DialogueController Dialogue() => _dialogueController ?? throw NotInitialised();
}
