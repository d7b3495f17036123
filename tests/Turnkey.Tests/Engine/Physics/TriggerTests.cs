/*
 * Checks what trigger zones and their visitors are told as colliders move, switch on or off, or
 * change layer. Objects with a recorder write each call to stage.Heard, and the tests compare that
 * whole list, so a missing, repeated or misplaced call fails. Most changes are followed by two
 * frames, enough for at least one fixed step. A visitor without a recorder stays silent, and then
 * only the zone's line is expected.
 */
using System.Numerics;
using Turnkey.Engine.Physics;
using Turnkey.Engine.Scenes;

namespace Turnkey.Tests.Engine.Physics;

public sealed class TriggerTests : IDisposable
{
    /// <summary>
    /// With ZoneSize this covers x from -2 to 2, y from 0 to 2 and z from 3 to 7. The tests' start
    /// and end places are chosen against those bounds.
    /// </summary>
    private static readonly Vector3 ZoneCentre = new(0f, 1f, 5f);
    private static readonly Vector3 ZoneSize = new(4f, 2f, 4f);
    private readonly PhysicsStage stage = new();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void A_walking_controller_enters_and_leaves_a_zone_and_both_sides_hear_it_but_not_the_floor_under_it()
    {
        stage.Floor();
        stage.Zone("Cell", ZoneCentre, ZoneSize);
        var walker = stage.Walker(Vector3.Zero);
        stage.Step();

        for (var i = 0; i < 120; i++)
        {
            // The small downward part keeps the walker on the floor. The 120 strides of 0.1 carry
            // him about 12 m, through the zone and out past z = 7.
            walker.Move(new Vector3(0f, -0.01f, 0.1f));
            stage.Step();
        }

        Assert.True(walker.Transform.Position.Z > 10f);
        // The floor's top meets the zone's underside at y = 0, yet it must not appear. For each
        // event the zone is told before the walker.
        Assert.Equal(["Cell enter Walker", "Walker enter Cell", "Cell exit Walker", "Walker exit Cell"], stage.Heard);
    }

    public static TheoryData<string> Movers => ["plain collider", "kinematic body", "dynamic body"];

    [Theory]
    [MemberData(nameof(Movers))]
    public void A_teleported_collider_enters_and_leaves(string kind)
    {
        stage.Zone("Cell", ZoneCentre, ZoneSize);
        var visitor = stage.Box("Visitor", new Vector3(20f, 1f, 0f), new Vector3(0.5f, 1.8f, 0.5f));
        if (kind != "plain collider")
        {
            // Gravity is off so that the dynamic visitor stays where it is put. Without that it
            // would fall, as this scene has no floor.
            visitor.Add(new Rigidbody { IsKinematic = kind == "kinematic body", UseGravity = false });
        }

        stage.Step(3);
        Assert.Empty(stage.Heard);

        visitor.Transform.Position = ZoneCentre;
        stage.Step(2);
        // The visitor has no recorder, so only the zone's side is written down.
        Assert.Equal(["Cell enter Visitor"], stage.Heard);

        visitor.Transform.Position = new Vector3(-20f, 1f, 0f);
        stage.Step(2);
        Assert.Equal(["Cell enter Visitor", "Cell exit Visitor"], stage.Heard);
    }

    [Fact]
    public void A_collider_enabled_inside_a_zone_enters_it_and_the_rigid_body_object_hears_too()
    {
        stage.Zone("Cell", ZoneCentre, ZoneSize);
        var prisoner = new GameObject("Prisoner");
        prisoner.Transform.Position = ZoneCentre;
        // The recorder sits with the body on the parent while the collider is on a child, so a
        // call can reach it only by way of the rigid body's object.
        prisoner.Add(new TriggerRecorder(stage.Heard));
        prisoner.Add(new Rigidbody { IsKinematic = true });
        var body = prisoner.AddChild("Body");
        var collider = body.Add(new CapsuleCollider { Radius = 0.3f, Height = 1.8f });
        // Switched off before the prisoner joins the scene, so the collider has not been live in
        // the zone when it is enabled later.
        collider.Enabled = false;
        stage.Scene.AddRoot(prisoner);
        stage.Step(3);
        Assert.Empty(stage.Heard);

        collider.Enabled = true;
        stage.Step(2);
        // The zone is given the collider's own object, Body, while the listener on the parent
        // writes its own name, Prisoner.
        Assert.Equal(["Cell enter Body", "Prisoner enter Cell"], stage.Heard);
    }

    [Fact]
    public void A_zone_switched_on_around_someone_standing_still_reports_them()
    {
        var sleeper = stage.Box("Sleeper", ZoneCentre, new Vector3(0.5f, 1.8f, 0.5f));
        sleeper.Add(new TriggerRecorder(stage.Heard));
        sleeper.Add(new Rigidbody { IsKinematic = true });
        stage.Walker(ZoneCentre + new Vector3(1f, -1f, 0f), "Guard");
        var zone = stage.Zone("Cell", ZoneCentre, ZoneSize);
        // Made inactive before the first step, so both visitors are already in place and still
        // when the zone first goes live.
        zone.SetActive(false);
        stage.Step(3);
        Assert.Empty(stage.Heard);

        zone.SetActive(true);
        stage.Step(2);
        // The visitors come in the order they were made, and within each pair the zone is told
        // first.
        Assert.Equal(
            ["Cell enter Sleeper", "Sleeper enter Cell", "Cell enter Guard", "Guard enter Cell"],
            stage.Heard);

        // Staying inside must add nothing to the four entries.
        stage.Step(30);
        Assert.Equal(4, stage.Heard.Count);
    }

