/*
 * Sets up one prisoner in front of the guard in a full game run and checks his identity, room
 * contexts, states, cell tracking and walking. The constructor steps the host once before making
 * him, and the tests step it again wherever a tracker or a walk needs frames to pass. States made
 * through the prisoner are entered and left by hand, outside his behaviour controller, so OnEnter
 * and OnExit have to be paired in the test.
 */
using System.Numerics;
using Turnkey.Engine.Localization;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Animation;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.Prisoners.Places;
using Turnkey.Tests.Scenarios;

namespace Turnkey.Tests.Game.Prisoners;

/// <summary>A prisoner made from the template and set up in the running game: his name, his room and his plain states.</summary>
public sealed class PrisonerTests : IDisposable
{
    private static readonly LocalizedString Name = new("Prisoners", "Big Lou");

    private readonly GameRun game = new();
    private readonly Prisoner prisoner;

    public PrisonerTests()
    {
        game.Host.Step();
        // The number 12 is his record's ID: the tests expect it back from prisoner.ID and use it
        // to look up his saved data.
        prisoner = PrisonerInGame.InFrontOfGuard(game, 12, Name);
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void Set_up_he_is_named_for_his_record_walks_at_the_tuned_speed_and_turns_only_as_his_states_turn_him()
    {
        Assert.Equal("Prisoner -- Big Lou Pettibone", prisoner.GameObject.Name);
        Assert.Equal(Name, prisoner.Name);
        Assert.Equal(12, prisoner.ID);
        Assert.Equal(Turnkey.Content.Tuning.PrisonerTuning.Config.MovingSpeed, prisoner.Agent.Speed);
        Assert.True(prisoner.Agent.Speed > 0f);
        Assert.False(prisoner.Agent.UpdateRotation);
        Assert.Equal(Name, prisoner.Interactor.GetPrisonerName());

        prisoner.SetAsAccepted();
        // The flag is read from the data provider and not from the prisoner, which shows that
        // accepting him reaches the record kept under his ID.
        Assert.True(game.Find<Turnkey.Game.Saving.DataProvider>().GetPrisonerData(12)!.IsAccepted);
    }

    [Fact]
    public void Moving_him_between_room_contexts_takes_him_out_of_the_old_one_and_none_leaves_him_in_none()
    {
        var holder = game.Scene.Create("Contexts");
        var yard = holder.AddChild("Yard").Add(new PrisonerIdleStateContext());
        var cells = holder.AddChild("Cells").Add(new PrisonerIdleStateContext());

        prisoner.IdleStateContext = yard;
        prisoner.IdleStateContext = cells;
        // Assigning the same context again must not list him twice; the check below expects
        // exactly one entry.
        prisoner.IdleStateContext = cells;
        Assert.Empty(yard.ContextPrisoners);
        Assert.Equal([prisoner], cells.ContextPrisoners);

        // Null is a valid value: he leaves the cells' list and joins no other.
        prisoner.IdleStateContext = null;
        Assert.Empty(cells.ContextPrisoners);
        Assert.Null(prisoner.IdleStateContext);
    }

    [Fact]
    public void A_thank_you_takes_its_place_from_the_state_he_is_in_when_it_is_made()
    {
        var behaviour = prisoner.BehaviorController;
        // Puts him in a known state first, because the thank-you copies its location from whatever
        // state is current when it is created.
        behaviour.SetRegularBehavior(PrisonerRegularAction.Idle, false);
        var thanks = prisoner.CreateWishCompleted(prisoner.Transform, () => { }, null);
        Assert.Equal(behaviour.GetCurrentState()!.Location, thanks.Location);

        // A state he walks in, made here, reaches its point and tells so.
        var arrived = false;
        // The target is where he already stands, so the distance is zero and the callback runs
        // inside OnEnter, with no host step needed.
        var walk = prisoner.CreateMovingState(prisoner.Transform.Position, () => arrived = true, PrisonerAnimatorTrigger.Moving, PrisonerAnimatorTrigger.Idle0);
        walk.OnEnter();
        Assert.True(arrived);
        walk.OnExit();
    }

    [Fact]
    public void His_cell_tracker_reads_inside_only_in_a_whole_cell_never_in_the_hall_of_the_cells_room()
    {
        // The guard's starting place serves as a spot in the hall: it belongs to the cells room
        // but to no single cell.
        var hall = game.Find<Strivo.Player>().Transform.Position;
        var cell = game.Find<Turnkey.Game.World.PrisonController>().ActiveCells[0];
        prisoner.Transform.Position = hall;
        // The position is written straight to the transform, so a few frames must pass before the
        // trackers are read.
        game.Host.Step(5);
        Assert.Equal("Cells Room", prisoner.MovementTracker.CurrentRoom?.Name);
        // Room and cell are separate answers: in the hall CurrentRoom is already the cells room
        // while IsInsideCell stays false.
        Assert.False(prisoner.CellEntranceTracker.IsInsideCell);

        prisoner.Transform.Position = cell.PrisonerTransform[0].Position;
        game.Host.Step(5);
        Assert.True(prisoner.CellEntranceTracker.IsInsideCell);

        prisoner.Transform.Position = hall;
        game.Host.Step(5);
        Assert.False(prisoner.CellEntranceTracker.IsInsideCell);
    }

    [Fact]
    public void Sent_across_the_yard_he_arrives_within_a_tenth_of_a_metre_and_his_steps_are_heard_on_the_way()
    {
        var points = game.Find<Turnkey.Game.World.PrisonController>().YardRoomController.IdleStateContext.Points;
        var from = points[0].Transform.Position;
        // Takes the yard point farthest from the first one, giving a walk long enough for the
        // average stride to mean something.
        var to = points.MaxBy(point => Vector3.Distance(point.Transform.Position, from))!.Transform.Position;
        // The agent and the transform are both set, so that path planning and the visible body
        // start from the same place.
        prisoner.Agent.Warp(from);
        prisoner.Transform.Position = from;

        // The guard stands by, within earshot of his steps.
        game.Find<Strivo.Player>().SetPosition(Vector3.Lerp(from, to, 0.5f) + new Vector3(1.5f, 0f, 0f));
        var arrived = false;
        var walk = prisoner.CreateMovingState(to, () => arrived = true, PrisonerAnimatorTrigger.Moving, PrisonerAnimatorTrigger.Idle0);
        walk.OnEnter();

        // A step's voice can be heard over several frames; the set counts it once, and merging on
        // each frame catches voices before they end.
        var steps = new HashSet<Turnkey.Engine.Audio.AudioVoice>();
        var seconds = 0f;
        // The limit is in game time, summed from the frame lengths, so a prisoner who gets stuck
        // fails the check below and doesn't hang the run.
        while (!arrived && seconds < 60f)
        {
            game.Host.Step();
            seconds += game.Host.FrameSeconds;
            steps.UnionWith(Turnkey.Engine.Audio.AudioSystem.Voices.Where(voice => voice.Clip.Name.StartsWith("Prisoner step", StringComparison.Ordinal)));
        }

        walk.OnExit();
        Assert.True(arrived, $"still {Vector3.Distance(prisoner.Transform.Position, to):0.00} m short after a minute");
        Assert.InRange(Vector3.Distance(prisoner.Transform.Position, to), 0f, 0.1f);
        // Straight-line distance over steps heard: 12 metres with 15 steps would give 0.8, which
        // passes. With no steps at all the float division gives infinity, so silence fails the
        // range too.
        var stride = Vector3.Distance(from, to) / steps.Count;
        Assert.InRange(stride, 0.5f, 1.2f);
    }
}
