using Turnkey.Content.People;
using Turnkey.Content.Tuning;
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Core;
using Turnkey.Game.Day;
using Turnkey.Game.Player.Dialogue;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.Prisoners.Generation;
using Turnkey.Game.Prisoners.Skin;
using Turnkey.Game.Saving;
using Turnkey.Game.Tasks.Transition;
using Turnkey.Game.World;
using Turnkey.Game.World.Buildings;
using Turnkey.Game.World.Cells;

namespace Turnkey.Content.Developer;

/// <summary>
/// The developers' full prison for judging and measuring a crowd: once the game has started, it builds every
/// building, fills the cells' free beds with residents up to the count asked for, and lets them all out into the
/// yard the way the day's walk does: every cell door is opened from its lock, everyone gathers at the yard door,
/// and when all stand ready the yard door is opened from its lock and the group is let through. From then on the
/// prisoners do what the game makes them do. The game never runs it; it writes records into the data folder, so
/// the hosts run it over a throwaway one.
/// </summary>
public sealed class YardOuting : IPrisonerBehaviorEventsObserver
{
    private const int Beds = 2;

    /// <summary>Days each added resident has left: long enough that no release comes during a run.</summary>
    private const int DaysLeft = 3;

    private readonly EngineLoop loop;
    private readonly int wanted;
    private readonly List<Prisoner> crowd = [];
    private readonly HashSet<Prisoner> ready = [];
    private readonly HashSet<Prisoner> arrived = [];
    private PrisonController? prison;
    private bool letThrough;

    private YardOuting(EngineLoop loop, int wanted)
    {
        this.loop = loop;
        this.wanted = wanted;
    }

    /// <summary>The residents let out, the game's own first ones among them.</summary>
    public IReadOnlyList<Prisoner> Crowd => crowd;

    /// <summary>Whether every one of the crowd has reached his standing point in the yard.</summary>
    public bool InTheYard => crowd.Count > 0 && arrived.Count == crowd.Count;

    /// <summary>Waits for the started game, then fills its cells with up to <paramref name="count"/> residents and lets them out.</summary>
    public static YardOuting Start(EngineLoop loop, int count)
    {
        var outing = new YardOuting(loop, count);
        loop.AddSystem(FramePhase.AfterUpdate, outing.FillWhenStarted);
        return outing;
    }

    void IPrisonerBehaviorEventsObserver.BehaviorControllerSentEvent(PrisonerBehaviorController controller, IBehaviorEvent behaviorEvent)
    {
        switch (behaviorEvent)
        {
            case PrisonerReadyToTransitEvent readyEvent:
                ready.Add(readyEvent.Prisoner);
                break;
            case TransitionStateEvents.PrisonerReachedTargetContextEvent reached when letThrough:
                arrived.Add(reached.Prisoner);
                break;
        }
    }

    /// <summary>Runs after the frame's updates, by when the game controller has made or restored its prisoners.</summary>
    private void FillWhenStarted(float deltaTime)
    {
        if (loop.Scenes.Find<GameController>() is not { } game || !game.Player.IsInitialized || game.PrisonersGenerator is not { } generator)
        {
            return;
        }

        loop.RemoveSystem(FillWhenStarted);

        // The outing is the developer's, not the day's: the day stands still, so its morning neither keeps the
        // residents in bed nor takes them for a task of its own.
        loop.Scenes.Find<PrisonDayController>()?.StopDay();
        prison = game.PrisonController;
        if (loop.Scenes.Find<BuildingsController>() is { } buildings)
        {
            foreach (var building in buildings.Buildings)
            {
                building.SetBuilt(true, isAnimated: false);
            }

            foreach (var pin in buildings.Pins)
            {
                pin.GameObject.SetActive(false);
            }
        }

        foreach (var prisoner in generator.Prisoners)
        {
            if (prisoner.Data.IsAccepted && crowd.Count < wanted)
            {
                crowd.Add(prisoner);
            }
        }

        FillBeds(game.DataProvider);
        AdmitNewcomers(game.DataProvider, generator);
        foreach (var cell in prison.AllCells)
        {
            if (!cell.CellDoor.IsOpen)
            {
                cell.CellDoor.Locker.PerformAction();
            }
        }

        var cells = prison.CellRoomController;
        foreach (var prisoner in crowd)
        {
            prisoner.BehaviorController.AddEventsObserver(this);
            prisoner.BehaviorController.SetRegularBehavior(PrisonerRegularAction.ChillingInContext);
            prisoner.BehaviorController.CollectAtArea(cells.ToYardIdleContext);
        }

        loop.AddSystem(FramePhase.AfterUpdate, LetThroughWhenReady);
    }