    [Fact]
    public void A_trigger_that_moves_is_heard_entering_another_trigger()
    {
        stage.Zone("Cell", ZoneCentre, ZoneSize);
        var sensor = new GameObject("Sensor");
        sensor.Transform.Position = new Vector3(0f, 1f, -5f);
        sensor.Add(new TriggerRecorder(stage.Heard));
        sensor.Add(new SphereCollider { Radius = 0.5f, IsTrigger = true });
        stage.Scene.AddRoot(sensor);
        stage.Step(2);

        // Stops at the first message, so the sensor does not travel on and leave. Its edge reaches
        // the zone at z = 3 when its centre is at 2.5, in the 38th stride. The limit of 60 only
        // ends the loop if nothing is heard.
        for (var i = 0; i < 60 && stage.Heard.Count == 0; i++)
        {
            sensor.Transform.Position += new Vector3(0f, 0f, 0.2f);
            stage.Step();
        }

        Assert.Equal(["Cell enter Sensor", "Sensor enter Cell"], stage.Heard);
    }

    [Fact]
    public void Each_part_of_a_moved_body_enters_the_zones_it_touches_itself_and_none_between_them()
    {
        var size = new Vector3(1f, 2f, 1f);
        stage.Zone("Ahead", new Vector3(3f, 1f, 5f), size);
        // This zone lies inside a box drawn round the whole cart, but neither part touches it.
        // Testing the cart's overall bounds instead of each part would wrongly report it.
        stage.Zone("Between", new Vector3(0f, 1f, 5f), size);
        stage.Zone("Behind", new Vector3(-3f, 1f, 5f), size);
        var cart = new GameObject("Cart");
        cart.Transform.Position = new Vector3(0f, 1f, -10f);
        cart.Add(new Rigidbody { IsKinematic = true, UseGravity = false });
        var part = new Vector3(0.5f, 0.5f, 0.5f);
        stage.Box("Front", new Vector3(3f, 1f, -10f), part, parent: cart.Transform);
        stage.Box("Back", new Vector3(-3f, 1f, -10f), part, parent: cart.Transform);
        stage.Scene.AddRoot(cart);
        stage.Step(2);

        // A single jump of 15 m puts Front in Ahead and Back in Behind, as the parts keep their x
        // of 3 and -3.
        cart.Transform.Position = new Vector3(0f, 1f, 5f);
        stage.Step(2);
        Assert.Equal(["Ahead enter Front", "Behind enter Back"], stage.Heard);

        cart.Transform.Position = new Vector3(0f, 1f, 20f);
        stage.Step(2);
        Assert.Equal(["Ahead enter Front", "Behind enter Back", "Ahead exit Front", "Behind exit Back"], stage.Heard);
    }

    /// <summary>
    /// Each row pairs what is switched off with the one line expected. The side that goes is told
    /// nothing, so the first three are heard by the zone and the last two by the walker.
    /// </summary>
    public static TheoryData<string, string> SwitchOffs => new()
    {
        { "collider disabled", "Cell lost Walker" },
        { "object deactivated", "Cell lost Walker" },
        { "object destroyed", "Cell lost Walker" },
        { "zone deactivated", "Walker lost Cell" },
        { "zone destroyed", "Walker lost Cell" },
    };

    [Theory]
    [MemberData(nameof(SwitchOffs))]
    public void Switching_either_side_off_sends_no_exit_and_the_side_that_stays_hears_it_lost_the_other_once(string how, string loss)
    {
        stage.Floor();
        var zone = stage.Zone("Cell", ZoneCentre, ZoneSize);
        var walker = stage.Walker(ZoneCentre - Vector3.UnitY);
        stage.Step(2);
        Assert.Equal(["Cell enter Walker", "Walker enter Cell"], stage.Heard);
        // Drops the two entry lines, so that the final check sees only what the switching off
        // caused.
        stage.Heard.Clear();

        switch (how)
        {
            case "collider disabled":
                walker.Enabled = false;
                break;
            case "object deactivated":
                walker.GameObject.SetActive(false);
                break;
            case "object destroyed":
                walker.GameObject.Destroy();
                break;
            case "zone deactivated":
                zone.SetActive(false);
                break;
            default:
                zone.Destroy();
                break;
        }

        // Steps on beyond the usual two frames, so that a repeated loss or a late exit would show
        // in the list.
        stage.Step(5);
        Assert.Equal([loss], stage.Heard);
    }

