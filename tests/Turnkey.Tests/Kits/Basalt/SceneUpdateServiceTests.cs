/*
 * Runs the update service through whole engine frames and compares the order of calls noted in one
 * shared list. Within a frame the order is physics, update, the service's event, then late update.
 * Joining and leaving take effect when the frame ends, so a test runs one frame to settle a
 * change, clears the list, and runs another to see the result.
 */
using Basalt.Updates;
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Input;

namespace Turnkey.Tests.Kits.Basalt;

public sealed class SceneUpdateServiceTests : IDisposable
{
    // One fixed step a frame.
    private const float FrameSeconds = 0.02f;

    private readonly EngineLoop loop = new();
    private readonly InputFrame input = new();
    private readonly List<string> calls = [];
    private readonly SceneUpdateService service;

    public SceneUpdateServiceTests()
    {
        service = loop.Scenes.Active.Create("Updates").Add(new SceneUpdateService());
        // The event writes to the same list as the updatables, which makes its place between
        // Update and Late visible.
        service.OnUpdateEvent += () => calls.Add("event");
        Frame();
    }

    public void Dispose() => loop.Dispose();

    private void Frame() => loop.StepAndEnd(FrameSeconds, input);

    [Fact]
    public void Joining_waits_for_the_end_of_the_frame_and_a_second_add_is_ignored()
    {
        var guard = new CountingUpdatable("guard", calls);
        service.AddUpdatableObject(guard);
        service.AddUpdatableObject(guard);
        // The frame run in the constructor has already noted an "event", which would spoil the
        // exact comparison below.
        calls.Clear();

        Frame();
        Assert.Equal(["event"], calls);

        calls.Clear();
        Frame();
        Assert.Equal(["guard.Physics", "guard.Update", "event", "guard.Late"], calls);
        Assert.Single(service.Registered);
    }

    [Fact]
    public void Leaving_takes_effect_after_the_frame_and_leaving_before_joining_never_calls()
    {
        var stays = new CountingUpdatable("stays", calls);
        var leaves = new CountingUpdatable("leaves", calls);
        var never = new CountingUpdatable("never", calls);
        service.AddUpdatableObject(stays);
        service.AddUpdatableObject(leaves);
        Frame();

        // Covers a repeated removal, and an object added and removed within one frame, which must
        // never join.
        service.RemoveUpdatableObject(leaves);
        service.RemoveUpdatableObject(leaves);
        service.AddUpdatableObject(never);
        service.RemoveUpdatableObject(never);
        calls.Clear();
        Frame();
        // An object that is leaving still gets its full last frame, up to the late call.
        Assert.Contains("leaves.Late", calls);

        calls.Clear();
        Frame();
        Assert.Equal(["stays.Physics", "stays.Update", "event", "stays.Late"], calls);

        // Joining again puts the object at the end of the order.
        service.AddUpdatableObject(leaves);
        Frame();
        Assert.Equal([stays, leaves], service.Registered);
    }

    [Fact]
    public void An_inactive_object_stays_registered_but_is_not_called()
    {
        var sleeper = new CountingUpdatable("sleeper", calls) { IsActive = false };
        service.AddUpdatableObject(sleeper);
        Frame();
        calls.Clear();

        Frame();
        Assert.Equal(["event"], calls);

        // Becoming active needs no new registration; the next frame calls it.
        sleeper.IsActive = true;
        Frame();
        Assert.Contains("sleeper.Update", calls);
    }
}
