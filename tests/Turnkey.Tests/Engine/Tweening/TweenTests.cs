/*
 * Checks single tweens on transforms and plain values: timing, callbacks, killing, looping,
 * pausing, shaking and what ends them early. Each test has its own host with frames of 1/60 s, so
 * a tween of 0.5 s takes 30 steps, and tests usually step past the end to show that nothing
 * happens twice. Handles outlive their tweens, and several tests use a finished or killed one on
 * purpose to show that it has no effect. Time scale and the random seed are set through static
 * members, not through the host.
 */
using System.Numerics;
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Timing;
using Turnkey.Engine.Tweening;

namespace Turnkey.Tests.Engine.Tweening;

public sealed class TweenTests : IDisposable
{
    private readonly HeadlessHost host = new(new EngineLoop(), 1f / 60f);

    public void Dispose() => host.Dispose();

    private GameObject Spawn(string name = "Box") => host.Loop.Scenes.Active.Create(name);

    [Fact]
    public void A_move_reaches_its_end_on_time_fires_its_callbacks_once_and_is_then_inactive()
    {
        var box = Spawn();
        var starts = 0;
        var updates = 0;
        var completions = 0;
        var tween = box.Transform.MoveTo(new Vector3(3f, 0f, 0f), 0.5f)
            .SetEase(Ease.Linear)
            .OnStart(() => starts++)
            .OnUpdate(() => updates++)
            .OnComplete(() => completions++);

        // Half of the 30 frames, so a linear move to 3 stands at 1.5.
        host.Step(15);
        Assert.Equal(1.5f, box.Transform.Position.X, 0.001f);
        Assert.True(tween.IsActive);

        host.Step(30);
        Assert.Equal(new Vector3(3f, 0f, 0f), box.Transform.Position);
        // 45 frames were stepped but OnUpdate ran 30 times: once in each frame of the tween, the
        // last included, and not after it.
        Assert.Equal((1, 30, 1), (starts, updates, completions));
        Assert.False(tween.IsActive);
        // The tween is already over, so asking for completion must not fire OnComplete again.
        tween.Kill(complete: true);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Axis_tweens_leave_the_other_axes_to_whoever_else_moves_them()
    {
        var ball = Spawn("Ball");
        ball.Transform.Position = new Vector3(1f, 2f, 3f);
        ball.Transform.MoveY(0f, 0.2f);
        ball.Transform.ScaleY(0.5f, 0.2f);
        host.Step(3);
        // Moves X while MoveY is running. A tween that wrote back the whole position it read at
        // its start would undo this, and X would end at 1 instead of 6.
        ball.Transform.Position += new Vector3(5f, 0f, 0f);
        host.Step(20);
        Assert.Equal(new Vector3(6f, 0f, 3f), ball.Transform.Position);
        Assert.Equal(new Vector3(1f, 0.5f, 1f), ball.Transform.LocalScale);
    }

    [Fact]
    public void Values_of_every_kind_tween_from_where_they_stand_when_the_tween_starts()
    {
        var number = 10f;
        var colour = new Color32(0, 0, 0, 255);
        var rotation = Quaternion.Identity;
        var shown = new List<float>();
        // The delay is 6 frames, so the change to 15 after frame 3 falls before this tween starts
        // moving.
        Tween.To(() => number, v => number = v, 20f, 0.1f).SetDelay(0.1f);
        Tween.To(() => colour, v => colour = v, new Color32(255, 128, 0, 0), 0.1f).SetEase(Ease.Linear);
        Tween.To(() => rotation, v => rotation = v, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f), 0.1f);
        Tween.Float(100f, 0f, 0.1f, shown.Add).SetEase(Ease.Linear);
        host.Step(3);
        number = 15f;
        host.Step(20);

        Assert.Equal(20f, number);
        Assert.Equal(new Color32(255, 128, 0, 0), colour);
        // W is the cosine of half the angle. It is clamped because rounding may push it past 1,
        // where Acos gives NaN.
        Assert.Equal(90f, MathF.Acos(Math.Clamp(rotation.W, -1f, 1f)) * 2f * 180f / MathF.PI, 0.01f);
        Assert.Equal(0f, shown[^1]);
        // The first value shown is already one frame in: 1/6 of the way from 100 to 0. Nothing is
        // shown for the start itself.
        Assert.Equal(100f - 100f / 6f, shown[0], 0.01f);
    }

