/*
 * Assembles the gates lever and the alarm buttons as small trees of scene objects. Both builders
 * start with Mount, which places and turns a root on the wall, then add mesh, collider, sound and
 * highlight in the root's own space. The component that runs the switch goes on last, since it is
 * handed the parts made before it, and is what the caller gets back. The cell gates must exist
 * before the lever, which takes their doors.
 */
using System.Numerics;
using Turnkey.Content.Tuning;
using Turnkey.Engine.Audio;
using Turnkey.Engine.Localization;
using Turnkey.Engine.Mathematics;
using Turnkey.Engine.Physics;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Hud;
using Turnkey.Game.Player.Pickables;
using Turnkey.Game.Sound;
using Turnkey.Game.World.Doors;
using Turnkey.Game.World.Switches;

namespace Turnkey.Content.Prison.Fixtures;

/// <summary>The gates lever and the alarm buttons, each on a wall with its back flat against it.</summary>
public static class SwitchFixtures
{
    /// <summary>The handle leans this far either way of upright: left for closed, right for open.</summary>
    private const float LeverThrowDegrees = 35f;

    /// <summary>
    /// Lamps sit this far either side of the middle, clear of the slot's 0.03 half-width and inside
    /// the plate's 0.17.
    /// </summary>
    private const float LampSpread = 0.11f;
    private const float LampHeight = -0.18f;

    /// <summary>
    /// With z pointing out of the wall, a negative turn tips the upright handle towards +x, where
    /// the open lamp sits; change a sign here and the lamp offsets in Lever must follow.
    /// </summary>
    private static readonly Vector3 OpenRotation = new(0f, 0f, -LeverThrowDegrees);
    private static readonly Vector3 ClosedRotation = new(0f, 0f, LeverThrowDegrees);

    /// <summary>The lever on a wall at <paramref name="position"/> (its pivot's height), its face turned to <paramref name="facingYaw"/>.</summary>
    public static MainGatesLever Lever(GameObject holder, Vector3 position, float facingYaw, IReadOnlyList<Door> cellDoors)
    {
        var root = Mount(holder, "Main Gates Lever", position, facingYaw);
        root.Add(new MeshRenderer { Mesh = FixtureLooks.LeverPlate, Material = FixtureLooks.Fixture });
        // Taller than the plate to take in the upright handle: 0.8 high about y 0.1 spans -0.3 to
        // 0.5, and the knob tops out near 0.405. In depth it runs from the wall to 0.16.
        root.Add(new BoxCollider
        {
            Center = new Vector3(0f, 0.1f, 0.08f),
            Size = new Vector3(FixtureModels.LeverPlateWidth, FixtureModels.LeverPlateHeight + 0.3f, 0.16f),
        });
        var handle = root.AddChild("Handle");
        handle.Transform.LocalPosition = new Vector3(0f, 0f, FixtureModels.LeverPlateDepth + 0.03f);
        handle.Add(new MeshRenderer { Mesh = FixtureLooks.LeverHandle, Material = FixtureLooks.Fixture });

        // Each lamp starts with its lit material; the unlit one goes to the lever separately, as
        // DefaultMaterial.
        MeshRenderer LampAt(string name, float x, Material lit)
        {
            var lamp = root.AddChild(name);
            lamp.Transform.LocalPosition = new Vector3(x, LampHeight, FixtureModels.LeverPlateDepth);
            return lamp.Add(new MeshRenderer { Mesh = FixtureLooks.Lamp, Material = lit });
        }

        var sound = root.AddChild("Lever Sound");
        sound.Add(new AudioSource());
        var clunk = sound.Add(new SFXAudioSource { ConfigName = SoundTuning.GatesLever, AudioType = SFXAudioType.Environmental });
        var leverHighlight = root.Add(new ObjectHighligher());
        // The initialiser runs before Add, so both lamps and both markers are already children of
        // the root when the lever is attached. One clunk serves opening and closing alike.
        return root.Add(new MainGatesLever
        {
            Highligher = lit => leverHighlight.SetHighlighted(lit, HighlighterColor.Normal),
            OpenRotation = OpenRotation,
            ClosedRotation = ClosedRotation,
            DefaultMaterial = FixtureLooks.LampUnlit,
            OpenIndicatorMesh = LampAt("Open Lamp", LampSpread, FixtureLooks.LampOpen),
            ClosedIndicatorMesh = LampAt("Closed Lamp", -LampSpread, FixtureLooks.LampClosed),
            LeverTransform = handle.Transform,
            Doors = cellDoors,
            OpenOffScreenTarget = root.AddChild("Open Marker").Add(new OffScreenTarget()),
            CloseOffScreenTarget = root.AddChild("Close Marker").Add(new OffScreenTarget()),
            OpenAudioSource = clunk,
            CloseAudioSource = clunk,
            OpenLabel = new LocalizedString(DoorFixtures.FixturesTable, "openCells"),
            CloseLabel = new LocalizedString(DoorFixtures.FixturesTable, "closeCells"),
        });
    }

