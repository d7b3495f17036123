using System.Numerics;
using Turnkey.Engine.Input;
using Turnkey.Engine.Navigation;
using Turnkey.Engine.Physics;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Hud;
using Turnkey.Game.Player.Interaction;
using Turnkey.Game.Player.Pickables;
using Turnkey.Game.Prisoners;
using Turnkey.Game.World.Cells;
using Turnkey.Game.World.Doors;
using static Turnkey.Playtest.Autoplay.Attention;

namespace Turnkey.Playtest.Autoplay;

/// <summary>A part of the autoplayer: finds the shut doors in its way and works their locks.</summary>
internal sealed class Doors
{
    /// <summary>A shut door this near is taken for the one in the way.</summary>
    public const float DoorNear = 4f;

    /// <summary>A shut door this near is taken for the one in the way once the walk has been stuck.</summary>
    public const float FarDoor = 10f;

    /// <summary>A door that would lengthen the way by more than this is not on it.</summary>
    private const float DoorDetour = 6f;

    /// <summary>What a door off the way counts for, so that any door on the way comes first.</summary>
    private const float FarOffTheWay = 1000f;

    /// <summary>How long a press on a lock is given to work the door.</summary>
    private const float PressSeconds = 2f;

    /// <summary>How long the player stands about after a lock it could not work.</summary>
    private const float GiveUpDoorSeconds = 5f;

    /// <summary>How long each of the two ways up to a lock is walked before it is given up.</summary>
    private const float LockWalkSeconds = 30f;

    /// <summary>A thing this near a cell's middle lies in that cell.</summary>
    private const float CellReach = 2.5f;

    /// <summary>How long a lock whose dot said it will not open is left be, since what forbids it may pass.</summary>
    private const float ForbiddenLockSeconds = 90f;

    /// <summary>What the dot shows on a lock that does not open the door: forbidden, or a room not yet bought.</summary>
    private static readonly InteractionIcon[] ForbiddenIcons = [InteractionIcon.CantOpenLock, InteractionIcon.Build, InteractionIcon.CantBuild];

    private readonly Attention attention;
    private readonly GuardControls controls;
    private readonly Walking walking;
    private readonly Aiming aiming;
    private readonly Dictionary<Door, double> forbidden = [];
    private List<Door> known = [];
    private Scene? knownScene;

    public Doors(Attention attention, Walking walking)
    {
        this.attention = attention;
        controls = attention.Controls;
        this.walking = walking;
        aiming = walking.Aiming;
    }

    /// <summary>The doors with a lock the guard works; the cell gates answer to the lever alone.</summary>
    public IReadOnlyList<Door> All
    {
        get
        {
            var scene = controls.Host.Scenes.Active;
            if (scene != knownScene)
            {
                knownScene = scene;
                var gates = scene?.FindAll<Cell>(includeInactive: true).Select(cell => cell.CellDoor).ToHashSet() ?? [];
                known = scene?.FindAll<Door>().Where(door => !gates.Contains(door)).ToList() ?? [];
            }

            return known;
        }
    }

    /// <summary>
    /// The shut gate of the cell a thing lies in, when the floor does not reach it from here: a thing dropped in
    /// a cell stays there once its gate shuts, and the gate's own lock lets the guard back in.
    /// </summary>
    public Door? ShutGateAround(Vector3 feet, Vector3 point)
    {
        if (walking.Reachable(feet, point))
        {
            return null;
        }

        var cell = controls.Host.Scenes.Active?.FindAll<Cell>()
            .Where(c => Vector3.Distance(Flat(c.Transform.Position), Flat(point)) < CellReach)
            .OrderBy(c => Vector3.Distance(Flat(c.Transform.Position), Flat(point)))
            .FirstOrDefault();
        var gate = cell?.CellDoor;
        return gate is not null && !gate.IsOpen && gate.LockDoorObject?.ActiveInHierarchy != true
            && !(forbidden.TryGetValue(gate, out var until) && until > attention.Now) ? gate : null;
    }

