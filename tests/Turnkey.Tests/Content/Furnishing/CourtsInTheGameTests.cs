/*
 * Runs the real game and builds the yard's courts and facilities through SetBuilt, then checks
 * what the rest of the game relies on: animation, sounds, filing in the PrisonController and the
 * objects handed out. Each test has its own GameRun, stepped once before the test body and
 * disposed after it. Tests find a building by its config id, work with its handler and run the
 * host to let time pass. What must happen at once is asserted before the host runs, what needs the
 * animation after it.
 */
using System.Numerics;
using Turnkey.Content.Clips;
using Turnkey.Content.Tuning;
using Turnkey.Engine.Audio;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Configs;
using Turnkey.Game.Core;
using Turnkey.Game.Player.Combat;
using Turnkey.Game.Player.Pickables;
using Turnkey.Game.World;
using Turnkey.Game.World.Buildings;
using Turnkey.Game.World.Facilities;
using Turnkey.Tests.Scenarios;
using BoughtBuilding = Turnkey.Game.World.Buildings.Building;

namespace Turnkey.Tests.Content.Furnishing;

/// <summary>The yard's courts and the facilities as the real prison stands them, bought the way a purchase builds them.</summary>
public sealed class CourtsInTheGameTests : IDisposable
{
    /// <summary>Longer than any build animation, with its particles.</summary>
    private const float BuildSeconds = 1.5f;

    /// <summary>About how far a bag's bottom hangs below its hook.</summary>
    private const float HookToBagBottom = 1.3f;

    private readonly GameRun game = new();

    public CourtsInTheGameTests() => game.Host.Step();

    public void Dispose() => game.Dispose();

    public static TheoryData<string> Facilities =>
    [
        PrisonTuning.PunchingBagsCourt.Id, PrisonTuning.BasketballCourt.Id, PrisonTuning.BarbellsCourt.Id, PrisonTuning.HorizontalBarCourt.Id,
        PrisonTuning.PostBox.Id, PrisonTuning.Bookshelf.Id, PrisonTuning.Refrigerator.Id, PrisonTuning.Telephones.Id, PrisonTuning.VendingMachine.Id,
    ];

    private PrisonController Prison => game.Find<PrisonController>();

    [Theory]
    [MemberData(nameof(Facilities))]
    public void A_bought_facility_shows_springs_up_on_Built_and_is_filed_where_the_prisoners_look_for_it(string id)
    {
        var building = Building(id);
        var handler = building.Handler;
        // Gathered before the purchase with inactive objects included, so that parts still hidden
        // then are in the list and can be checked for showing up later.
        var animators = building.GameObject.GetComponentsInChildren<BuildAnimator>(includeInactive: true);
        Assert.NotEmpty(animators);
        // Nothing may be filed before the purchase, otherwise the check after it would prove
        // nothing.
        Assert.Null(FiledInPrison(handler));

        // Only a post box is put to the test here; for any other handler the pattern does not
        // match and the assertion passes.
        Assert.False(handler is PostBox { } unbuilt && unbuilt.CanTakeObject(), "an unbuilt post box takes parcels");

        building.SetBuilt(true, isAnimated: true);

        Assert.True(handler is not PostBox { } box || box.CanTakeObject(), "the built post box takes no parcels");
        Assert.All(animators, animator => Assert.Equal(BuildAnimator.BuiltTrigger, animator.LastTrigger));
        Assert.All(animators, animator => Assert.True(animator.GameObject.ActiveInHierarchy, $"{animator.GameObject.Name} is hidden"));
        // The bookshelf needs nothing filed: the shelf itself is all the prisoners look for.
        Assert.Same(handler is Bookshelf ? null : handler, FiledInPrison(handler));

        game.Host.Run(BuildSeconds);
        // Once the animation is over, every part must be left at full size, not at some scale from
        // the middle of the spring.
        Assert.All(animators, animator => Assert.False(animator.IsPlaying));
        Assert.All(animators, animator => Assert.Equal(Vector3.One, animator.Transform.LocalScale));
    }

    [Fact]
    public void Each_barbell_bench_lays_its_own_bar_on_its_rest_once_it_has_sprung_up_and_hands_the_benches_out()
    {
        var court = (BarbellsCourt)Building(PrisonTuning.BarbellsCourt.Id).Handler;
        Assert.Equal(2, court.Barbells.Count);
        foreach (var bench in court.Barbells)
        {
            // Parked off its rest, as a lift leaves it, to see the build lay it back.
            bench.BarbellObject.SetParent(bench.Transform, keepWorld: false);
        }

        Building(PrisonTuning.BarbellsCourt.Id).SetBuilt(true, isAnimated: true);
        // The bars are still off their rests right after the purchase, so it is the run that
        // follows, not SetBuilt itself, that lays them back.
        Assert.All(court.Barbells, bench => Assert.NotSame(bench.BarbellContainer, bench.BarbellObject.Parent));
        game.Host.Run(BuildSeconds);

        Assert.All(court.Barbells, bench =>
        {
            Assert.Same(bench.BarbellContainer, bench.BarbellObject.Parent);
            Assert.Equal(Vector3.Zero, bench.BarbellObject.LocalPosition);
            Assert.NotSame(bench.GameObject, bench.BarbellObject.GameObject);
            Assert.True(bench.BarbellContainer.Position.Y > 1f, "the bar rests on the rack's high hooks");
            Assert.False(bench.Animator!.Enabled);
        });
        // Compared as sets, so the benches may come in either order, but two calls must give two
        // different ones. Nothing is done to a bench between the calls, so GetFreeBarbell itself
        // must mark it as taken, and a third call finds none.
        Assert.Equal(court.Barbells.ToHashSet(), new[] { court.GetFreeBarbell()!, court.GetFreeBarbell()! }.ToHashSet());
        Assert.Null(court.GetFreeBarbell());
    }

