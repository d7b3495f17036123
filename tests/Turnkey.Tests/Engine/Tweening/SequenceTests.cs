/*
 * Checks sequences, which lay tweens, intervals and callbacks on one timeline and play them as a
 * single tween. Many tests run the same timeline at several frame lengths, because a long frame
 * can step over several entries and must still fire them in order. RunDoorSequence builds the
 * timeline shared by the callback, restart and yoyo tests and returns the events with the final
 * pose. The other tests build small sequences of their own for nesting, exact values, killing,
 * completing and prepending.
 */
using System.Numerics;
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Tweening;

namespace Turnkey.Tests.Engine.Tweening;

public sealed class SequenceTests : IDisposable
{
    private readonly HeadlessHost host = new(new EngineLoop(), 1f / 60f);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// What a finished run leaves behind: the callbacks in firing order, and the door's final
    /// position and scale.
    /// </summary>
    private sealed record Outcome(List<string> Events, Vector3 Position, Vector3 Scale);

    /// <summary>A door-like sequence: wait, slide, bump while scaling, with callbacks placed along it.</summary>
    private Outcome RunDoorSequence(float frameSeconds, int loops, LoopType loopType)
    {
        host.FrameSeconds = frameSeconds;
        var door = host.Loop.Scenes.Active.Create("Door");
        var events = new List<string>();
        // Timeline in seconds: opening at 0.1, slide from 0.1 to 0.5, scaling joined to the
        // slide's start from 0.1 to 0.3, halfway inserted at 0.3, lift from 0.5 to 0.7, open at
        // 0.7. Join and InsertCallback do not lengthen it, so one pass lasts 0.1 + 0.4 + 0.2 =
        // 0.7.
        var sequence = Tween.Sequence()
            .AppendInterval(0.1f)
            .AppendCallback(() => events.Add("opening"))
            .Append(door.Transform.MoveTo(new Vector3(2f, 0f, 0f), 0.4f).OnStart(() => events.Add("slide starts")).OnComplete(() => events.Add("slide ends")))
            .Join(door.Transform.ScaleTo(2f, 0.2f).OnComplete(() => events.Add("scaled")))
            .InsertCallback(0.3f, () => events.Add("halfway"))
            .Append(door.Transform.MoveTo(new Vector3(2f, 1f, 0f), 0.2f).OnComplete(() => events.Add("lifted")))
            .AppendCallback(() => events.Add("open"))
            .SetLoops(loops, loopType)
            .OnComplete(() => events.Add("done"));

        Assert.Equal(0.7f, sequence.Duration, 0.0001f);
        // The extra 0.2 s makes sure the last pass has ended whatever the frame length, as the
        // next check requires.
        host.Run(loops * 0.7f + 0.2f);
        Assert.False(sequence.IsActive);
        return new Outcome(events, door.Transform.Position, door.Transform.LocalScale);
    }

    [Theory]
    [InlineData(1f / 30f)]
    [InlineData(1f / 144f)]
    [InlineData(0.1f)]
    public void Every_callback_fires_once_in_timeline_order_whatever_the_frame_length(float frameSeconds)
    {
        var outcome = RunDoorSequence(frameSeconds, loops: 1, LoopType.Restart);

        // The scaling ends and halfway falls at the same 0.3 s; the one added first is expected
        // first. With frames of 0.1 s, several of these entries share a frame.
        Assert.Equal(["opening", "slide starts", "scaled", "halfway", "slide ends", "lifted", "open", "done"], outcome.Events);
        Assert.Equal(new Vector3(2f, 1f, 0f), outcome.Position);
        Assert.Equal(new Vector3(2f), outcome.Scale);
    }

    [Theory]
    [InlineData(1f / 30f)]
    [InlineData(1f / 144f)]
    public void Restart_loops_replay_every_callback_once_a_pass_and_begin_from_the_same_start(float frameSeconds)
    {
        var outcome = RunDoorSequence(frameSeconds, loops: 3, LoopType.Restart);

        Assert.Equal(3, outcome.Events.Count(e => e == "opening"));
        Assert.Equal(3, outcome.Events.Count(e => e == "halfway"));
        Assert.Equal(3, outcome.Events.Count(e => e == "slide ends"));
        Assert.Equal(3, outcome.Events.Count(e => e == "open"));
        // OnStart fires once for the whole run, while OnComplete of the same child fires on each
        // pass.
        Assert.Equal(1, outcome.Events.Count(e => e == "slide starts"));
        Assert.Equal(1, outcome.Events.Count(e => e == "done"));
        Assert.Equal(new Vector3(2f, 1f, 0f), outcome.Position);
    }

    [Theory]
    [InlineData(1f / 30f)]
    [InlineData(1f / 144f)]
    public void A_yoyo_sequence_comes_back_to_where_it_began_crossing_each_callback_once_each_way(float frameSeconds)
    {
        var outcome = RunDoorSequence(frameSeconds, loops: 2, LoopType.Yoyo);

        // The second pass runs backwards, so a callback inside the timeline is crossed once going
        // and once returning.
        Assert.Equal(2, outcome.Events.Count(e => e == "halfway"));
        Assert.Equal(2, outcome.Events.Count(e => e == "opening"));
        Assert.Equal(1, outcome.Events.Count(e => e == "done"));
        // The way back undoes both moves and the scaling, down to the exact starting values.
        Assert.Equal(Vector3.Zero, outcome.Position);
        Assert.Equal(Vector3.One, outcome.Scale);
    }