    [Fact]
    public void Killing_without_completing_leaves_the_value_where_it_was_and_completing_jumps_to_the_end()
    {
        var a = Spawn("A");
        var b = Spawn("B");
        var completions = new List<string>();
        var kills = new List<string>();
        var first = a.Transform.MoveTo(Vector3.One, 1f).SetEase(Ease.Linear).OnComplete(() => completions.Add("A")).OnKill(() => kills.Add("A"));
        var second = b.Transform.MoveTo(Vector3.One, 1f).OnComplete(() => completions.Add("B")).OnKill(() => kills.Add("B"));
        host.Step(30);

        first.Kill();
        second.Kill(complete: true);
        // This tween was killed uncompleted above, so the late request neither moves A nor adds to
        // completions or kills.
        first.Kill(complete: true);
        host.Step(60);

        Assert.Equal(0.5f, a.Transform.Position.X, 0.001f);
        Assert.Equal(Vector3.One, b.Transform.Position);
        Assert.Equal(["B"], completions);
        // OnKill fires for both kinds of kill, whereas OnComplete fired just for the one that was
        // completed.
        Assert.Equal(["A", "B"], kills);

        var tag = new object();
        a.Transform.ScaleTo(2f, 1f);
        a.Transform.LocalRotateTo(new Vector3(0f, 90f, 0f), 1f);
        Tween.DelayedCall(1f, () => completions.Add("tagged")).SetId(tag);
        var untouched = b.Transform.ScaleTo(2f, 1f);
        // KillTweens returns how many it killed: the scaling and the rotation on A, not the tagged
        // call or the tween on B.
        Assert.Equal(2, a.Transform.KillTweens());
        // Killing by id can complete as well, so the delayed call runs now instead of after its
        // second.
        Assert.Equal(1, Tweens.Kill(tag, complete: true));
        Assert.Equal(["B", "tagged"], completions);
        Assert.True(untouched.IsActive);
    }

    [Fact]
    public void A_tween_dies_uncompleted_with_its_object_and_a_stale_handle_never_touches_the_next_tween()
    {
        var doomed = Spawn("Doomed");
        var completed = false;
        var killed = false;
        var stale = doomed.Transform.MoveTo(Vector3.One, 1f).OnComplete(() => completed = true).OnKill(() => killed = true);
        host.Step(10);
        doomed.Destroy();
        host.Step(2);
        // The handle reports the death, and OnKill tells of it while OnComplete stays silent.
        Assert.False(stale.IsActive);
        Assert.False(completed);
        Assert.True(killed);

        // The dead tween's object goes back to the pool and is handed out again.
        var survivor = Spawn("Survivor");
        var fresh = survivor.Transform.MoveTo(Vector3.One, 1f);
        stale.Kill();
        stale.Pause();
        // A pause through the stale handle would show here, and a kill would keep the survivor
        // from reaching its end below.
        Assert.True(fresh.IsPlaying);
        host.Step(70);
        Assert.Equal(Vector3.One, survivor.Transform.Position);
    }

    [Fact]
    public void A_tween_linked_to_a_component_dies_when_the_component_is_destroyed()
    {
        var holder = Spawn("Holder");
        var tag = holder.Add(new Tag());
        var value = 0f;
        // This tween drives a local variable, so SetLink is what ties its life to the component.
        var tween = Tween.To(() => value, v => value = v, 1f, 1f).SetLink(tag);
        host.Step(10);
        tag.Destroy();
        host.Step(2);
        // Read after two more frames, so the test does not depend on whether the tween moves once
        // more while the component is being destroyed.
        var frozen = value;
        host.Step(60);
        Assert.False(tween.IsActive);
        Assert.Equal(frozen, value);
    }

    private sealed class Tag : Component;

    [Fact]
    public void Real_time_tweens_run_at_time_scale_zero_and_scaled_ones_wait()
    {
        var scaled = 0f;
        var real = 0f;
        Time.TimeScale = 0f;
        Tween.Float(0f, 1f, 0.5f, v => scaled = v);
        Tween.Float(0f, 1f, 0.5f, v => real = v).SetRealTime();
        // 40 frames are more than the 30 the real-time tween needs.
        host.Step(40);
        Assert.Equal(0f, scaled);
        Assert.Equal(1f, real);
    }

    [Fact]
    public void Pausing_holds_a_tween_where_it_is_until_it_plays_again()
    {
        var value = 0f;
        var tween = Tween.Float(0f, 1f, 1f, v => value = v).SetEase(Ease.Linear);
        host.Step(30);
        tween.Pause();
        host.Step(30);
        Assert.Equal(0.5f, value, 0.001f);
        Assert.False(tween.IsPlaying);
        tween.Play();
        // 60 frames of play in all complete the second; the 30 paused ones do not count.
        host.Step(30);
        Assert.Equal(1f, value);
    }