    /// <summary>A resident in each free bed, first beds before second ones, up to the count asked for.</summary>
    private void FillBeds(DataProvider data)
    {
        var cells = Require(prison).CellRoomController;
        var factory = Require(loop.Scenes.Find<PrisonerBehaviorsFactory>());
        var dialogues = Require(loop.Scenes.Find<DialogueController>());
        var names = PrisonerNames.Config.Names;
        for (var slot = 0; slot < Beds; slot++)
        {
            foreach (var cell in Require(prison).AllCells)
            {
                if (crowd.Count >= wanted)
                {
                    return;
                }

                if ((slot == 0 ? cell.FirstPrisoner : cell.SecondPrisoner) is not null || cell.PrisonerTransform.Count <= slot)
                {
                    continue;
                }

                var record = new PrisonerData
                {
                    ID = data.NextPrisonerID,
                    Name = names[data.NextPrisonerID % names.Length],
                    DaysLeft = DaysLeft,
                    IsAccepted = true,
                    Skin = PrisonerSkin.RandomStyle(),
                };
                data.AddPrisonerData(record);
                var stand = cell.PrisonerTransform[slot];
                var prisoner = PrisonerTemplate.Template.Instantiate(loop.Scenes.Active, stand.Position, stand.Rotation).RequireComponent<Prisoner>();
                cell.SetPrisoner(prisoner);
                prisoner.Init(PrisonerTuning.Config, data, record, cell, slot, cells.IdleStateContext, factory, dialogues);
                prisoner.SkinChanger.SetClothesType(ClothesType.InPrison);
                prisoner.MovementTracker.Init(cells);
                crowd.Add(prisoner);
            }
        }
    }

    /// <summary>
    /// Newcomers hold a bed from the start, so a full prison has its last residents among them: while the count asks
    /// for more, each is admitted on the spot, as the guard's admission would, and stands in his cell.
    /// </summary>
    private void AdmitNewcomers(DataProvider data, PrisonersGenerator generator)
    {
        var cells = Require(prison).CellRoomController;
        foreach (var prisoner in generator.Prisoners)
        {
            if (crowd.Count >= wanted)
            {
                return;
            }

            if (prisoner.Data.IsAccepted || prisoner.Cell is not { } cell || cell.PrisonerTransform.Count <= prisoner.IndexInCell)
            {
                continue;
            }

            data.OnPrisonerAccepted(prisoner.ID);
            generator.OnPrisonerAccepted(prisoner);
            prisoner.SkinChanger.SetClothesType(ClothesType.InPrison);
            var stand = cell.PrisonerTransform[prisoner.IndexInCell];
            prisoner.Agent.Warp(stand.Position);
            prisoner.Transform.SetPositionAndRotation(stand.Position, stand.Rotation);
            prisoner.IdleStateContext = cells.IdleStateContext;
            prisoner.MovementTracker.Init(cells);
            crowd.Add(prisoner);
        }
    }

    private void LetThroughWhenReady(float deltaTime)
    {
        if (ready.Count < crowd.Count)
        {
            return;
        }

        loop.RemoveSystem(LetThroughWhenReady);
        var door = Require(prison).CellRoomController.YardDoor;
        if (!door.IsOpen)
        {
            door.Locker.PerformAction();
        }

        letThrough = true;
        foreach (var prisoner in crowd)
        {
            prisoner.BehaviorController.TransitToTargetIdleContext();
        }
    }

    private static T Require<T>(T? found)
        where T : class => found ?? throw new InvalidOperationException($"The started prison has no {typeof(T).Name}");
}
