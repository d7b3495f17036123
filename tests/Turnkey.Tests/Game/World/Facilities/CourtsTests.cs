/*
 * Tests the prison's facilities: courts that lend out bags, bars and benches, a vending machine
 * and telephones. Each test assembles its facility in the shared world fixture, stepping a frame
 * where start-up has to run first, and then acts as the prisoners would by taking and giving back
 * places. The lending tests follow one rule: a place goes to one taker at a time and a request
 * with none free returns null. Others check how a build is shown, with or without its animation,
 * and how a bag swings when hit.
 */
using System.Numerics;
using Turnkey.Engine.Animation;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Player.Combat;
using Turnkey.Game.Player.Pickables;
using Turnkey.Game.World.Buildings;
using Turnkey.Game.World.Facilities;
using Turnkey.Game.World.Furniture;

namespace Turnkey.Tests.Game.World.Facilities;

public sealed class CourtsTests : IDisposable
{
    private readonly WorldFixture world = new();

    public void Dispose() => world.Dispose();

    /// <summary>A bag's swings as two short clips: enough to see which was asked for.</summary>
    private static readonly AnimatorController Swings = SwingController();

    /// <summary>
    /// Both swings are triggered states named by the bag's own constants, so asking for a trigger
    /// leads to the state of the same name. The clips all hold one still pose, because tests read
    /// the state's name and time and not the movement.
    /// </summary>
    private static AnimatorController SwingController()
    {
        var controller = new AnimatorController("Bag", new Skeleton("Bag", new Bone("Bag", null, Vector3.Zero)));
        var still = new Pose("Still");
        controller.State("Hanging", Clip.Once(0.1f).Key(0f, still));
        controller.TriggeredState(PunchingBag.QuickAnimation, Clip.Once(0.5f).Key(0f, still));
        controller.TriggeredState(PunchingBag.StrongAnimation, Clip.Once(0.5f).Key(0f, still));
        return controller;
    }

    private PunchingBagsCourt BoxingCourt(int bags)
    {
        var root = world.Scene.Create("Boxing Court");
        var view = root.AddChild("View");
        // ToArray makes the bags once. Left as a lazy query, each pass over the list would add new
        // children and components to the view.
        var list = Enumerable.Range(0, bags)
            .Select(i => view.AddChild($"Bag {i}"))
            .Select(bag => bag.Add(new PunchingBag { Animator = bag.Add(new Animator { Controller = Swings }), AttackPoint = view.Transform }))
            .ToArray();
        var court = root.Add(new PunchingBagsCourt { ViewObject = view, Bags = list, ViewsAnimators = [view.Add(new BuildAnimator())] });
        // One frame goes by so that start-up is over before a test asks for a bag.
        world.Host.Step();
        return court;
    }

    [Fact]
    public void Four_prisoners_at_a_three_bag_court_leave_the_fourth_without_a_bag()
    {
        var court = BoxingCourt(3);

        var taken = Enumerable.Range(0, 4).Select(_ => court.GetBag()).ToArray();

        Assert.Equal(3, taken.Take(3).Distinct().Count());
        // Distinct would count a null as one of the three, so the bags are also checked for null.
        Assert.All(taken.Take(3), Assert.NotNull);
        Assert.Null(taken[3]);
    }

    [Fact]
    public void A_bag_given_back_twice_is_handed_to_one_prisoner_only()
    {
        var court = BoxingCourt(2);
        var bag = court.GetBag()!;

        court.SetBagFree(bag);
        // If the repeat put the bag on the free list twice, two of the three requests below would
        // get the same one.
        court.SetBagFree(bag);

        var taken = new[] { court.GetBag(), court.GetBag(), court.GetBag() };
        // One bag was never taken and one was returned, so exactly two different bags come out and
        // the third request finds none.
        Assert.Equal(2, taken.Take(2).Distinct().Count());
        Assert.Contains(bag, taken);
        Assert.Null(taken[2]);
    }

