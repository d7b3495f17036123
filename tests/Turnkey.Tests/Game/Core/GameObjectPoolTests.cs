/*
 * Takes objects from a GameObjectPool in a live scene, returns them, and destroys their holder
 * underneath the pool. The template's components and the test itself, as the pool's observer,
 * write into one shared list, so the list shows the order in which they are told: the components
 * first and the observer after them, both on the way out and on the way back.
 */
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Core.Pooling;

namespace Turnkey.Tests.Game.Core;

public sealed class GameObjectPoolTests : IDisposable, IPoolObserver
{
    private readonly EngineLoop loop = new();
    private readonly List<string> calls = [];
    private readonly GameObjectPool pool;
    private readonly Template tray;

    public GameObjectPoolTests()
    {
        pool = loop.Scenes.Active.Create("Pool").Add(new GameObjectPool());
        pool.AddObserver(this);
        tray = new Template("Tray", () =>
        {
            var root = new GameObject("Tray");
            root.Add(new Poolable(calls));
            root.AddChild("Cup").Add(new Poolable(calls));
            return root;
        });
    }

    private sealed class Poolable(List<string> calls) : Component, IPoolableObject
    {
        public void Init() => calls.Add($"init {Name}");

        public void Dispose() => calls.Add($"dispose {Name}");
    }

    public void Dispose() => loop.Dispose();

    void IPoolObserver.PoolOnObjectCreated(GameObject obj) => calls.Add($"out {obj.Name}");

    void IPoolObserver.PoolOnObjectPooled(GameObject obj) => calls.Add($"back {obj.Name}");

    [Fact]
    public void A_returned_object_is_handed_out_again_and_its_own_components_hear_each_time()
    {
        var first = pool.Get(tray);
        // Cup has a Poolable as well but is missing from the list: only the components on the root
        // object are told.
        Assert.Equal(["init Tray", "out Tray"], calls);
        Assert.Empty(pool.Transform.Children);
        Assert.Contains(first, loop.Scenes.Active.Roots);

        pool.Pool(first);
        var again = pool.Get(tray);

        Assert.Same(first, again);
        Assert.Equal(["init Tray", "out Tray", "dispose Tray", "back Tray", "init Tray", "out Tray"], calls);
        // A new object stands at the root of the scene, but one handed out again is still under
        // the holder it was put in on its return.
        Assert.Equal("[OBJECTS POOL]Trays", again.Transform.Parent?.GameObject.Name);
        Assert.Same(pool.Transform, again.Transform.Parent?.Parent);
    }

    [Fact]
    public void Idle_objects_are_handed_out_longest_idle_first_and_a_lost_holder_is_made_again()
    {
        var a = pool.Get(tray);
        var b = pool.Get(tray);
        pool.Pool(a);
        pool.Pool(b);
        var holder = a.Transform.Parent!.GameObject;

        // a was returned first, so it goes out first.
        Assert.Same(a, pool.Get(tray));
        Assert.Same(b, pool.Get(tray));
        Assert.NotSame(a, b);

        // Both trays are moved out of the holder first, so that its destruction does not take them
        // along.
        a.Transform.SetParent(null);
        b.Transform.SetParent(null);
        holder.Destroy();
        loop.EndFrame();
        pool.Pool(a);
        // The pool has to notice that its old holder is gone and make another before it can take
        // the tray back.
        Assert.NotSame(holder, a.Transform.Parent!.GameObject);
        Assert.True(a.Transform.Parent.GameObject.Exists());
    }

    [Fact]
    public void Idle_objects_destroyed_with_their_holder_are_never_handed_out_and_a_second_return_is_refused()
    {
        var a = pool.Get(tray);
        var b = pool.Get(tray);
        pool.Pool(a);
        pool.Pool(b);
        // This time both trays are still inside the holder and go with it, so the pool has to pass
        // over them and build a new one.
        a.Transform.Parent!.GameObject.Destroy();
        loop.EndFrame();

        var fresh = pool.Get(tray);
        Assert.True(fresh.Exists());
        Assert.NotSame(a, fresh);
        Assert.NotSame(b, fresh);

        using var log = new LogCapture();
        calls.Clear();
        pool.Pool(fresh);
        pool.Pool(fresh);
        Assert.Same(fresh, pool.Get(tray));
        // The refused second return left no second entry, so after fresh has gone out the pool has
        // to make another tray.
        Assert.NotSame(fresh, pool.Get(tray));
        Assert.Single(log.Errors, e => e.Contains("returned to the pool twice", StringComparison.Ordinal));
        Assert.Equal(["dispose Tray", "back Tray", "init Tray", "out Tray", "init Tray", "out Tray"], calls);
    }
}
