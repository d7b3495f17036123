/*
 * Checks that the highlight on an object and the words under the crosshair dot follow the
 * interactor's current object. Each test places the guard before a switch or the guitar with
 * GuardAim, confirms or changes the aim, and reads the result from the highlighter, the label or
 * the interactor. The constructor steps the game once and captures the pointer, so the tests can
 * aim at once. One test also listens as an observer, to compare the takes it is told of with what
 * the hands really do.
 */
using Turnkey.Content.Prison;
using Turnkey.Content.Prison.Fixtures;
using Turnkey.Engine.Input;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Player.Combat;
using Turnkey.Game.Player.Interaction;
using Turnkey.Game.Player.Pickables;
using Turnkey.Game.World;
using Turnkey.Game.World.Inventory;
using Turnkey.Game.UI;
using Turnkey.Game.World.Switches;

namespace Turnkey.Tests.Scenarios;

/// <summary>
/// The yellow outline and the name under the dot show exactly what E would act on: they go when the aim leaves
/// for a wall, when the baton comes out and when the guard is beaten, and the guitar has its name like the rest.
/// </summary>
public sealed class GuardsOutlineTests : IDisposable
{
    private const float ArmsLength = 1.2f;

    /// <summary>Far enough along the wall that the aim is on bare wall, near enough that the wall is within reach.</summary>
    private const float AlongTheWall = 1f;

    private readonly GameRun game = new();

    public GuardsOutlineTests()
    {
        game.Host.Step();
        GuardAim.CapturePointer(game);
    }

    /// <summary>
    /// Names understood by the Switch method below: "lever" is a word of its own there, the other
    /// is matched against the alarms' object names.
    /// </summary>
    public static TheoryData<string> Switches => ["lever", PrisonFixtures.CellsRoomAlarm];

    public void Dispose() => game.Dispose();

    private PlayerObjectsInteractor Interactor => game.Find<PlayerObjectsInteractor>();

    /// <summary>The words under the dot.</summary>
    private string Label => game.Find<GUIInteractionView>().ShownLabel.GetLocalizedString();

    [Theory]
    [MemberData(nameof(Switches))]
    public void Aiming_from_a_switch_to_the_wall_beside_it_puts_its_outline_and_name_out(string name)
    {
        var thing = Switch(name);
        var highlight = thing.GameObject.RequireComponent<ObjectHighligher>();
        GuardAim.StandBefore(game, thing, FloorPlan.CellsRoom.Area.CentreAt(0f), ArmsLength);
        Assert.True(highlight.IsHighlighted);
        // Makes sure there is a name to lose, or the empty label at the end would prove nothing.
        Assert.NotEqual("", Label);

        var feet = game.Find<Strivo.Player>().Transform.Position;
        // The feet stay where they are and only the aim slides sideways, so distance cannot be
        // what puts the outline out.
        GuardAim.LookAt(game, feet, GuardAim.AimPoint(thing) + thing.Transform.Right * AlongTheWall);
        Assert.Null(Interactor.CurrentObject);
        Assert.False(highlight.IsHighlighted);
        Assert.Equal("", Label);
    }

    /// <summary>
    /// T is tapped twice with the aim unchanged: the outline goes and comes back, so the baton
    /// alone was hiding it. It is lit again before the hit, so the hit gets the credit for the
    /// second loss.
    /// </summary>
    [Fact]
    public void Taking_out_the_baton_and_being_beaten_each_put_the_outline_out()
    {
        var lever = Switch("lever");
        var highlight = lever.GameObject.RequireComponent<ObjectHighligher>();
        GuardAim.StandBefore(game, lever, FloorPlan.CellsRoom.Area.CentreAt(0f), ArmsLength);
        Assert.True(highlight.IsHighlighted);

        GuardAim.Tap(game, Key.T);
        Assert.False(highlight.IsHighlighted);
        GuardAim.Tap(game, Key.T);
        Assert.True(highlight.IsHighlighted);

        var guard = game.Find<PlayerCombatController>();
        // A single blow worth his full health beats him. The guard is passed as his own opponent,
        // so no prisoner is needed.
        guard.TakeHit(guard.Transform, guard.MaxHealth, AttackType.Slap, guard);
        // Read with no step in between: the outline must go as part of the hit itself.
        Assert.False(highlight.IsHighlighted);
    }

    [Fact]
    public void The_guitar_is_named_under_the_dot()
    {
        GuardAim.StandBefore(game, game.Find<InventoryController>().Guitar!, FloorPlan.SecurityRoom.Area.CentreAt(0f), ArmsLength);
        Assert.Equal("Guitar", Label);
    }

    /// <summary>
    /// The guitar must be announced once as started and once as picked; a second "started" with no
    /// "picked" to follow would leave an observer waiting.
    /// </summary>
    [Fact]
    public void A_second_E_while_the_hands_reach_for_the_guitar_tells_observers_of_no_take_that_never_ends()
    {
        var guitar = game.Find<InventoryController>().Guitar!;
        var heard = new HeardTakes();
        // Registered before the guard takes aim, so no call about the guitar can be missed.
        Interactor.AddObserver(heard);
        GuardAim.StandBefore(game, guitar, FloorPlan.SecurityRoom.Area.CentreAt(0f), ArmsLength);

        // The second press comes while the hands are still reaching for it, and they ignore it.
        game.Host.Input.Press(Key.E);
        // Pressed by hand and not with the Tap helper, to control how few frames pass, four in
        // all, before the second press.
        game.Host.Step();
        game.Host.Input.Release(Key.E);
        game.Host.Step(3);
        GuardAim.Tap(game, Key.E);

        Assert.Same(guitar, Interactor.PickedObject);
        Assert.Equal(["started Guitar", "picked Guitar"], heard.Calls);
    }

    /// <summary>
    /// An unknown name, or one shared by two alarms, throws here, so a test cannot go on with the
    /// wrong switch.
    /// </summary>
    private Component Switch(string name) => name == "lever"
        ? game.Find<PrisonController>().CellRoomController.MainGatesLever
        : game.Scene.FindAll<AlarmButton>().Single(a => a.GameObject.Name == name);

    /// <summary>
    /// Records drops and transfers as well, though none are expected, so that one would spoil the
    /// compared list.
    /// </summary>
    private sealed class HeardTakes : IPlayerObjectsInteractorObserver
    {
        public List<string> Calls { get; } = [];

        public void PlayerObjectsInteractorStartedObjectPicking(PlayerObjectsInteractor interactor, PickableObject obj) => Calls.Add("started " + obj.Name);

        public void PlayerObjectsInteractorObjectPicked(PlayerObjectsInteractor interactor, PickableObject obj) => Calls.Add("picked " + obj.Name);

        public void PlayerObjectsInteractorObjectDropped(PlayerObjectsInteractor interactor, PickableObject obj) => Calls.Add("dropped " + obj.Name);

        public void PlayerObjectsInteractorObjectTransferred(PlayerObjectsInteractor interactor, PickableObject obj, IInteractableObject target) => Calls.Add("given " + obj.Name);
    }
}