    /// <summary>A red mushroom button on a yellow box, on a wall at <paramref name="position"/>, facing <paramref name="facingYaw"/>.</summary>
    public static AlarmButton Alarm(GameObject holder, string name, Vector3 position, float facingYaw)
    {
        var root = Mount(holder, name, position, facingYaw);
        root.Add(new MeshRenderer { Mesh = FixtureLooks.AlarmBox, Material = FixtureLooks.Fixture });
        // Depth 0.2 centred on z 0.1 keeps the back on the wall and reaches past the box's 0.12
        // over nearly all of the cap, whose head ends at 0.205.
        root.Add(new BoxCollider
        {
            Center = new Vector3(0f, 0f, FixtureModels.AlarmBoxDepth / 2 + 0.04f),
            Size = new Vector3(FixtureModels.AlarmBoxSize, FixtureModels.AlarmBoxSize, FixtureModels.AlarmBoxDepth + 0.08f),
        });

        // The cap's own x axis points out of the box, so pressing it moves it along x, back into the box.
        var cap = root.AddChild("Cap");
        cap.Transform.LocalPosition = new Vector3(0f, 0f, FixtureModels.AlarmBoxDepth + 0.01f);
        cap.Transform.LocalRotation = Rotations.Yaw(-90f);
        var capLook = cap.AddChild("Cap Look");
        // Undoes the cap's turn, so the mesh, modelled along z, still faces out of the box while
        // the animator works on the parent's x.
        capLook.Transform.LocalRotation = Rotations.Yaw(90f);
        capLook.Add(new MeshRenderer { Mesh = FixtureLooks.AlarmCap, Material = FixtureLooks.Fixture });
        // Only x shrinks, to 0.6, and the cap's x is its depth: the press flattens the head
        // without narrowing it.
        var animator = root.Add(new AlarmButtonAnimator
        {
            Target = cap.Transform,
            MinScale = new Vector3(0.6f, 1f, 1f),
            Deepness = 0.03f,
            Duration = 0.4f,
        });
        root.Add(new AudioSource());
        var ring = root.Add(new SFXAudioSource { ConfigName = SoundTuning.Alarm, AudioType = SFXAudioType.Environmental });
        var alarmHighlight = root.Add(new ObjectHighligher());
        return root.Add(new AlarmButton
        {
            Highlighter = lit => alarmHighlight.SetHighlighted(lit, HighlighterColor.Normal),
            AvailableLabel = new LocalizedString(DoorFixtures.FixturesTable, "ringAlarm"),
            NotAvailableLabel = new LocalizedString(DoorFixtures.FixturesTable, "alarmNotYet"),
            Animator = animator,
            AudioSource = ring,
            OffScreenTarget = root.Add(new OffScreenTarget()),
        });
    }

    private static GameObject Mount(GameObject holder, string name, Vector3 position, float facingYaw)
    {
        // The position must lie on the wall's face, not its centre line, because the meshes have
        // their backs on z = 0. Yaw 0 faces +z and 90 faces +x; children are then placed by local
        // offsets, so they follow any wall.
        var root = holder.AddChild(name);
        root.Transform.Position = position;
        root.Transform.Rotation = Rotations.Yaw(facingYaw);
        return root;
    }
}
