/*
 * Turns the prisoners at hand into an ordered array of initialised stages, either for a fresh day
 * or from a saved list of stage keys. Both routes first fetch the resident, waiting and leaving
 * groups, then keep a running list of the day's prisoners that admitting extends and releasing
 * shortens. Each stage is then made by CreateStage, which picks its type and settings by key. Init
 * must run before any of this.
 */
using Turnkey.Game.Configs;
using Turnkey.Game.Day.Stages;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.Prisoners.Generation;
using Turnkey.Game.Tasks;
using Turnkey.Game.World;

namespace Turnkey.Game.Day;

/// <summary>
/// Builds the stages of an ordinary day from the prisoners there are: the morning, admitting when newcomers wait,
/// releasing when someone's days are over, the walk, the canteen and the evening; and builds the saved day again
/// from its stage keys.
/// </summary>
public sealed class PrisonDayStagesGenerator : IPrisonDayControllerStagesGenerator
{
    private PrisonController? _prison;
    private PrisonersGenerator? _prisonersGenerator;
    private IPrisonDayView? _dayView;
    private TasksController? _tasksController;
    private PrisonDayConfig? _config;

    /// <summary>
    /// Throws when read before Init, so a wrong call order shows up as a clear error instead of a
    /// null reference.
    /// </summary>
    private PrisonController Prison => _prison ?? throw NotInitialised();

    private PrisonersGenerator PrisonersGenerator => _prisonersGenerator ?? throw NotInitialised();

    private PrisonDayConfig Config => _config ?? throw NotInitialised();

    public void Init(PrisonController prisonController, PrisonersGenerator prisonersGenerator, IPrisonDayView dayView, TasksController tasksController, PrisonDayConfig prisonDayConfig)
    {
        _prison = prisonController;
        _prisonersGenerator = prisonersGenerator;
        _dayView = dayView;
        _tasksController = tasksController;
        _config = prisonDayConfig;
    }

    public PrisonDayStage[] GenerateStages() => GenerateStages(GenerationParameters.Default(Config.CombatTasksNumber), StateType.InCell);

    /// <summary>
    /// The flags in the parameters choose the stages, but admitting and releasing also need a
    /// non-empty group. The order of the checks is the order of the day.
    /// </summary>
    public PrisonDayStage[] GenerateStages(GenerationParameters parameters, StateType currentPrisonersStateType)
    {
        var resident = PrisonersGenerator.GetAvailablePrisonersForStateType(currentPrisonersStateType);
        var waiting = PrisonersGenerator.GetWaitingForAcceptPrisoners();
        var leaving = PrisonersGenerator.GetAvailableForReleasePrisoners();
        // A separate list, so that adding and removing below leaves the resident array given to
        // the morning stage unchanged.
        var dayPrisoners = new List<Prisoner>(resident);
        var stages = new List<PrisonDayStage>();
        if (parameters.IncludeStartDayStage)
        {
            stages.Add(CreateStage(StageKeys.StartDay, resident, parameters));
        }

        if (waiting.Length > 0 && parameters.IncludeAcceptPrisonersStage)
        {
            stages.Add(CreateStage(StageKeys.AcceptPrisoners, waiting, parameters));
            // Newcomers join the later stages only if they are admitted today; with the flag off
            // they stay out of the list.
            dayPrisoners.AddRange(waiting);
        }

        if (leaving.Length > 0 && parameters.IncludeFreePrisonersStage)
        {
            stages.Add(CreateStage(StageKeys.ReleasePrisoners, leaving, parameters));
            // With 10 residents, 2 newcomers and 3 of the residents leaving, the later stages get
            // 10 + 2 - 3 = 9 prisoners. Skipping the release stage keeps the leavers in the group.
            dayPrisoners.RemoveAll(leaving.Contains);
        }

        // The rest of the day is about one and the same group.
        Prisoner[] shared = [.. dayPrisoners];
        if (parameters.IncludeOnWalkStage)
        {
            stages.Add(CreateStage(StageKeys.Walk, shared, parameters));
        }

        if (parameters.IncludeFeedStage)
        {
            stages.Add(CreateStage(StageKeys.FeedPrisoners, shared, parameters));
        }

        if (parameters.IncludeOnWalk2Stage)
        {
            stages.Add(CreateStage(StageKeys.Walk2, shared, parameters));
        }

        // Added without a flag, so even with every other stage left out the day has one stage to
        // end on.
        stages.Add(CreateStage(StageKeys.ToCell, shared, parameters));
        return [.. stages];
    }

