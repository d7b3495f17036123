/*
 * Drives UpdateHandler on a bare engine loop: the tests add the handler to the active scene, hook
 * Tick to OnUpdate and step the loop by hand, then read the delta times Tick recorded. OnUpdate
 * and Instance are reached through the type and not through one handler, so a test must not leave
 * its callback hooked when it ends.
 */
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Input;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Core;

namespace Turnkey.Tests.Game.Core;

public sealed class UpdateHandlerTests : IDisposable
{
    private const float Frame = 0.05f;
    private readonly EngineLoop loop = new();
    private readonly InputFrame input = new();
    private readonly List<float> ticks = [];

    public void Dispose() => loop.Dispose();

    private void Tick(float deltaTime) => ticks.Add(deltaTime);

    [Fact]
    public void A_callback_added_twice_ticks_twice_and_one_removal_takes_out_one()
    {
        loop.Scenes.Active.Create("Ticks").Add(new UpdateHandler());
        UpdateHandler.OnUpdate += Tick;
        UpdateHandler.OnUpdate += Tick;

        loop.StepAndEnd(Frame, input);
        Assert.Equal([Frame, Frame], ticks);

        ticks.Clear();
        UpdateHandler.OnUpdate -= Tick;
        loop.StepAndEnd(Frame, input);
        Assert.Equal([Frame], ticks);
        // Takes out the second subscription, so nothing of this test stays on the static OnUpdate.
        UpdateHandler.OnUpdate -= Tick;
    }

    [Fact]
    public void A_second_handler_removes_its_own_object_without_ticking_and_the_first_survives_scene_loads_dropping_their_ticks()
    {
        loop.Scenes.Register(new SceneDefinition("Next", _ => []));
        var first = loop.Scenes.Active.Create("Ticks").Add(new UpdateHandler());
        var second = loop.Scenes.Active.Create("Ticks again").Add(new UpdateHandler());
        UpdateHandler.OnUpdate += Tick;
        loop.StepAndEnd(Frame, input);

        Assert.False(second.GameObject.Exists());
        Assert.Same(first, UpdateHandler.Instance);
        // One entry, not two: the second handler did not tick in the frame that removed it.
        Assert.Equal([Frame], ticks);

        // The ticks belonged to the scene left behind.
        loop.Scenes.Load("Next");
        loop.StepAndEnd(Frame, input);
        Assert.True(first.Exists());
        Assert.Same(first, UpdateHandler.Instance);
        // The list was not cleared, so the single entry is the one from before the load, and the
        // step after it added none.
        Assert.Equal([Frame], ticks);
    }
}
