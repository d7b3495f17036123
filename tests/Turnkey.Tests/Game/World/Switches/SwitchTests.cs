/*
 * Checks the lever that works several doors at once and the alarm button that tells observers
 * about presses. Lever() and Button() each assemble a small object tree, add it to the rig's stage
 * and return the parts to assert on. The tests then act, advance time with rig.Run and compare end
 * states, since doors, lever handle and button cap move over time. Door reports collect in
 * rig.Told, lever events in the returned list and button presses in the pressed field.
 */
using System.Numerics;
using Turnkey.Engine.Localization;
using Turnkey.Engine.Mathematics;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Player.Interaction;
using Turnkey.Game.World.Doors;
using Turnkey.Game.World.Switches;
using Turnkey.Tests.Game.World.Doors;

namespace Turnkey.Tests.Game.World.Switches;

public sealed class SwitchTests : IDisposable, IAlarmButtonObserver
{
    private static readonly Material Unlit = new("Unlit");
    private static readonly Material LitOpen = new("Lit open");
    private static readonly Material LitClosed = new("Lit closed");
    private static readonly Vector3 OpenRotation = new(0f, 0f, -35f);
    private static readonly Vector3 ClosedRotation = new(0f, 0f, 35f);

    private readonly DoorRig rig = new();
    private readonly List<string> pressed = [];

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Notes the availability seen during the call, so the list proves the number and order of
    /// presses as well as the state each was made in.
    /// </summary>
    void IAlarmButtonObserver.OnAlarmButtonPressed(AlarmButton alarmButton) => pressed.Add(alarmButton.IsAvailable ? "available" : "not available");

    /// <summary>
    /// Returns a lever that is already set closed, with its doors and the list its toggle event
    /// fills.
    /// </summary>
    private (MainGatesLever Lever, Door[] Doors, List<bool> Toggled) Lever()
    {
        // The third door stays locked, so each test can show that the lever leaves such a door
        // alone.
        Door[] doors = [rig.Add("Cell 1"), rig.Add("Cell 2"), rig.Add("Unbuilt Cell", unlocked: false)];
        var root = new GameObject("Lever");
        var handle = root.AddChild("Handle");
        // Each lamp starts with its own lit material, which the tests expect back whenever that
        // lamp is on.
        MeshRenderer Lamp(string name, Material lit) => root.AddChild(name).Add(new MeshRenderer { Mesh = new Mesh(name, [], [], []), Material = lit });
        var lever = root.Add(new MainGatesLever
        {
            OpenRotation = OpenRotation,
            ClosedRotation = ClosedRotation,
            DefaultMaterial = Unlit,
            OpenIndicatorMesh = Lamp("Open Lamp", LitOpen),
            ClosedIndicatorMesh = Lamp("Closed Lamp", LitClosed),
            LeverTransform = handle.Transform,
            Doors = doors,
            OpenLabel = new LocalizedString("Test", "open"),
            CloseLabel = new LocalizedString("Test", "close"),
        });
        rig.Stage.Scene.AddRoot(root);
        var toggled = new List<bool>();
        // Subscribed before the initial SetOpenedStatus, so a test that finds only [true] after
        // one pull also proves that setting the status raised no event.
        lever.OnLevelToggled += toggled.Add;
        lever.SetOpenedStatus(false);
        return (lever, doors, toggled);
    }

    /// <summary>
    /// Compares whole rotations by the angle between them, because different Euler triples can
    /// describe the same orientation.
    /// </summary>
    private static float AngleTo(MainGatesLever lever, Vector3 euler) => Rotations.Angle(lever.LeverTransform.LocalRotation, Rotations.Euler(euler));

    [Fact]
    public void Pulling_the_lever_moves_every_unlocked_cell_door_and_lights_the_open_lamp()
    {
        var (lever, doors, toggled) = Lever();
        Assert.Same(Unlit, lever.OpenIndicatorMesh.Material);
        Assert.Same(LitClosed, lever.ClosedIndicatorMesh.Material);
        Assert.Equal(InteractionIcon.OpenLock, lever.GetInteractionIconForInteractor());

        lever.PerformAction();
        rig.Run(DoorRig.Arrival);

        Assert.Equal([true], toggled);
        Assert.Equal([true, true, false], doors.Select(d => d.IsOpen));
        // Only the two unlocked doors report; the locked one adds no entry.
        Assert.Equal(["Cell 1:open", "Cell 2:open"], rig.Told);
        Assert.Same(LitOpen, lever.OpenIndicatorMesh.Material);
        Assert.Same(Unlit, lever.ClosedIndicatorMesh.Material);
        Assert.True(AngleTo(lever, OpenRotation) < 1f);
        Assert.Equal(InteractionIcon.CloseLock, lever.GetInteractionIconForInteractor());
    }

