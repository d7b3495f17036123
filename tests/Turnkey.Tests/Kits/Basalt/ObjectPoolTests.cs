/*
 * Checks how the object pool hands out, resets and takes back copies of a prototype. The
 * constructor runs the pool assembly's startup hooks, fetches the pool instance they leave behind
 * and places a tray in the active scene as the prototype. Tests take copies by object or by
 * component, return them and look at identity, parent, scale and reset counts. The log capture
 * lets them see the warning for a refused prototype.
 */
using System.Numerics;
using Basalt.Pools;
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Input;
using Turnkey.Engine.Scenes;

namespace Turnkey.Tests.Kits.Basalt;

public sealed class ObjectPoolTests : IDisposable
{
    /// <summary>
    /// Both the root and its child carry a counter, so a test can tell whether a reset reaches the
    /// whole tree.
    /// </summary>
    private static readonly Template Tray = new("Tray", () =>
    {
        var tray = new GameObject("Tray");
        tray.Add(new ResetCounter());
        tray.AddChild("Cup").Add(new ResetCounter());
        return tray;
    });

    private static readonly Template Mop = new("Mop", () => new GameObject("Mop"));

    private readonly EngineLoop loop = new();
    private readonly LogCapture log = new();
    private readonly ObjectPool pool;
    private readonly GameObject tray;

    public ObjectPoolTests()
    {
        // Must come before Instance is read; without a pool in place the next line throws.
        StartupHooks.RunBeforeFirstScene(loop, typeof(ObjectPool).Assembly);
        pool = ObjectPool.Instance ?? throw new InvalidOperationException("no pool");
        tray = Tray.Instantiate(loop.Scenes.Active);
        // Differs from the template's name, so a copy's name shows that it came from the
        // prototype.
        tray.Name = "Breakfast tray";
    }

    public void Dispose()
    {
        log.Dispose();
        loop.Dispose();
    }

    [Fact]
    public void Copies_keep_the_prototype_name_and_come_back_in_the_order_they_were_returned()
    {
        var a = pool.GetFromPool(tray, null);
        var b = pool.GetFromPool(tray, null);
        Assert.NotNull(a);
        Assert.NotNull(b);
        Assert.NotSame(a, b);
        Assert.Equal("Breakfast tray", a.Name);
        Assert.True(a.IsLive);

        pool.ReturnToPool(a);
        pool.ReturnToPool(b);
        Assert.False(a.ActiveSelf);
        Assert.Equal("Container 0", a.Transform.Parent?.GameObject.Name);

        // The copy returned first leaves first: a, then b.
        Assert.Same(a, pool.GetFromPool(tray, null));
        // A copy can itself serve as the prototype and draws from the same container, so no second
        // one appears.
        Assert.Same(b, pool.GetFromPool(b, null));
        Assert.Equal(["Container 0"], pool.GameObject.Transform.Children.Select(c => c.GameObject.Name));
    }

    [Fact]
    public void Every_hand_out_resets_the_copy_before_it_is_active_and_positioned()
    {
        var counter = pool.GetFromPool(tray.RequireComponent<ResetCounter>(), new Vector3(1f, 0f, 2f), Quaternion.Identity, null);
        Assert.NotNull(counter);
        pool.ReturnToPool(counter);
        var again = pool.GetFromPool(counter, null);

        Assert.Same(counter, again);
        // Two takes give two resets: the first hand-out of a new copy counts as well as the reuse.
        Assert.Equal(2, counter.Resets);
        // The reset has to run while the copy is still inactive, so it wakes up in a clean state.
        Assert.False(counter.WasActiveAtLastReset);
        Assert.True(counter.GameObject.IsLive);
        var cup = counter.GameObject.Transform.Find("Cup")?.GameObject.RequireComponent<ResetCounter>();
        Assert.Equal(2, cup?.Resets);
    }

    [Fact]
    public void The_positioned_object_take_keeps_scale_and_the_component_take_resets_it()
    {
        tray.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        var copy = pool.GetFromPool(tray, new Vector3(3f, 0f, 4f), Quaternion.Identity, null);
        Assert.NotNull(copy);
        Assert.Equal(new Vector3(3f, 0f, 4f), copy.Transform.Position);
        Assert.Equal(new Vector3(2f, 2f, 2f), copy.Transform.LocalScale);

        // The prototype is still at scale 2, yet the copy taken through its component comes out at
        // scale 1.
        var counter = pool.GetFromPool(tray.RequireComponent<ResetCounter>(), Vector3.Zero, Quaternion.Identity, null);
        Assert.Equal(Vector3.One, counter?.Transform.LocalScale);
    }

    [Fact]
    public void Returning_a_stranger_or_twice_only_deactivates_and_a_prototype_without_a_template_is_refused()
    {
        // Created directly in the scene, so the pool has no container for it and must not move it
        // or add one.
        var stranger = loop.Scenes.Active.Create("Stranger");
        pool.ReturnToPool(stranger);
        Assert.False(stranger.ActiveSelf);
        Assert.Null(stranger.Transform.Parent);
        Assert.Equal(["Container 0"], pool.GameObject.Transform.Children.Select(c => c.GameObject.Name));

        var mop = pool.GetFromPool(Mop.Instantiate(loop.Scenes.Active), null);
        Assert.NotNull(mop);
        pool.ReturnToPool(mop);
        // A second return must not store the copy twice, or the two takes below would hand the
        // same object to two owners.
        pool.ReturnToPool(mop);
        Assert.Same(mop, pool.GetFromPool(mop, null));
        Assert.NotSame(mop, pool.GetFromPool(mop, null));

        // The stranger was not made from a template, so the pool returns null and logs a warning
        // that names it.
        Assert.Null(pool.GetFromPool(stranger, null));
        Assert.Contains(log.Warnings, w => w.Contains("Stranger"));
    }
}
