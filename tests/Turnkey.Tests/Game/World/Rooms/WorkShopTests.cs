/*
 * Builds a workshop by hand and checks that each build turns on one more machine and that building
 * unlocks its door. The single test wires the controller to a button, three hidden machines and a
 * locked door from the rig, puts the tree on the rig's stage, loads the room as unbuilt and then
 * builds it four times.
 */
using Turnkey.Engine.Localization;
using Turnkey.Engine.Scenes;
using Turnkey.Game.World.Rooms;
using Turnkey.Game.World.Switches;
using Turnkey.Tests.Game.World.Doors;

namespace Turnkey.Tests.Game.World.Rooms;

public sealed class WorkShopTests : IDisposable
{
    private readonly DoorRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void Each_workshop_build_shows_its_next_machine_and_builds_beyond_the_machines_show_nothing()
    {
        var root = new GameObject("Workshop");
        var machines = Enumerable.Range(1, 3).Select(i =>
        {
            var machine = root.AddChild($"Machine {i}");
            // Hidden from the start, so the active count below measures only what the builds
            // turned on.
            machine.SetActive(false);
            return machine;
        }).ToList();
        var button = root.AddChild("Beep").Add(new AlarmButton
        {
            AvailableLabel = new LocalizedString("Test", "ring"),
            NotAvailableLabel = new LocalizedString("Test", "notYet"),
            Animator = root.AddChild("Cap").Add(new AlarmButtonAnimator { Target = root.Transform }),
        });
        var door = rig.Add("Workshop Door", unlocked: false);
        var workshop = root.Add(new WorkShopController
        {
            RoomId = "Workshop",
            RoomName = new LocalizedString("Rooms", "Workshop"),
            Door = door,
            BeepButton = button,
            FactoryMachines = machines,
        });
        rig.Stage.Scene.AddRoot(root);

        workshop.SetAsBuilt(false, false);
        Assert.Equal(-1, workshop.BuildingLevel);
        Assert.False(door.IsUnlocked);

        // With three machines, the counts run 1, 2, 3, and the fourth build finds none left, so it
        // stays at 3.
        var shown = new List<int>();
        for (var build = 0; build < 4; build++)
        {
            workshop.SetAsBuilt(true, false);
            shown.Add(machines.Count(m => m.ActiveSelf));
        }

        Assert.Equal([1, 2, 3, 3], shown);
        Assert.True(door.IsUnlocked);
    }
}