    [Fact]
    public void A_quick_second_pull_turns_the_doors_back_before_they_arrive_and_is_told_too()
    {
        var (lever, doors, toggled) = Lever();
        lever.PerformAction();
        // Stops the run while the doors are still moving, so the second pull has to reverse them
        // in mid-travel.
        rig.Run(0.3f);
        lever.PerformAction();
        rig.Run(DoorRig.Arrival);

        Assert.Equal([true, false], toggled);
        Assert.All(doors, d => Assert.False(d.IsOpen));
        // Progress must be back at 0, not merely heading there, which shows that the reversed move
        // ran to its end.
        Assert.All(doors, d => Assert.Equal(0f, DoorRig.Progress(d)[0], 1e-3f));
        Assert.True(AngleTo(lever, ClosedRotation) < 1f);
    }

    [Fact]
    public void Closing_the_gates_quietly_shuts_open_cells_and_leaves_shut_ones_alone()
    {
        var (lever, doors, toggled) = Lever();
        // Closing doors that are already shut must tell nothing, even after a full run.
        lever.SetClosed();
        rig.Run(DoorRig.Arrival);
        Assert.Empty(rig.Told);

        lever.PerformAction();
        rig.Run(DoorRig.Arrival);
        lever.SetClosed();
        // Checked before time advances: status and handle change at once, while the doors still
        // need the run below to shut.
        Assert.False(lever.IsOpened);
        Assert.True(AngleTo(lever, ClosedRotation) < 1f);
        rig.Run(DoorRig.Arrival);

        // The one entry comes from the pull; SetClosed raises no toggle event, though the doors do
        // report closing.
        Assert.Equal([true], toggled);
        Assert.All(doors, d => Assert.False(d.IsOpen));
        Assert.Equal(["Cell 1:open", "Cell 2:open", "Cell 1:closed", "Cell 2:closed"], rig.Told);
    }

    /// <summary>
    /// Puts the animator on the root but aims it at the child cap, and registers this test class as
    /// the observer.
    /// </summary>
    private AlarmButton Button()
    {
        var root = new GameObject("Alarm");
        var cap = root.AddChild("Cap");
        var animator = root.Add(new AlarmButtonAnimator { Target = cap.Transform });
        var button = root.Add(new AlarmButton
        {
            AvailableLabel = new LocalizedString("Test", "ring"),
            NotAvailableLabel = new LocalizedString("Test", "notYet"),
            Animator = animator,
        });
        rig.Stage.Scene.AddRoot(root);
        button.AddObserver(this);
        return button;
    }

    [Fact]
    public void An_alarm_button_presses_and_tells_its_observers_whether_available_or_not()
    {
        var button = Button();
        var cap = button.Animator.Target;
        Assert.Equal(InteractionIcon.Ring, button.GetInteractionIconForInteractor());

        button.PerformAction();
        // Half the duration is the deepest point of the press: the cap is at half scale and pushed
        // back along X by the full depth.
        rig.Run(AlarmButtonAnimator.DefaultDuration / 2);
        Assert.Equal(new Vector3(0.5f), cap.LocalScale);
        Assert.Equal(-AlarmButtonAnimator.DefaultDeepness, cap.LocalPosition.X, 1e-3f);
        // The extra 0.05 carries the run past the end, where the cap must sit exactly at its rest
        // pose.
        rig.Run(AlarmButtonAnimator.DefaultDuration / 2 + 0.05f);
        Assert.Equal(Vector3.One, cap.LocalScale);
        Assert.Equal(Vector3.Zero, cap.LocalPosition);

        // Being unavailable changes the icon and title, but a press still reaches the observers.
        button.SetAvailable(false);
        button.PerformAction();
        Assert.Equal(["available", "not available"], pressed);
        Assert.Equal(InteractionIcon.CantRing, button.GetInteractionIconForInteractor());
        Assert.Equal(button.NotAvailableLabel, button.Title);
    }

    [Fact]
    public void Pressing_again_mid_press_starts_over_from_where_the_cap_is_and_still_springs_back()
    {
        var button = Button();
        var cap = button.Animator.Target;
        button.PerformAction();
        // At 0.7 of the duration the cap is past its deepest point and growing again, so its scale
        // is above 0.5 but below 1.
        rig.Run(AlarmButtonAnimator.DefaultDuration * 0.7f);
        var midway = cap.LocalScale.X;
        button.PerformAction();
        rig.Run(0.05f);

        // The cap must shrink from where it was; a jump to full size on the second press would
        // fail here.
        Assert.True(cap.LocalScale.X <= midway, $"{cap.LocalScale.X} after {midway}");
        rig.Run(AlarmButtonAnimator.DefaultDuration + 0.05f);
        // Had the second press taken the half-pressed pose as the rest pose, the cap would not
        // return to full scale and zero offset.
        Assert.Equal(Vector3.One, cap.LocalScale);
        Assert.Equal(Vector3.Zero, cap.LocalPosition);
        Assert.Equal(2, pressed.Count);
    }
}
