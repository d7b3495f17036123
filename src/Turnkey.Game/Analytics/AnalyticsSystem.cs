/*
 * Turns happenings in play into analytics events by standing as an observer on the game's
 * controllers. The constructor stores its collaborators, gathers the door locks and subscribes;
 * from then on control arrives through observer callbacks and event handlers, which filter what
 * they hear, work out an id where the event carries one and call a send method of the sender. The
 * lists of prisoners and locks and the set of observed tasks keep a source from being hooked
 * twice, which would double its events. The tutorial, the level controller and further popovers
 * are attached separately, through the ListenTo overloads and ReportShowing.
 */
using Turnkey.Engine.Scenes;
using Turnkey.Game.Day;
using Turnkey.Game.Player.Combat;
using Turnkey.Game.Player.Dialogue;
using Turnkey.Game.Player.Interaction;
using Turnkey.Game.Player.Pickables;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Followers;
using Turnkey.Game.Prisoners.Generation;
using Turnkey.Game.Saving;
using Turnkey.Game.Tasks;
using Turnkey.Game.Tasks.Model;
using Turnkey.Game.Tutorial;
using Turnkey.Game.UI;
using Turnkey.Game.UI.Level;
using Turnkey.Game.World;
using Turnkey.Game.World.Buildings;
using Turnkey.Game.World.Doors;
using Turnkey.Game.World.Targets;

namespace Turnkey.Game.Analytics;