    [Fact]
    public void The_horizontal_bar_court_hands_out_both_kinds_of_bar_and_tells_them_apart()
    {
        var root = world.Scene.Create("Bars Court");
        var high = new[] { root.AddChild("High 1").Transform, root.AddChild("High 2").Transform };
        var parallel = new[] { root.AddChild("Parallel 1").Transform, root.AddChild("Parallel 2").Transform };
        var court = root.Add(new HorizontalBarCourt { View = root.AddChild("View"), HorizontalBars = high, Bars = parallel });
        world.Host.Step();

        // Collected as a set because the order of handing out is not fixed; a bar given twice
        // would leave fewer than four.
        var all = Enumerable.Range(0, 4).Select(_ => court.GetBar()!).ToHashSet();

        Assert.Equal([.. high, .. parallel], all.OrderBy(t => t.GameObject.Name, StringComparer.Ordinal));
        // Sorting by name puts the two "High" bars before the two "Parallel" ones, which gives the
        // expected true, true, false, false.
        Assert.Equal([true, true, false, false], all.OrderBy(t => t.GameObject.Name, StringComparer.Ordinal).Select(court.IsHorizontalBar));
        Assert.Null(court.GetBar());
    }

    [Fact]
    public void Building_a_court_shows_it_and_springs_it_up_only_when_animated()
    {
        var root = world.Scene.Create("Basketball");
        var view = root.AddChild("View");
        var animator = view.Add(new BuildAnimator());
        var court = root.Add(new BasketballCourt { View = view, Animator = animator, Hoop = root.Transform, ThrowPoint = root.Transform });

        // The two flags act separately: the view is hidden by the first, while the second still
        // sets the trigger.
        court.SetAsBuilt(false, true);
        Assert.False(view.ActiveSelf);
        Assert.Equal(BuildAnimator.BuiltTrigger, animator.LastTrigger);

        // Clears the remembered trigger, so that the next check can tell that an unanimated build
        // sets none.
        animator.ResetTrigger(BuildAnimator.BuiltTrigger);
        court.SetAsBuilt(true, false);
        Assert.True(view.ActiveSelf);
        Assert.Null(animator.LastTrigger);

        court.SetAsBuilt(true, true);
        world.Host.Step();
        // One frame into the animation the view is still squashed; after the default duration it
        // must be at exactly full scale.
        Assert.True(view.Transform.LocalScale.Y < 1f);
        world.Host.Run(BuildAnimator.DefaultDuration + 0.1f);
        Assert.Equal(Vector3.One, view.Transform.LocalScale);
    }

    [Fact]
    public void A_built_barbell_bench_lays_its_bar_on_the_rest_after_its_animation()
    {
        var root = world.Scene.Create("Barbells");
        var view = root.AddChild("View");
        var rest = view.AddChild("Rest").Transform;
        // The bar is a root object of its own, so its parent stays null until the bench lays it on
        // the rest.
        var bar = world.Scene.Create("Bar").Transform;
        var bench = view.Add(new Barbell { PrisonerTransform = view.Transform, BarbellObject = bar, BarbellContainer = rest, Animator = view.Add(new BuildAnimator()) });
        var court = root.Add(new BarbellsCourt { View = view, Barbells = [bench] });
        world.Host.Step();

        court.SetAsBuilt(true, true);
        Assert.Null(bar.Parent);
        // The extra tenth of a second carries the run past the end of the animation, when the bar
        // is attached and the animator switched off.
        world.Host.Run(BuildAnimator.DefaultDuration + 0.1f);

        Assert.Same(rest, bar.Parent);
        Assert.False(bench.Animator!.Enabled);
        Assert.Same(bench, court.GetFreeBarbell());
    }