    [Theory]
    [InlineData(LoopType.Restart, 0.25f)]
    [InlineData(LoopType.Yoyo, 0.75f)]
    public void Loops_restart_or_come_back_and_complete_once_after_the_last(LoopType type, float valueInSecondLoop)
    {
        var value = 0f;
        var completions = 0;
        Tween.Float(0f, 1f, 0.5f, v => value = v).SetEase(Ease.Linear).SetLoops(3, type).OnComplete(() => completions++);
        // One pass is 30 frames, so this stops 8 frames into the second: 8/30 = 0.27 for a
        // restart, and 1 - 0.27 = 0.73 on the way back.
        host.Step(30 + 8);
        Assert.Equal(valueInSecondLoop, value, 0.02f);
        host.Step(60);
        // Holds for both kinds, because the third pass of a yoyo runs forwards again.
        Assert.Equal(1f, value);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_delayed_call_tween_runs_once_after_its_delay_and_a_killed_one_never()
    {
        var calls = 0;
        Tween.DelayedCall(0.5f, () => calls++);
        // Adds 100 so that a killed call that ran anyway could not be mistaken for the other call
        // running twice.
        var dropped = Tween.DelayedCall(0.5f, () => calls += 100);
        host.Step(10);
        dropped.Kill();
        host.Step(60);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Shakes_and_punches_wander_then_return_exactly_to_where_they_began()
    {
        var camera = Spawn("Camera");
        camera.Transform.LocalPosition = new Vector3(0f, 1.6f, 0f);
        var start = camera.Transform.LocalPosition;
        var farthest = 0f;
        camera.Transform.ShakePosition(0.5f, 0.3f).OnUpdate(() =>
            farthest = MathF.Max(farthest, Vector3.Distance(camera.Transform.LocalPosition, start)));
        camera.Transform.ShakeRotation(0.5f, 10f);
        host.Step(40);
        // Each axis may be off by up to the strength of 0.3, so the farthest point is the corner
        // at 0.3 times the root of 3. The lower bound shows that the shake moved at all.
        Assert.InRange(farthest, 0.05f, 0.3f * MathF.Sqrt(3f));
        // Compared without a tolerance: repeated shakes must not make the object drift.
        Assert.Equal(start, camera.Transform.LocalPosition);
        Assert.Equal(Quaternion.Identity, camera.Transform.LocalRotation);

        var door = Spawn("Door");
        door.Transform.PunchPosition(new Vector3(0.2f, 0f, 0f), 0.4f, vibrato: 8, elasticity: 0.5f);
        host.Step(30);
        Assert.Equal(Vector3.Zero, door.Transform.LocalPosition);
    }

    [Fact]
    public void The_same_seed_shakes_the_same_way()
    {
        // Seeds the shared generator, shakes a new object and records its X in each frame. The 20
        // steps outlast the 18-frame shake, so a run is finished before the next one seeds again.
        float[] Run(ulong seed)
        {
            Turnkey.Engine.Randomness.GameRandom.Seed(seed);
            var target = Spawn("Shaken");
            var track = new List<float>();
            target.Transform.ShakePosition(0.3f).OnUpdate(() => track.Add(target.Transform.LocalPosition.X));
            host.Step(20);
            return [.. track];
        }

        Assert.Equal(Run(7), Run(7));
        // Without this, a shake that ignored the seed would pass the check above.
        Assert.NotEqual(Run(7), Run(8));
    }

    [Fact]
    public void Loading_another_scene_kills_the_old_scenes_tweens_and_delayed_calls_but_not_those_of_kept_objects()
    {
        host.Loop.Scenes.Register(new SceneDefinition("Yard", _ => []));
        var hud = Spawn("Hud");
        host.Loop.Scenes.KeepAcrossLoads(hud);
        var door = Spawn("Door");
        var calls = new List<string>();
        var kept = hud.Transform.ScaleTo(2f, 1f);
        var doomed = door.Transform.MoveTo(Vector3.One, 1f);
        // Linked to no object, yet it must go with the old scene. It and the delayed call below
        // would be due in frame 30, well within the frames stepped.
        var unlinked = Tween.DelayedCall(0.5f, () => calls.Add("tween call"));
        Delayed.CallInRealTime(0.5f, () => calls.Add("delayed call"));
        host.Step(5);

        host.Loop.Scenes.Load("Yard");
        host.Step(60);

        Assert.False(doomed.IsActive);
        Assert.False(unlinked.IsActive);
        Assert.Empty(calls);
        // The full scale shows that the kept tween ran to its end; being inactive would be true of
        // a killed one too.
        Assert.Equal(new Vector3(2f), hud.Transform.LocalScale);
        Assert.False(kept.IsActive);
    }

    [Fact]
    public void Resetting_the_engine_state_kills_every_tween()
    {
        var value = 0f;
        // Loops without end and so cannot finish by itself; only the reset can make it inactive.
        var tween = Tween.Float(0f, 1f, 1f, v => value = v).SetLoops(-1);
        var sequence = Tween.Sequence().AppendInterval(1f);
        host.Step(5);
        EngineStatics.ResetAll();
        Assert.False(tween.IsActive);
        Assert.False(sequence.IsActive);
        Assert.Equal(0, Tweens.Count);
    }
}