    [Fact]
    public void A_collider_switched_back_on_inside_the_zone_enters_again_and_leaving_later_is_heard()
    {
        stage.Floor();
        stage.Zone("Cell", ZoneCentre, ZoneSize);
        var walker = stage.Walker(ZoneCentre - Vector3.UnitY);
        stage.Step(2);
        walker.Enabled = false;
        stage.Step(2);
        walker.Enabled = true;
        stage.Step(2);
        walker.Transform.Position = new Vector3(20f, 0f, 0f);
        stage.Step(2);

        // Disabling ends the visit with a loss told to the zone alone. Enabling then starts a new
        // visit with both entries, and only walking out of that one gives exits.
        Assert.Equal(
            ["Cell enter Walker", "Walker enter Cell", "Cell lost Walker", "Cell enter Walker", "Walker enter Cell", "Cell exit Walker", "Walker exit Cell"],
            stage.Heard);
    }

    [Fact]
    public void Each_step_tells_its_exits_before_its_entries_in_the_order_the_zones_and_visitors_went_live()
    {
        // The order of these four lines matters: zones and visitors go live as they are made, and
        // the calls expected at the end follow that order.
        var yard = stage.Zone("Yard", new Vector3(-10f, 1f, 0f), ZoneSize);
        var cell = stage.Zone("Cell", new Vector3(10f, 1f, 0f), ZoneSize);
        var first = stage.Box("First", new Vector3(-10f, 1f, 0f), Vector3.One);
        var second = stage.Box("Second", new Vector3(10f, 1f, 0f), Vector3.One);
        first.Add(new Rigidbody { IsKinematic = true });
        second.Add(new Rigidbody { IsKinematic = true });
        stage.Step(2);
        Assert.Equal(["Yard enter First", "Cell enter Second"], stage.Heard);
        stage.Heard.Clear();

        // The later visitor moves first, and into the zone that went live first.
        second.Transform.Position = yard.Transform.Position;
        first.Transform.Position = cell.Transform.Position;
        stage.Step(2);

        // Both exits come first, although each move causes one exit and one entry. Among the
        // entries the zone's order decides before the visitor's: Yard was made before Cell, so
        // Second is reported ahead of First.
        Assert.Equal(["Yard exit First", "Cell exit Second", "Yard enter Second", "Cell enter First"], stage.Heard);
    }

    [Fact]
    public void A_resting_visitor_whose_layer_stops_meeting_the_zone_leaves_it_and_comes_back_when_it_meets_again()
    {
        const int ghostLayer = 9;
        // Set before the zone exists and with nobody on the ghost layer yet, so it has no effect
        // until the sleeper changes layer.
        Turnkey.Engine.Physics.Physics.IgnoreLayerCollision(0, ghostLayer);
        stage.Zone("Cell", ZoneCentre, ZoneSize);
        var sleeper = stage.Box("Sleeper", ZoneCentre, new Vector3(0.5f, 1.8f, 0.5f));
        sleeper.Add(new Rigidbody { IsKinematic = true });
        stage.Step(2);

        sleeper.Layer = ghostLayer;
        stage.Step(2);
        sleeper.Layer = 0;
        stage.Step(2);
        // Here the rule changes and not the sleeper's layer: layer 0 stops meeting itself, which
        // parts the zone and the sleeper where they rest.
        Turnkey.Engine.Physics.Physics.IgnoreLayerCollision(0, 0);
        stage.Step(2);
        Turnkey.Engine.Physics.Physics.IgnoreLayerCollision(0, 0, ignore: false);
        // The longer wait shows that a settled pair is not reported again.
        stage.Step(30);

        Assert.Equal(
            ["Cell enter Sleeper", "Cell exit Sleeper", "Cell enter Sleeper", "Cell exit Sleeper", "Cell enter Sleeper"],
            stage.Heard);
    }

    [Fact]
    public void A_wall_switched_on_inside_a_resting_moving_zone_is_heard_and_a_box_that_falls_asleep_inside_stays_in()
    {
        stage.Floor();
        // The lift's zone hangs clear of the floor, so that only what stands in it is heard.
        var lift = stage.Zone("Lift", ZoneCentre + new Vector3(0f, 0.5f, 0f), ZoneSize);
        lift.Add(new Rigidbody { IsKinematic = true });
        // The crate drops from y = 2 to rest with its centre at 0.5. Its top half stays in the
        // zone, whose underside is at 0.5.
        var crate = stage.Box("Crate", ZoneCentre + Vector3.UnitY, Vector3.One);
        var body = crate.Add(new Rigidbody());
        var wall = stage.Box("Wall", ZoneCentre + new Vector3(1.5f, 1f, 0f), new Vector3(0.2f, 1f, 0.2f));
        wall.GetComponent<BoxCollider>()!.Enabled = false;
        stage.Step(240);
        Assert.True(body.IsSleeping);
        // A single entry after 240 frames means that falling asleep was not taken for leaving.
        Assert.Equal(["Lift enter Crate"], stage.Heard);

        wall.GetComponent<BoxCollider>()!.Enabled = true;
        // Nothing moves here: the lift rests and the wall appears inside it, so the entry must
        // come from the wall going live.
        stage.Step(2);

        Assert.Equal(["Lift enter Crate", "Lift enter Wall"], stage.Heard);
    }
}