    [Fact]
    public void A_punch_swings_the_bag_away_from_the_boxer_it_settles_hanging_straight_and_a_series_sounds_on_every_other_fist()
    {
        var court = (PunchingBagsCourt)Building(PrisonTuning.PunchingBagsCourt.Id).Handler;
        Building(PrisonTuning.PunchingBagsCourt.Id).SetBuilt(true, isAnimated: false);
        game.Host.Step();
        var bag = court.Bags[0];
        var swinging = bag.Animator.Bone(PunchingBagClips.Bone);
        // A copy of the position at rest, while swinging is the live bone: calling Bottom on it
        // again later gives where the bag is by then.
        var hanging = Bottom(swinging);
        var boxer = bag.AttackPoint.Position;

        bag.TakeHit(AttackType.RightHand);
        Assert.Equal(1, Started(SoundTuning.PunchingBagHit));
        // A fifth of the way into the strong swing the bag must be well away from the boxer.
        game.Host.Run(PunchingBagClips.StrongSeconds / 5f);
        var swung = Bottom(swinging);
        // Measured on the ground plane, because a swinging bag also rises and height would blur
        // the distance. If the bag hung 1 m from the boxer, it must now be more than 1.2 m away.
        Assert.True(Flat(swung - boxer).Length() > Flat(hanging - boxer).Length() + 0.2f, $"the bag swung from {hanging} to {swung}, towards the boxer at {boxer}");

        // With the fifth already run, this passes the end of the swing, so the animator must be
        // back in its hanging state.
        game.Host.Run(PunchingBagClips.StrongSeconds);
        Assert.Equal(PunchingBagClips.HangingState, bag.Animator.CurrentState.Name);
        Assert.True(Vector3.Distance(hanging, Bottom(swinging)) < 0.01f, "the bag hangs straight again");

        bag.TakeHit(AttackType.Series);
        bag.TakeHit(AttackType.Series);
        bag.TakeHit(AttackType.Series);
        // Three fists give two sounds, on the first and the third. Starting with the second would
        // give only one.
        Assert.Equal(2, Started(SoundTuning.PunchingBagSeries));
    }

    [Fact]
    public void Every_cell_flushes_at_its_toilet()
    {
        var cells = Prison.AllCells;
        Assert.Equal(10, cells.Count);
        foreach (var cell in cells)
        {
            var flush = cell.ToiletAudioSource!;
            Assert.True(Vector3.Distance(cell.ToiletObjectTransform!.Position, flush.Transform.Position) < 0.01f);
            flush.Play();
        }

        // No frame runs between the plays, so every flush is still among the voices, and a source
        // that stayed silent or played another clip would leave the count short.
        Assert.Equal(cells.Count, Started(SoundTuning.ToiletFlush));
    }

    [Fact]
    public void The_vending_machine_sells_a_can_that_goes_straight_into_the_buyers_hands()
    {
        var machine = (VendingMachine)Building(PrisonTuning.VendingMachine.Id).Handler;
        Building(PrisonTuning.VendingMachine.Id).SetBuilt(true, isAnimated: false);

        var can = machine.GetProduct();
        // The can is checked after a frame has passed, so it must still be in the picked state and
        // at the machine by then.
        game.Host.Step();

        var pickable = can.GetComponent<PickableObject>()!;
        Assert.Equal(CollectableObjectState.Picked, pickable.CurrentState);
        Assert.False(pickable.Title.IsEmpty());
        Assert.NotNull(pickable.ColliderComponent);
        Assert.True(pickable.RigidbodyComponent!.IsKinematic);
        Assert.Equal(machine.Transform.Position, can.Transform.Position);
        // Each call must give a new can, not hand out the same one twice.
        Assert.NotSame(can, machine.GetProduct());
    }

    /// <summary>
    /// The point is fixed in the bone's own space, so it turns with the bone and shows a swing that
    /// leaves the hook itself in place.
    /// </summary>
    private static Vector3 Bottom(Transform bone) => bone.TransformPoint(new Vector3(0f, -HookToBagBottom, 0f));

    private static Vector3 Flat(Vector3 v) => v with { Y = 0f };

    /// <summary>
    /// Counts the voices the audio system holds at this moment, matched by clip name, so sounds
    /// must be counted soon after they are started.
    /// </summary>
    private static int Started(string config) => AudioSystem.Voices.Count(voice => voice.Clip.Name == config);

    /// <summary>
    /// Picks the prison's slot by the handler's type, and the slot is null until the facility is
    /// filed. A type without an arm also gives null, as the bookshelf does, so a new facility needs
    /// an arm here to be checked.
    /// </summary>
    private object? FiledInPrison(IPurchasablePrisonObjectHandler handler) => handler switch
    {
        PunchingBagsCourt => Prison.PunchingBagsCourt,
        BasketballCourt => Prison.BasketballCourt,
        BarbellsCourt => Prison.BarbellsCourt,
        HorizontalBarCourt => Prison.HorizontalBarCourt,
        PostBox => Prison.PostBox,
        Refrigerator => Prison.Refrigerator,
        Telephones => Prison.Telephones,
        VendingMachine => Prison.VendingMachine,
        _ => null,
    };

    /// <summary>
    /// Single throws when no building or more than one has the id, so a wrong id fails the test at
    /// once.
    /// </summary>
    private BoughtBuilding Building(string id) =>
        game.Find<BuildingsController>().Buildings.Single(b => b.Config.Id == id);
}