    [Fact]
    public void Each_punch_swings_the_bag_and_a_new_punch_takes_back_the_swing_not_yet_started()
    {
        var bag = BoxingCourt(1).Bags[0];
        Assert.Null(bag.LastTrigger);

        // Nothing is stepped yet, so the trigger is set but not consumed, and the next punch can
        // still withdraw it.
        bag.TakeHit(AttackType.Series);
        Assert.True(bag.Animator.IsTriggerSet(PunchingBag.QuickAnimation));
        Assert.Equal(PunchingBag.QuickAnimation, bag.LastTrigger);

        // Two punches in one frame: the bag swings once, for the later one.
        bag.TakeHit(AttackType.RightHand);
        Assert.False(bag.Animator.IsTriggerSet(PunchingBag.QuickAnimation));
        Assert.True(bag.Animator.IsTriggerSet(PunchingBag.StrongAnimation));
        world.Host.Step();
        Assert.Equal(PunchingBag.StrongAnimation, bag.Animator.CurrentState.Name);

        // Another strong punch while the strong swing is playing; the state's name cannot show a
        // restart, so its time is checked too.
        bag.TakeHit(AttackType.Body);
        world.Host.Step();
        Assert.Equal(PunchingBag.StrongAnimation, bag.Animator.CurrentState.Name);
        // Normalised time goes from 0 to 1 over the half-second clip, so below 0.1 means less than
        // 0.05 second into the swing.
        Assert.True(bag.Animator.CurrentState.NormalizedTime < 0.1f, "a second hard punch restarts the swing");
    }

    [Fact]
    public void A_vending_machine_sells_a_new_object_each_time_taken_at_once_and_tells_when_it_can_sell_again()
    {
        var root = world.Scene.Create("Vending Machine");
        root.Transform.Position = new Vector3(4f, 0f, -2f);
        // Turned on purpose: the sold object must take the machine's position but keep an identity
        // rotation.
        root.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f);
        // The factory makes a new object whenever it is run, which allows two sales to give two
        // different snacks.
        var product = new Template("Snack", () =>
        {
            var snack = new GameObject("Snack");
            snack.Add(new PickableObject());
            return snack;
        });
        var machine = root.Add(new VendingMachine { View = root.AddChild("View"), PrisonerPoint = root.Transform, ProductTemplate = product });
        var told = 0;
        machine.OnObjectAvailable += () => told++;

        var first = machine.GetProduct();
        var second = machine.GetProduct();

        Assert.NotSame(first, second);
        Assert.All([first, second], sold =>
        {
            Assert.True(sold.ActiveSelf);
            Assert.Equal(root.Transform.Position, sold.Transform.Position);
            Assert.Equal(Quaternion.Identity, sold.Transform.Rotation);
            // A sold object starts out as picked, without ever lying free to be collected.
            Assert.Equal(CollectableObjectState.Picked, sold.GetComponent<PickableObject>()!.CurrentState);
        });

        machine.SetAvailability(false);
        Assert.False(machine.IsAvailable);
        machine.SetAvailability(true);
        Assert.True(machine.IsAvailable);
        // The count covers the whole test, so neither the two sales nor switching the machine off
        // raised the event; only becoming available did.
        Assert.Equal(1, told);
    }

    [Fact]
    public void A_telephone_given_back_says_a_telephone_is_free_again()
    {
        var root = world.Scene.Create("Telephones");
        var positions = new[] { root.AddChild("Phone 1").Transform, root.AddChild("Phone 2").Transform };
        var phones = root.Add(new Telephones { TelephonesView = root.AddChild("View"), TelephonePositions = positions });
        world.Host.Step();
        var told = 0;
        phones.OnObjectAvailable += () => told++;

        var first = phones.GetTelephone()!;
        var second = phones.GetTelephone()!;
        Assert.False(phones.IsAvailable);
        // Both telephones are out, so a third request gets null, and taking them has not raised
        // the event.
        Assert.Null(phones.GetTelephone());
        Assert.Equal(0, told);

        phones.SetTelephoneFree(first);
        Assert.True(phones.IsAvailable);
        Assert.Equal(1, told);
        // The first telephone is the only free one, so it must be the one handed out again.
        Assert.Same(first, phones.GetTelephone());
        Assert.NotSame(first, second);
    }
}