    /// <summary>The shut door between here and the goal: the one nearest the end of the walkable way.</summary>
    public Door? ShutDoorNear(Vector3 feet, Vector3 goal, float near = DoorNear)
    {
        Door? best = null;
        var bestDistance = float.MaxValue;
        foreach (var door in All)
        {
            // A door barred across for want of buying is no way through, and neither is one whose lock said so.
            if (!door.Exists() || door.IsOpen || !door.GameObject.ActiveInHierarchy || door.LockDoorObject?.ActiveInHierarchy == true
                || (forbidden.TryGetValue(door, out var until) && until > attention.Now))
            {
                continue;
            }

            // Of the shut doors roughly on the way whose lock can be walked up to from here, the first comes first.
            var at = Flat(door.Transform.Position);
            var lockFloor = ScreenReading.StandingFloorOf(door.Locker, controls.Eye);
            if (Vector3.Distance(feet, lockFloor) > Walking.ArmsReach && !Navigation.HasCompletePath(feet, lockFloor) && !walking.Reachable(feet, lockFloor))
            {
                continue;
            }

            var detour = Vector3.Distance(feet, at) + Vector3.Distance(at, Flat(goal)) - Vector3.Distance(feet, Flat(goal));
            var distance = Vector3.Distance(feet, at) + (detour > DoorDetour ? FarOffTheWay + detour : 0f);
            if (distance < bestDistance && Vector3.Distance(feet, at) < near)
            {
                (best, bestDistance) = (door, distance);
            }
        }

        return best;
    }

    /// <summary>
    /// Walks up to a lock where it hangs; when a crowd waiting at the door keeps the guard from it, as near the
    /// doorway's middle as he gets, from where the lock may still be in reach past them.
    /// </summary>
    public IEnumerable<bool> WalkUpTo(Locker locker, Action<bool> done, bool opensDoors, Func<bool>? goesOn = null)
    {
        goesOn ??= static () => true;
        var arrived = false;
        foreach (var _ in walking.WalkTo(() => ScreenReading.StandingFloorOf(locker, controls.Eye), Walking.Reach, result => arrived = result, opensDoors: opensDoors, longest: LockWalkSeconds))
        {
            if (!goesOn())
            {
                yield break;
            }

            yield return true;
        }

        if (!arrived)
        {
            foreach (var _ in walking.WalkTo(() => ScreenReading.FloorOf(locker), Walking.Reach, result => arrived = result, opensDoors: opensDoors, longest: LockWalkSeconds))
            {
                if (!goesOn())
                {
                    yield break;
                }

                yield return true;
            }
        }

        done(arrived);
    }

    public IEnumerable<bool> OpenDoor(Door door, bool shutting = false)
    {
        var locker = door.Locker;
        attention.Doing = $"opening {door.GameObject.Name}";
        var arrived = false;
        foreach (var _ in WalkUpTo(locker, result => arrived = result, opensDoors: false))
        {
            yield return true;
        }

        attention.Doing = $"aiming at the lock of {door.GameObject.Name} ({(arrived ? "there" : "not there")})";
        var aimed = false;
        if (door.IsOpen != shutting)
        {
            yield break;
        }

        if (arrived && locker.OffScreenTarget is { } mark)
        {
            foreach (var _ in aiming.AimAt(mark, result => aimed = result, isStill: () => door.IsOpen == shutting))
            {
                yield return true;
            }
        }

        if (aimed && ForbiddenIcons.Contains(attention.Screen.DotIcon))
        {
            // The dot says this lock will not open (the exit's, say, or an unbought room's): it is no way through,
            // and pressing it again and again would only hold the guard there.
            forbidden[door] = attention.Now + ForbiddenLockSeconds;
            attention.Finding($"sees the lock of {door.GameObject.Name} at {Where(door.Transform.Position)} will not open");
            yield break;
        }

        if (aimed)
        {
            // The hands may be busy a moment; a press that did nothing is tried once more.
            for (var press = 0; press < 2 && door.IsOpen == shutting; press++)
            {
                foreach (var _ in aiming.Settle(locker.OffScreenTarget!))
                {
                    yield return true;
                }

                controls.Tap(Key.E);
                foreach (var _ in attention.Wait(PressSeconds))
                {
                    yield return true;
                }
            }

            attention.Doing = $"finding {door.GameObject.Name} {(door.IsOpen ? "open" : "still shut")}";
            yield break;
        }

        attention.Finding($"cannot open {door.GameObject.Name} at {Where(door.Transform.Position)}");
        foreach (var _ in attention.Wait(GiveUpDoorSeconds))
        {
            yield return true;
        }
    }
}
