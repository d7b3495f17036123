using System.Numerics;
using Turnkey.Engine.Input;
using Turnkey.Game.Configs;
using Turnkey.Game.Configs.Dialogue;
using Turnkey.Game.Day;
using Turnkey.Game.Day.Stages;
using Turnkey.Game.Player.Interaction;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.Prisoners.States.Basic;
using Turnkey.Game.Prisoners.States.Following;
using Turnkey.Game.Tasks.Model;
using Turnkey.Game.Tasks.Wishes;
using Turnkey.Game.UI;
using Turnkey.Tests.Game.Tasks.Wishes;

namespace Turnkey.Tests.Scenarios;

/// <summary>
/// Walks that something interrupts on the way must still end: the prisoner goes on or is done where he can be, so
/// that what waits on his arrival (the ask he shows, the queue he stands in) goes on.
/// </summary>
public sealed class PrisonersNeverWaitForeverOnAWalkTests : IDisposable
{
    private const float WalkSeconds = 30f;
    private const float RevealSeconds = 1f;
    private const float ArmsLength = 1.2f;
    private const float AimSettleSeconds = 0.05f;
    private const int MostAimAttempts = 20;

    /// <summary>The walk's opening, after which it offers its wish.</summary>
    private const float OpeningSeconds = PrisonDayStage.TooltipDelay + PrisonDayStage.FirstTaskDelay + 1f;

    private static readonly WalkStageTasksConfig OnlyToilet = WishRuns.NoWish with { ToiletTask = true };

    private readonly PrisonerCrowd crowd = WishRuns.Crowd();

    private WalkStage? stage;

    private GameRun Game => crowd.Game;

    public void Dispose()
    {
        stage?.StopDayStage();
        crowd.Dispose();
    }

    /// <summary>
    /// The walk has put his ask in his mouth as it offered the wish, and the guard answers it while he walks to the
    /// point he will ask from: agreeing takes him along at once, and a talk closed without an answer lets him walk
    /// on and ask again.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(OptionResult.AcceptTask)]
    public void A_prisoner_talked_to_on_his_way_to_ask_for_the_toilet_goes_on(OptionResult? answer)
    {
        var yard = crowd.Prison.YardRoomController;
        var point = yard.IdleStateContext.Points[0].Transform.Position;
        var prisoner = crowd.Add(point + new Vector3(8f, 0f, 0f), yard, crowd.Prison.ActiveCells[0], 0);
        stage = WishRuns.StartWalk(crowd, [prisoner], OnlyToilet);
        Game.Host.RunUntil(() => prisoner.BehaviorController.GetCurrentState() is ToiletWishState, maxSeconds: OpeningSeconds);
        var wish = Assert.IsType<ToiletWishState>(prisoner.BehaviorController.GetCurrentState());
        var walk = Assert.IsType<MovingState>(Assert.IsType<PrepareToToiletWishState>(wish.CurrentState).CurrentState);
        Assert.True(walk.IsWalking);

        TalkAndChoose(prisoner, answer, () => Assert.IsType<PrepareToToiletWishState>(wish.CurrentState));

        if (answer == OptionResult.AcceptTask)
        {
            Assert.IsType<FollowPlayerToRoomState>(wish.CurrentState);
        }
        else
        {
            Game.Host.RunUntil(() => wish.CurrentState is ToiletWishStartedState, maxSeconds: WalkSeconds);
            Assert.True(Vector3.Distance(prisoner.Transform.Position, walk.TargetPosition) < 0.5f, "he asks from somewhere other than his point");
        }
    }

    /// <summary>
    /// Catches up with the walking prisoner, talks with E at once and picks the option with that result, or closes
    /// the talk; <paramref name="onOpened"/> sees the game the moment the talk began.
    /// </summary>
    private void TalkAndChoose(Prisoner prisoner, OptionResult? result, Action onOpened)
    {
        GuardAim.CapturePointer(Game);
        var interactor = Game.Find<PlayerObjectsInteractor>();
        var side = crowd.Prison.YardRoomController.IdleStateContext.Transform.Position;
        for (var attempt = 0; attempt < MostAimAttempts && interactor.CurrentObject != prisoner.Interactor; attempt++)
        {
            var target = GuardAim.AimPoint(prisoner.Interactor);
            var away = Vector3.Normalize(new Vector3(side.X - target.X, 0f, side.Z - target.Z));
            GuardAim.LookAt(Game, new Vector3(target.X, 0f, target.Z) + away * ArmsLength, target, AimSettleSeconds);
        }

        Assert.Same(prisoner.Interactor, interactor.CurrentObject);
        Game.Host.Input.Press(Key.E);
        Game.Host.Step();
        Game.Host.Input.Release(Key.E);
        Game.Host.Step();
        var panel = Game.Find<GUIController>().DialogueView;
        Game.Host.RunUntil(() => prisoner.BehaviorController.CurrentBehavior == PrisonerBehavior.Dialogue, maxSeconds: RevealSeconds);
        onOpened();
        Game.Host.RunUntil(() => panel.IsOpen, maxSeconds: RevealSeconds);
        Game.Host.Run(RevealSeconds);
        WishRuns.Answer(Game, result);
    }
}