    [Theory]
    [InlineData(1f / 30f)]
    [InlineData(1f / 144f)]
    public void A_sequence_inside_a_looping_sequence_replays_its_own_callbacks_once_a_pass(float frameSeconds)
    {
        host.FrameSeconds = frameSeconds;
        var lever = host.Loop.Scenes.Active.Create("Lever");
        var events = new List<string>();
        var pull = Tween.Sequence()
            .Append(lever.Transform.LocalRotateTo(new Vector3(40f, 0f, 0f), 0.2f).SetEase(Ease.InOutQuad))
            .AppendCallback(() => events.Add("clunk"))
            .Append(lever.Transform.LocalRotateTo(Vector3.Zero, 0.2f));
        // One pass is 0.4 s of pull plus 0.1 s of delay, so two passes take 1 s and the 1.2 s run
        // below covers them.
        Tween.Sequence()
            .AppendCallback(() => events.Add("grab"))
            .Append(pull)
            .Append(Tween.DelayedCall(0.1f, () => events.Add("let go")))
            .SetLoops(2)
            .OnComplete(() => events.Add("done"));

        host.Run(1.2f);
        Assert.Equal(["grab", "clunk", "let go", "grab", "clunk", "let go", "done"], events);
        // The absolute value is needed because a quaternion and its negative stand for the same
        // rotation.
        Assert.Equal(1f, MathF.Abs(Quaternion.Dot(Quaternion.Identity, lever.Transform.LocalRotation)), 0.0001f);
    }

    [Fact]
    public void Frame_length_does_not_change_the_values_a_sequence_reaches_at_the_same_moment()
    {
        // Plays the same two moves on a new box and returns where it is after the given time.
        // Rounding guards the step count: a quotient just under 12 would otherwise be cut to 11.
        Vector3 At(float frameSeconds, float seconds)
        {
            host.FrameSeconds = frameSeconds;
            var box = host.Loop.Scenes.Active.Create("Box");
            Tween.Sequence()
                .Append(box.Transform.MoveTo(new Vector3(1f, 0f, 0f), 0.3f).SetEase(Ease.InOutQuad))
                .Append(box.Transform.MoveTo(new Vector3(1f, 0f, 1f), 0.3f).SetEase(Ease.OutBack));
            host.Step((int)MathF.Round(seconds / frameSeconds));
            return box.Transform.Position;
        }

        var coarse = At(1f / 30f, 0.4f);
        var fine = At(1f / 120f, 0.4f);
        Assert.Equal(1f, coarse.X, 0.0001f);
        Assert.Equal(1f, fine.X, 0.0001f);
        // At 0.4 s the second move is 0.1 / 0.3 = 1/3 through. The OutBack formula 1 + 2.70158 u³
        // + 1.70158 u² with u = 1/3 - 1 = -2/3 gives this expression, about 0.956.
        Assert.Equal(1f - (4f / 9f) * (2.70158f * 2f / 3f - 1.70158f), coarse.Z, 0.0001f);
        Assert.Equal(coarse.Z, fine.Z, 0.0001f);
    }

    [Fact]
    public void Killing_a_sequence_kills_its_children_and_completing_it_fires_every_callback_left()
    {
        var box = host.Loop.Scenes.Active.Create("Box");
        var events = new List<string>();
        var child = box.Transform.MoveTo(Vector3.One, 1f).OnComplete(() => events.Add("child"));
        var sequence = Tween.Sequence().Append(child).AppendCallback(() => events.Add("end")).OnComplete(() => events.Add("done"));
        host.Step(10);

        // A tween that belongs to a sequence ignores its own handle's Kill; the child still
        // completes below, along with the rest.
        child.Kill();
        Assert.True(sequence.IsActive);
        // Jumps to the end from about a sixth of a second in, firing what is left in timeline
        // order and the sequence's own completion last.
        sequence.Complete();
        Assert.Equal(["child", "end", "done"], events);
        Assert.Equal(Vector3.One, box.Transform.Position);
        Assert.False(child.IsActive);

        var second = Tween.Sequence().AppendInterval(1f).AppendCallback(() => events.Add("never"));
        host.Step(10);
        second.Kill();
        host.Step(100);
        Assert.DoesNotContain("never", events);
    }

    [Fact]
    public void Prepend_and_prepend_interval_push_the_rest_of_the_timeline_later()
    {
        var events = new List<string>();
        // The callback first sits at 0; Prepend moves it to 0.2, and PrependInterval moves both
        // entries to 0.3. At that shared moment the prepended one goes first.
        var sequence = Tween.Sequence()
            .AppendCallback(() => events.Add("b"))
            .Prepend(Tween.DelayedCall(0.2f, () => events.Add("a")))
            .PrependInterval(0.1f);
        Assert.Equal(0.3f, sequence.Duration, 0.0001f);
        // Twelve frames are 0.2 s, when both would have fired without the prepended interval.
        // Eight more pass 0.3 s.
        host.Step(12);
        Assert.Empty(events);
        host.Step(8);
        Assert.Equal(["a", "b"], events);
    }
}