    public PrisonDayStage[] LoadStages(List<string> stagesId) => LoadStages(stagesId, GenerationParameters.Default(Config.CombatTasksNumber));

    /// <summary>The saved day's stages again, in key order; a key the game does not know raises its error.</summary>
    public PrisonDayStage[] LoadStages(List<string> stagesId, GenerationParameters parameters)
    {
        // The saved keys alone decide which stages are made; the include flags are not consulted
        // here.
        var resident = PrisonersGenerator.GetAvailablePrisonersForStateType(StateType.InCell);
        var waiting = PrisonersGenerator.GetWaitingForAcceptPrisoners();
        var leaving = PrisonersGenerator.GetAvailableForReleasePrisoners();
        var dayPrisoners = new List<Prisoner>(resident);
        // A saved day may resume with prisoners already out on the walk. Asking only for those in
        // cells would drop them from the later stages.
        dayPrisoners.AddRange(PrisonersGenerator.GetAvailablePrisonersForStateType(StateType.OnWalk));
        var stages = new PrisonDayStage[stagesId.Count];
        for (var i = 0; i < stagesId.Count; i++)
        {
            var key = stagesId[i];
            // Picks the group before the list is updated below, so key order matters: a walk
            // listed before admitting gets no newcomers. The spread copies the list, so later
            // changes do not reach stages already built.
            var prisoners = key switch
            {
                StageKeys.StartDay => resident,
                StageKeys.AcceptPrisoners => waiting,
                StageKeys.ReleasePrisoners => leaving,
                _ => [.. dayPrisoners],
            };
            // An unknown key takes the default group above and throws here, which abandons the
            // whole load.
            stages[i] = CreateStage(key, prisoners, parameters);
            if (key == StageKeys.AcceptPrisoners)
            {
                dayPrisoners.AddRange(waiting);
            }
            else if (key == StageKeys.ReleasePrisoners)
            {
                dayPrisoners.RemoveAll(leaving.Contains);
            }
        }

        return stages;
    }

    public PrisonDayStage CreateStage(string stageKey, Prisoner[] prisoners, GenerationParameters parameters)
    {
        var config = Config;
        // The last three values are whether cells close by themselves, the fight limit and whether
        // the time of day moves on. The cast in the first arm gives all arms a common tuple type.
        // Both walks share a class, looks and a limit of 3 fights, and differ only in key and in
        // the second leaving the time alone.
        var (stage, sprites, name, autoClose, combats, updateTime) = stageKey switch
        {
            StageKeys.StartDay => ((PrisonDayStage)new ToYardStage(parameters.ChangeClothesStep, parameters.ClearCellStep), config.StartDayStageSprite, config.StartDayStageName, false, 1, false),
            StageKeys.AcceptPrisoners => (new AcceptPrisonersStage(), config.AcceptPrisonersStageSprite, config.AcceptPrisonersStageName, true, 0, false),
            StageKeys.ReleasePrisoners => (new ReleasePrisonersStage(), config.FreePrisonersStageSprite, config.FreePrisonersStageName, true, 0, false),
            StageKeys.Walk => (new WalkStage(parameters.WalkStageConfig), config.WalkStageSprite, config.WalkStageName, true, 3, true),
            StageKeys.FeedPrisoners => (new ToCanteenStage(), config.CanteenStageSprite, config.CanteenStageName, true, 1, true),
            StageKeys.ToCell => (new ToCellsStage(), config.BackToCellsStageSprite, config.BackToCellsStageName, false, 1, true),
            StageKeys.Walk2 => (new WalkStage(parameters.WalkStageConfig), config.WalkStageSprite, config.WalkStageName, true, 3, false),
            _ => throw new InvalidDataException("Unknown stage key: " + stageKey),
        };
        // The key is stored in the stage too, so that a saved day can name it and LoadStages can
        // build the same kind again.
        stage.Init(Prison, _dayView ?? throw NotInitialised(), _tasksController ?? throw NotInitialised(), prisoners, name, sprites, autoClose, combats, stageKey, updateTime);
        return stage;
    }

    private static InvalidOperationException NotInitialised() => new("The day's stage generator is used before it is initialised");
}