/// <summary>
/// What the game reports about play: it listens to the game's controllers for the whole scene and turns each
/// happening it hears of into one event of the sender, which writes it to the local event log. It changes nothing
/// in the game and never unsubscribes; it lives as long as the scene.
/// </summary>
public sealed class AnalyticsSystem :
    IPlayerObjectsInteractorObserver,
    IPrisonersGeneratorObserver,
    IPrisonTaskObserver,
    IPrisonerInteractionDataObserver,
    IBuildingsControllerObserver,
    IPrisonDayControllerObserver,
    IFollowersControllerObserver
{
    private readonly AppMetricaAnalyticsController _analyticsController;
    private readonly PlayerObjectsInteractor _interactor;
    private readonly PrisonersGenerator _prisonersGenerator;
    private readonly DataProvider _dataProvider;
    private readonly GUIController _guiController;
    private readonly PlayerCombatController _combatController;
    private readonly TasksController _tasksController;
    /// <summary>
    /// The HUD's task list decides two things here: whether an added task counts as accepted, and
    /// whether a picked-up object counts as a wish item.
    /// </summary>
    private readonly GUITasksView _tasksView;
    private readonly List<Locker> _lockers = [];
    /// <summary>
    /// A prisoner is in this list exactly while its interaction data and its defeat are subscribed
    /// to, so adding and releasing both test the list before touching the subscriptions.
    /// </summary>
    private readonly List<Prisoner> _prisoners = [];
    /// <summary>
    /// Tasks whose acceptance was reported and whose end was not yet. Entering the set allows one
    /// acceptance event and leaving it allows one end event, so the two stay paired even when a
    /// callback comes twice.
    /// </summary>
    private readonly HashSet<PrisonTask> _observedTasks = [];

    public AnalyticsSystem(
        PlayerObjectsInteractor interactor,
        PrisonersGenerator prisonersGenerator,
        DataProvider dataProvider,
        BuildingsController buildingsController,
        PrisonDayController prisonDayController,
        PrisonController prisonController,
        GUIController guiController,
        PlayerCombatController combatController,
        FollowersController followersController,
        TasksController tasksController,
        AppMetricaAnalyticsController analyticsController)
    {
        _interactor = interactor;
        _prisonersGenerator = prisonersGenerator;
        _dataProvider = dataProvider;
        _guiController = guiController;
        _combatController = combatController;
        _tasksController = tasksController;
        _analyticsController = analyticsController;
        // The view and the locks must be in place before Subscribe runs: it walks the collected
        // locks once, so a lock gathered later would go unreported, and its handlers read the
        // view.
        _tasksView = guiController.HudView.TasksView;
        CollectLockers(prisonController);
        Subscribe(buildingsController, prisonDayController, prisonController, followersController);
    }

    /// <summary>The prisoners whose knock-outs and task talk are reported.</summary>
    public IReadOnlyList<Prisoner> Prisoners => _prisoners;

    /// <summary>The door locks whose opening is reported, in the order they were collected.</summary>
    public IReadOnlyList<Locker> Lockers => _lockers;

    /// <summary>The id a tutorial step is reported under, numbered in the order the steps come; unknown steps send an empty id.</summary>
    public static string TutorialStepId(TutorialStep step) => step switch
    {
        TutorialStep.YardFightIssue => "1_yard_fight_issue",
        TutorialStep.HideWeapon => "2_hide_weapon",
        TutorialStep.TasksTargeting => "3_tasks_targeting",
        TutorialStep.FollowIndicators => "5_follow_indicators",
        TutorialStep.AcceptPrisonersStageStarted => "4_accept_prisoners_stage_started",
        TutorialStep.WalkStage => "6_walk_stage",
        TutorialStep.CloseCellsStage => "7_close_cells_stage",
        TutorialStep.DayCompleted => "8_day_completed",
        _ => string.Empty,
    };

    /// <summary>Reports a tutorial step as the tutorial announces it.</summary>
    public void OnTutorialStepChanged(TutorialStep step) => _analyticsController.SendTutorialStepEvent(TutorialStepId(step));

    /// <summary>Reports every step the first start's lessons announce.</summary>
    public void ListenTo(TutorialController tutorialController) => tutorialController.OnTutorialStepChanged += OnTutorialStepChanged;

    /// <summary>Reports the level controller's day-complete popover showing.</summary>
    public void ListenTo(LevelController levelController) =>
        levelController.OnDayCompletePopupShown += _analyticsController.SendShowDayCompletePopoverEvent;

    /// <summary>Reports a popover's opening, for the popovers the GUI root does not announce itself.</summary>
    public void ReportShowing(GUIPopover popover, Action send) =>
        popover.ChangedShownState += shown =>
        {
            // The popover raises this event when it closes as well as when it opens, so the shown
            // state is tested to count openings alone. Each call to ReportShowing adds another
            // handler, so calling it twice for one popover sends its event twice per opening.
            if (shown.IsShown)
            {
                send();
            }
        };

    public AppMetricaAnalyticsController Sender => _analyticsController;

    /// <summary>
    /// The start of a pick-up sends nothing; the event goes out once the object is actually picked.
    /// </summary>
    public void PlayerObjectsInteractorStartedObjectPicking(PlayerObjectsInteractor interactor, PickableObject obj)
    {
    }

    public void PlayerObjectsInteractorObjectPicked(PlayerObjectsInteractor interactor, PickableObject obj) =>
        _analyticsController.SendPickUpObjectEvent(obj.AnaliticsID, IsWishObject(obj));

    public void PlayerObjectsInteractorObjectDropped(PlayerObjectsInteractor interactor, PickableObject obj)
    {
    }

    public void PlayerObjectsInteractorObjectTransferred(PlayerObjectsInteractor interactor, PickableObject obj, IInteractableObject target)
    {
    }

    /// <summary>
    /// Called by the generator for newcomers and by Subscribe for prisoners that already exist. A
    /// prisoner heard of both ways is hooked once, because the second call finds it in the list and
    /// returns; a component that is not a Prisoner is ignored.
    /// </summary>
    public void PrisonersGeneratorAddedNewPrisoner(IPrisonersGenerator prisonersGenerator, Component prisoner)
    {
        if (prisoner is not Prisoner added || _prisoners.Contains(added))
        {
            return;
        }

        _prisoners.Add(added);
        added.Interactor.AddInteractionDataObserver(this);
        added.CombatController.OnDefeated += OnPrisonerDefeated;
    }

    public void PrisonersGeneratorReleasedPrisoner(IPrisonersGenerator prisonersGenerator, Component prisoner)
    {
        // Remove both tests and updates the list: it returns false for a prisoner that was not
        // hooked or was already released, and then there is nothing to detach.
        if (prisoner is not Prisoner released || !_prisoners.Remove(released))
        {
            return;
        }

        released.Interactor.RemoveInteractionDataObserver(this);
        released.CombatController.OnDefeated -= OnPrisonerDefeated;
    }

    public void PrisonTaskStepChanged(PrisonTask task)
    {
    }

    /// <summary>
    /// Sends a wish or an ordinary completion, depending on the task's config. The event goes out
    /// only if the task's acceptance was reported and no end has been since, so a second
    /// completion, or a completion after a failure, sends nothing.
    /// </summary>
    public void PrisonTaskCompleted(PrisonTask task)
    {
        if (!StopObserving(task))
        {
            return;
        }

        // A task without a config is still reported, with an empty id, and counts as an ordinary
        // task because IsWishTask is false for it.
        var id = task.Config?.AnalyticsID ?? string.Empty;
        if (IsWishTask(task))
        {
            _analyticsController.SendWishCompletedEvent(id);
        }
        else
        {
            _analyticsController.SendTaskCompletedEvent(id);
        }
    }

    /// <summary>
    /// Follows the same path as completion and draws on the same set, so a task ends in the log as
    /// either completed or failed, not both.
    /// </summary>
    public void PrisonTaskFailed(PrisonTask task)
    {
        if (!StopObserving(task))
        {
            return;
        }

        var id = task.Config?.AnalyticsID ?? string.Empty;
        if (IsWishTask(task))
        {
            _analyticsController.SendWishFailedEvent(id);
        }
        else
        {
            _analyticsController.SendTaskFailedEvent(id);
        }
    }

    /// <summary>
    /// A task counts as set when a prisoner's interaction data carries one with a config. Null
    /// data, or data without a task, sends nothing. Repeats are not filtered: each change to data
    /// that carries a task sends the event again.
    /// </summary>
    public void PrisonerInteractionDataChanged(PrisonerInteractor interactor, PrisonerInteractionData? data)
    {
        if (data?.Task?.Config is { } config)
        {
            _analyticsController.SendTaskSetEvent(config.AnalyticsID);
        }
    }

    /// <summary>A task entered the HUD's task list: its acceptance is reported and its end will be.</summary>
    public void GUITasksViewTaskAdded(PrisonTask task)
    {
        // The order of the tests matters. A task the HUD does not list is turned away before it
        // enters the set, so a later call can still report it once it is listed; a listed task
        // already in the set is a repeat and is dropped.
        if (!_tasksView.Tasks.Contains(task) || !_observedTasks.Add(task))
        {
            return;
        }

        var id = task.Config?.AnalyticsID ?? string.Empty;
        if (IsWishTask(task))
        {
            _analyticsController.SendWishAcceptedEvent(id);
        }
        else
        {
            _analyticsController.SendTaskAcceptedEvent(id);
        }

        // Observing begins after the acceptance was sent, so the end this observer hears of comes
        // later in the log than the acceptance.
        task.AddTaskObserver(this);
    }

    public void BuildingControllerOnBuilt(BuildingsController buildingsController, Building building) =>
        _analyticsController.SendBuiltEvent(building.Config.Id);

    public void PrisonDayControllerDayStarted(PrisonDayController controller, int dayNumber) =>
        _analyticsController.SendDayStartedEvent(dayNumber);

    public void PrisonDayControllerStartedStage(PrisonDayController controller, PrisonDayStage currentStage)
    {
    }

    public void PrisonDayControllerStageCompleted(PrisonDayController controller, PrisonDayStage currentStage) =>
        _analyticsController.SendStageCompletedEvent(currentStage.StageID);

    /// <summary>
    /// Nothing is sent here; the end of a day is reported when the day-complete popover shows,
    /// through the level controller passed to ListenTo.
    /// </summary>
    public void PrisonDayControllerCompletedDay(PrisonDayController controller)
    {
    }

    public void FollowersControllerAddedFollower(FollowersController followersController, Prisoner follower) =>
        _analyticsController.SendStartFollowingEvent();

    public void FollowersControllerRemovedFollower(FollowersController followersController, Prisoner follower) =>
        _analyticsController.SendStopFollowingEvent();

    private static bool IsWishTask(PrisonTask task) => task.Config?.IsWishTask ?? false;

    /// <summary>
    /// The door locks of the prison's own doors, each once: the way to the canteen and the kitchen's cage, the
    /// cells' gates and the yard door, then the registry's exit, cell, security and own doors.
    /// </summary>
    private void CollectLockers(PrisonController prison)
    {
        var kitchen = prison.KitchenRoomController;
        var cells = prison.CellRoomController;
        var registry = prison.RegistryRoomController;
        // The order of this array becomes the order of Lockers. The main gates' doors are spread
        // in place, so however many the lever drives, they come between the kitchen cage and the
        // yard door.
        Door?[] doors =
        [
            kitchen.ToKitchenIdleContext.TargetDoor,
            kitchen.CageDoor,
            .. cells.MainGatesLever.Doors,
            cells.YardDoor,
            registry.ToExitIdleContext.TargetDoor,
            registry.CellDoor,
            registry.SecurityDoor,
            registry.RegistryDoor,
        ];
        foreach (var door in doors)
        {
            // A missing door or a door without a lock is skipped. The Contains test covers a lock
            // reached through two doors: listed twice, it would be subscribed twice and each
            // opening would send two events.
            if (door?.Locker is { } locker && !_lockers.Contains(locker))
            {
                _lockers.Add(locker);
            }
        }
    }

    private void Subscribe(BuildingsController buildings, PrisonDayController day, PrisonController prison, FollowersController followers)
    {
        _interactor.AddObserver(this);
        followers.AddObserver(this);
        // The handler is driven by the tasks controller's event rather than by the view, which is
        // why it checks the view's list itself.
        _tasksController.OnTaskAdded += GUITasksViewTaskAdded;
        _prisonersGenerator.AddObserver(this);
        _dataProvider.OnPlayerLevelUpdated += _analyticsController.SendLevelUpEvent;
        buildings.AddObserver(this);
        day.AddObserver(this);
        // The popover is read once, at this moment; if the GUI root has none yet, its openings are
        // not reported from here.
        if (_guiController.PrisonTargetsPopover is { } targets)
        {
            ReportShowing(targets, _analyticsController.SendShowTargetsPopoverEvent);
        }

        _combatController.OnDefeated += _ => _analyticsController.SendDefeatEvent();
        _combatController.OnHitPrisoner += _analyticsController.SendHitPrisonerEvent;
        _interactor.OnObjectInteractionStart += OnInteractionStarted;
        // Prisoners generated before this system existed raised no callback to it, so they are
        // passed through the same handler now. The loop runs over a copy, so a change to the
        // generator's list while prisoners are being hooked cannot break the enumeration.
        foreach (var prisoner in _prisonersGenerator.Prisoners.ToArray())
        {
            PrisonersGeneratorAddedNewPrisoner(_prisonersGenerator, prisoner);
        }

        foreach (var locker in _lockers)
        {
            locker.OpenedThroughLock += _analyticsController.SendDoorOpenedEvent;
        }

        prison.CellRoomController.MainGatesLever.OnLevelToggled += _analyticsController.SendMainLeverToggleEvent;
    }

    /// <summary>A pickup counts as a wish item when any step of any listed task needs it, not only a current one.</summary>
    private bool IsWishObject(PickableObject obj) =>
        _tasksView.Tasks.Any(task => task.Steps.Any(step => step.IsObjectRequired(obj)));

    /// <summary>
    /// Detaches from the task in either case, then tells whether its acceptance had been reported.
    /// Callers must send an end event only on true.
    /// </summary>
    private bool StopObserving(PrisonTask task)
    {
        task.RemoveTaskObserver(this);
        return _observedTasks.Remove(task);
    }

    /// <summary>
    /// One handler serves all the prisoners, so the event does not say which of them fell. The
    /// player's own defeat is a different event, hooked in Subscribe.
    /// </summary>
    private void OnPrisonerDefeated(IFighter fighter) => _analyticsController.SendPrisonerComaEvent();

    private void OnInteractionStarted(IInteractableObject obj, PlayerInteractionType interactionType)
    {
        if (interactionType != PlayerInteractionType.Regular)
        {
            return;
        }

        // Aiming is reported for two kinds of target, and only while they offer an interaction: a
        // build pin with its data enabled and a building config, or a lock with interaction data.
        // A pin whose data is disabled matches neither case and sends nothing, as does any other
        // object.
        switch (obj)
        {
            case BuildPin { IsInteractionDataEnabled: true, BuildingConfig: { } config }:
                _analyticsController.SendBuildingPinAimedEvent(config.Id);
                break;
            case Locker { InteractionData: not null } locker:
                _analyticsController.SendCloseBuildingAimedEvent(locker.AnalyticsID);
                break;
        }
    }
}
