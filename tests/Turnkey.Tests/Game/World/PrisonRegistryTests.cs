/*
 * Files facilities in the running game's PrisonController and checks what it keeps and what it
 * announces. The test class registers itself as an observer, and each callback adds a word to
 * heard, so that list records both which announcements came and their order. Facilities are taken
 * from the scene through One and passed to TryAddBuilding, whose result tells whether the registry
 * accepts that kind of building.
 */
using Turnkey.Game.World;
using Turnkey.Game.World.Facilities;
using Turnkey.Tests.Scenarios;

namespace Turnkey.Tests.Game.World;

/// <summary>The prison's registry of bought facilities, in the whole game as a player starts it.</summary>
public sealed class PrisonRegistryTests : IDisposable, IPrisonControllerObserver
{
    private readonly GameRun game = new();
    private readonly List<string> heard = [];

    /// <summary>
    /// One frame is run first, so the tests look at a game that has already started.
    /// </summary>
    public PrisonRegistryTests() => game.Host.Step();

    public void Dispose() => game.Dispose();

    private PrisonController Prison => game.Find<PrisonController>();

    void IPrisonControllerObserver.PrisonControllerOnBuildPunchingBagsCourt(PrisonController prisonController, PunchingBagsCourt punchingBagsCourt) => heard.Add("punching bags");

    void IPrisonControllerObserver.PrisonControllerOnBuildBasketballCourt(PrisonController prisonController, BasketballCourt basketballCourt) => heard.Add("basketball");

    void IPrisonControllerObserver.PrisonControllerOnBuildPostBox(PrisonController prisonController, PostBox postBox) => heard.Add("post box");

    void IPrisonControllerObserver.PrisonControllerOnBuildBarbellsCourt(PrisonController prisonController, BarbellsCourt barbellsCourt) => heard.Add("barbells");

    void IPrisonControllerObserver.PrisonControllerOnBuildHorizontalBarCourt(PrisonController prisonController, HorizontalBarCourt horizontalBarCourt) => heard.Add("bars");

    [Fact]
    public void A_new_game_has_no_facility_and_each_filed_one_is_kept_and_courts_and_the_post_box_are_announced_each_time()
    {
        Assert.Null(Prison.PunchingBagsCourt);
        Assert.Null(Prison.BarbellsCourt);
        Assert.Null(Prison.BasketballCourt);
        Assert.Null(Prison.HorizontalBarCourt);
        Assert.Null(Prison.Telephones);
        Assert.Null(Prison.VendingMachine);
        Assert.Null(Prison.Refrigerator);
        Assert.Null(Prison.PostBox);
        Prison.AddObserver(this);

        var postBox = One<PostBox>();
        var basketball = One<BasketballCourt>();
        var phones = One<Telephones>();
        var machine = One<VendingMachine>();
        // Telephones and the vending machine are accepted and kept, yet no callback follows, so
        // heard starts with the post box.
        Assert.True(Prison.TryAddBuilding(phones));
        Assert.True(Prison.TryAddBuilding(machine));
        Assert.True(Prison.TryAddBuilding(postBox));
        Assert.True(Prison.TryAddBuilding(basketball));
        // Filing the same court again succeeds and is announced again; an observer has to cope
        // with repeats.
        Assert.True(Prison.TryAddBuilding(basketball));
        Assert.True(Prison.TryAddBuilding(One<PunchingBagsCourt>()));
        Assert.True(Prison.TryAddBuilding(One<BarbellsCourt>()));
        Assert.True(Prison.TryAddBuilding(One<HorizontalBarCourt>()));
        // A kind the registry does not hold, and null, are refused with false rather than an
        // exception.
        Assert.False(Prison.TryAddBuilding(One<Bookshelf>()));
        Assert.False(Prison.TryAddBuilding(null));

        Assert.Equal(["post box", "basketball", "basketball", "punching bags", "barbells", "bars"], heard);
        Assert.Same(postBox, Prison.PostBox);
        Assert.Same(basketball, Prison.BasketballCourt);
        Assert.Same(phones, Prison.Telephones);
        Assert.Same(machine, Prison.VendingMachine);
        Assert.Null(Prison.Refrigerator);

        Prison.RemoveObserver(this);
        // With the observer removed, filing the post box once more must leave the list at six
        // entries.
        Prison.TryAddBuilding(postBox);
        Assert.Equal(6, heard.Count);
    }

    /// <summary>
    /// Inactive objects are searched too, so a facility can be found while switched off; First
    /// throws if the scene has none of that type.
    /// </summary>
    private T One<T>()
        where T : class => game.Scene.FindAll<T>(includeInactive: true).First();
}
