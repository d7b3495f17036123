using System.Numerics;
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.UI;
using Turnkey.Engine.Localization;
using Turnkey.Engine.Tweening;
using Turnkey.Game.Configs;
using Turnkey.Game.Core;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Tasks.Model;
using Turnkey.Game.UI.Flights;
using Turnkey.Game.UI.Level;
using Turnkey.Game.UI.PrisonInfo;
using Turnkey.Game.UI.Targets;

namespace Turnkey.Content.Screens.Progress;

/// <summary>
/// The developer's way of judging the progress screens: once the game has started, it flies a reward from the
/// middle of the view into its counter, enough tokens for a level-up, ends the day on its popover, opens the buildings or
/// the targets, meets a prisoner's wish so that its banner pays out, or sets three prisoners on the guard. The game never runs it.
/// </summary>
public sealed class ProgressShowcase : Component
{
    public static readonly IReadOnlyList<string> Names = ["coins", "tokens", "level-up", "day-complete", "buildings", "targets", "prison", "prison-cells", "task-done", "fighting"];

    private const int SettleFrames = 3;
    private const int Coins = 40;
    private const int Tokens = 6;
    private const int Fighters = 3;

    /// <summary>Long enough for the task's card to slide in before it is done.</summary>
    private const float TaskDoneDelay = 1.5f;

    private static readonly LocalizedString ShowcaseTitle = new("Tasks", "Guitar");

    public required string Show { get; init; }

    public required LevelController LevelController { get; init; }

    public required GameController Game { get; init; }

    public static void Start(EngineLoop loop, string show)
    {
        var framesSeen = 0;
        void Look(float deltaTime)
        {
            if (loop.Scenes.Find<Game.Core.GameController>() is { } game && ++framesSeen > SettleFrames)
            {
                game.GameObject.Add(new ProgressShowcase { Show = show, LevelController = game.LevelController, Game = game });
                loop.RemoveSystem(Look);
            }
        }

        loop.AddSystem(FramePhase.AfterUpdate, Look);
    }

    protected override void Start()
    {
        var level = LevelController.LevelPanel;
        switch (Show)
        {
            case "coins":
                Fly(LevelController.MoneyPanel, tokens: false, Coins);
                break;
            case "tokens":
                Fly(level, tokens: true, Tokens);
                break;
            case "level-up":
                var data = level.DataProvider.GetCurrentLevelData();
                Fly(level, tokens: true, data.LevelTokens - data.CurrentTokens);
                break;
            case "day-complete":
                LevelController.ShowDayCompletePopup(() => { }, () => { }, () => { });
                break;
            case "buildings":
                GameObject.Scene?.Find<GUIPrisonBuildingsPopover>(includeInactive: true)?.Show(null);
                break;
            case "prison":
            case "prison-cells":
                var prison = GameObject.Scene?.Find<GUIPrisonInfoPopover>(includeInactive: true);
                if (prison is not null)
                {
                    PrisonInfoPopoverScreen.Fill(prison, LevelController.LevelPanel.DataProvider);
                    prison.SelectTab(cells: Show == "prison-cells");
                    prison.Show(null);
                }

                break;
            case "targets":
                GameObject.Scene?.Find<GUIPrisonTargetsPopover>(includeInactive: true)?.Show(null);
                break;
            case "task-done":
                DoATask();
                break;
            case "fighting":
                foreach (var prisoner in Prisoners().Take(Fighters))
                {
                    Game.CombatController.TryAddNewEnemy(prisoner.CombatController);
                }

                break;
        }
    }

    private List<Prisoner> Prisoners() => GameObject.Scene?.FindAll<Prisoner>() is { } all ? [.. all] : [];

    /// <summary>A wish of the first prisoner comes onto the list and is met a moment later: the banner, then its rewards flying home.</summary>
    private void DoATask()
    {
        if (Prisoners().FirstOrDefault() is not { } prisoner)
        {
            return;
        }

        var task = new SteppedPrisonersTask(new TaskConfig(), [prisoner], [new PrisonTaskStep(new SubTaskData(), SubtaskType.Interact)])
        {
            Title = ShowcaseTitle,
            TitleArguments = [prisoner.Name.GetLocalizedString()],
        };
        Game.TasksController.AddTask(task);
        Tween.DelayedCall(TaskDoneDelay, task.CompleteTask).SetLink(this);
    }

    private void Fly(IResourceReceiver receiver, bool tokens, int count)
    {
        var canvas = LevelController.LevelPanel.GameObject.RequireComponent<RectTransform>().Canvas!.RectTransform;
        var flight = FlightScreen.Build(canvas, "Showcase Flight", tokens, new Vector2(0f, -120f));
        flight.SetResourceReceiver(receiver);
        flight.ReceiveResource(count, true, null);
    }
}
