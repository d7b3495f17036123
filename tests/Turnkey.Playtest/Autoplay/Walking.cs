using System.Globalization;
using System.Numerics;
using Turnkey.Engine.Input;
using Turnkey.Engine.Navigation;
using Turnkey.Engine.Randomness;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Player.Pickables;
using Turnkey.Game.Prisoners;
using Turnkey.Game.World.Doors;
using static Turnkey.Playtest.Autoplay.Attention;

namespace Turnkey.Playtest.Autoplay;

/// <summary>
/// A part of the autoplayer: walks the navigation floor holding W and turning with the mouse. Its aim and its
/// doors come with it, since a walk opens doors by aiming at their locks and an aim steps round the thing.
/// </summary>
internal sealed class Walking
{
    /// <summary>How near a marked thing is walked before the hands reach it.</summary>
    public const float Reach = 1.5f;

    /// <summary>How far the hands reach over a counter, the bars or a bunk.</summary>
    public const float ArmsReach = 2.7f;

    private const float DetourSlack = 1.5f;
    private const float BlockerReach = 1.6f;
    private const float CornerReached = 0.45f;
    private const float ReplanSeconds = 1f;

    /// <summary>Near the goal the way is planned again this many times as often.</summary>
    private const float NearReplanShare = 2f;

    /// <summary>How far past the reach the end of a broken way may be and still count as the floor's end.</summary>
    private const float WayEndSlack = 0.5f;

    /// <summary>The view is turned this far at most towards the next corner while walking on.</summary>
    private const float WalkTurnLimit = 35f;
    private const float StuckSeconds = 2.5f;
    private const float StuckDistance = 0.35f;
    private const float SidestepSeconds = 0.5f;
    private const float SidestepGrowthSeconds = 0.3f;
    private const float LongestSidestepSeconds = 2f;
    private const float LongestWalkSeconds = 60f;
    private const float StrollFloorSearch = 2f;
    private const float StrollReach = 0.6f;
    private const float HalfTurnDegrees = 180f;

    /// <summary>Who stands this near is named when a walk is given up.</summary>
    private const float PeopleNear = 2f;

    private readonly Attention attention;
    private readonly GuardControls controls;
    private readonly RandomSource random;
    private readonly NavigationPath path = new();

    public Aiming Aiming { get; }

    public Doors Doors { get; }

    public Walking(Attention attention)
    {
        this.attention = attention;
        controls = attention.Controls;
        random = attention.Random;
        Aiming = new Aiming(attention, this);
        Doors = new Doors(attention, this);
    }

    /// <summary>
    /// Walks the navigation floor to within <paramref name="reach"/> of a goal that may move, opening shut doors on
    /// the way by their locks; tells at the end whether it got there.
    /// </summary>
    public IEnumerable<bool> WalkTo(Func<Vector3> goal, float reach, Action<bool> done, float replanSeconds = ReplanSeconds, bool opensDoors = true, float longest = LongestWalkSeconds)
    {
        var started = attention.Now;
        var plannedAt = double.NegativeInfinity;
        var corner = 0;
        var progressAt = attention.Now;
        var progressFrom = controls.Feet;
        var tried = new HashSet<Door>();
        var stuckTimes = 0;
        while (attention.Now - started < longest)
        {
            var feet = Flat(controls.Feet);
            var to = goal();
            var wayRound = false;
            if (Vector3.Distance(feet, Flat(to)) <= reach)
            {
                // Near as the crow flies: a way round a counter or a wall is walked on, and a shut door on the
                // way is opened first.
                if (attention.Now - plannedAt > replanSeconds / NearReplanShare)
                {
                    Navigation.CalculatePath(feet, to, path);
                    plannedAt = attention.Now;
                    corner = 0;
                }

                wayRound = path.Status == NavigationPathStatus.Complete && path.Length > reach + DetourSlack;
            }

            if (!wayRound && Vector3.Distance(feet, Flat(to)) <= reach)
            {
                controls.Let(Key.W);
                if (opensDoors && path.Status == NavigationPathStatus.Partial && Doors.ShutDoorNear(feet, to, Doors.FarDoor) is { } bars && tried.Add(bars))
                {
                    foreach (var _ in Doors.OpenDoor(bars))
                    {
                        yield return true;
                    }

                    plannedAt = double.NegativeInfinity;
                    continue;
                }

                done(true);
                yield break;
            }

            if (attention.Now - plannedAt > replanSeconds)
            {
                plannedAt = attention.Now;
                Navigation.CalculatePath(feet, to, path);
                corner = 0;
                var atWayEnd = path.Status == NavigationPathStatus.Partial && Vector3.Distance(feet, Flat(path.End)) < reach + WayEndSlack;
                if (opensDoors && (atWayEnd || stuckTimes > 1) && path.Status == NavigationPathStatus.Partial && Doors.ShutDoorNear(feet, to, stuckTimes > 1 ? Doors.FarDoor : Doors.DoorNear) is { } door && tried.Add(door))
                {
                    controls.Let(Key.W);
                    foreach (var _ in Doors.OpenDoor(door))
                    {
                        yield return true;
                    }

                    plannedAt = double.NegativeInfinity;
                    continue;
                }

                if (atWayEnd && Vector3.Distance(feet, Flat(to)) <= ArmsReach)
                {
                    // Behind a counter or against a wall: as near as the floor goes, and within arm's reach. A
                    // thing across a wall, on floor that a shut door keeps apart, is gone round to through it.
                    controls.Let(Key.W);
                    if (opensDoors && IsAcrossAWall(feet, to) && Doors.ShutDoorNear(feet, to, Doors.FarDoor) is { } between && tried.Add(between))
                    {
                        foreach (var _ in Doors.OpenDoor(between))
                        {
                            yield return true;
                        }

                        plannedAt = double.NegativeInfinity;
                        continue;
                    }

                    done(true);
                    yield break;
                }
            }

            while (corner < path.Corners.Count && Vector3.Distance(feet, Flat(path.Corners[corner])) < CornerReached)
            {
                corner++;
            }

            var next = corner < path.Corners.Count ? Flat(path.Corners[corner]) : Flat(to);
            var heading = next - feet;
            var yaw = MathF.Atan2(heading.X, heading.Z) * HalfTurnDegrees / MathF.PI;
            controls.TurnTowards(yaw, 0f);
            if (MathF.Abs(GuardControls.Wrap(yaw - controls.Yaw)) < WalkTurnLimit)
            {
                controls.Hold(Key.W);
            }
            else
            {
                controls.Let(Key.W);
            }

            if (attention.Now - progressAt > StuckSeconds)
            {
                if (Vector3.Distance(progressFrom, controls.Feet) < StuckDistance && Vector3.Distance(feet, Flat(to)) <= ArmsReach)
                {
                    // Held up by the bars or a bunk, but within arm's reach: near enough.
                    controls.Let(Key.W);
                    done(true);
                    yield break;
                }

                if (Vector3.Distance(progressFrom, controls.Feet) < StuckDistance)
                {
                    stuckTimes++;

                    // Caught on someone or something: hop and sidestep, then plan again. Someone standing in the
                    // way is gone round on the side away from him, a little further each time; every other time the
                    // guard backs off instead, since one who waits for the guard to make way (in a doorway, say)
                    // never moves while the guard presses on.
                    controls.Tap(Key.Space);
                    var side = random.Range(0, 2) == 0 ? Key.A : Key.D;
                    var onwards = Key.W;
                    if (InTheWay() is { } blocker)
                    {
                        var toHim = ScreenReading.FloorOf(blocker) - feet;
                        var right = new Vector3(MathF.Cos(controls.Yaw * MathF.PI / HalfTurnDegrees), 0f, -MathF.Sin(controls.Yaw * MathF.PI / HalfTurnDegrees));
                        var awaySide = Vector3.Dot(toHim, right) > 0f ? Key.A : Key.D;
                        side = stuckTimes % 4 < 2 ? awaySide : awaySide == Key.A ? Key.D : Key.A;
                        if (stuckTimes % 2 == 1)
                        {
                            onwards = Key.S;
                            controls.Let(Key.W);
                        }
                    }

                    controls.Hold(side);
                    controls.Hold(onwards);
                    foreach (var _ in attention.Wait(MathF.Min(SidestepSeconds + (SidestepGrowthSeconds * stuckTimes), LongestSidestepSeconds)))
                    {
                        yield return true;
                    }

                    controls.Let(side);
                    controls.Let(Key.S);
                    plannedAt = double.NegativeInfinity;
                }

                progressAt = attention.Now;
                progressFrom = controls.Feet;
            }

            yield return true;
        }

        controls.Let(Key.W);
        if (attention.Trace)
        {
            Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{attention.Now,7:F1} s walk given up at {Where(controls.Feet)} for {Where(goal())}: way {path.Status} to {Where(path.End)}, stuck {stuckTimes} times, shut doors near: {string.Join(", ", Doors.All.Where(d => d.Exists() && !d.IsOpen && Vector3.Distance(d.Transform.Position, controls.Feet) < Doors.FarDoor).Select(d => d.GameObject.Name))}; people near: {string.Join(", ", (controls.Host.Scenes.Active?.FindAll<Prisoner>() ?? []).Where(p => Vector3.Distance(p.Transform.Position, controls.Feet) < PeopleNear).Select(p => $"{p.GameObject.Name} at {Where(p.Transform.Position)} in {p.BehaviorController.GetCurrentState()?.GetType().Name}"))}"));
        }

        done(false);
    }

    /// <summary>Whether the walkable way from here ends within arm's reach of a point.</summary>
    public bool Reachable(Vector3 feet, Vector3 point)
    {
        var way = new NavigationPath();
        Navigation.CalculatePath(feet, point, way);
        return way.Status != NavigationPathStatus.Invalid && Vector3.Distance(Flat(way.End), point) <= Reach;
    }

    /// <summary>Whether the floor by a point is floor of its own, which the guard's floor does not reach.</summary>
    private static bool IsAcrossAWall(Vector3 feet, Vector3 point) =>
        Navigation.SamplePosition(point, Reach, out var floor)
        && Vector3.Distance(Flat(floor.Position), feet) > Reach
        && !Navigation.HasCompletePath(feet, floor.Position);

    /// <summary>A prisoner standing right by the guard, as one in a doorway.</summary>
    private Prisoner? InTheWay()
    {
        var feet = controls.Feet;
        return controls.Host.Scenes.Active?.FindAll<Prisoner>()
            .Where(p => Vector3.Distance(Flat(p.Transform.Position), Flat(feet)) < BlockerReach)
            .OrderBy(p => Vector3.Distance(p.Transform.Position, feet))
            .FirstOrDefault();
    }

    public IEnumerable<bool> Stroll(float radius)
    {
        attention.Doing = "strolling";
        var feet = Flat(controls.Feet);
        var angle = random.Value * MathF.PI * 2f;
        var distance = random.Value * radius;
        var point = feet + (new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * distance);
        if (!Navigation.SamplePosition(point, StrollFloorSearch, out var hit) || !Navigation.HasCompletePath(feet, hit.Position))
        {
            return attention.Wait(Attention.IdleSeconds);
        }

        return WalkTo(() => hit.Position, StrollReach, _ => { }).Concat(attention.Wait(Attention.IdleSeconds));
    }
}
