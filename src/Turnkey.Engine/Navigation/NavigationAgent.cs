using System.Numerics;
using Turnkey.Engine.Mathematics;
using Turnkey.Engine.Scenes;

namespace Turnkey.Engine.Navigation;

/// <summary>
/// Walks its object over the walkable area: give it a destination or a path, and in each frame's navigation step
/// it speeds up, follows the corners, steps aside for the agents around it and slows down to stop on the target.
/// It snaps onto the area when enabled, and crosses off-mesh links straight.
/// </summary>
/// <remarks>
/// Avoidance only ever steers sideways and never pushes an agent that stands still, and it fades out near the
/// target; an agent that stops making headway walks through the others for a moment. So a crowd spreads out and
/// takes turns, while every agent still reaches a target it can reach. A <see cref="NavigationBlocker"/> is
/// stepped around like the most important agent and is never walked through: the agent waits at his edge instead.
/// </remarks>
public sealed class NavigationAgent : Component
{
    public const float DefaultSpeed = 3.5f;
    public const float DefaultAngularSpeed = 360f;
    public const float DefaultAcceleration = 8f;
    public const float DefaultRadius = 0.3f;
    public const float DefaultHeight = 1.8f;
    public const int DefaultAvoidancePriority = 50;

    /// <summary>How far from the area an agent may be enabled or warped and still be placed on it.</summary>
    public const float SnapDistance = 3f;

    private const float ArrivalTolerance = 1e-3f;
    private const float StartTolerance = 0.01f;
    private const float SlowestApproach = 0.3f;
    private const float AvoidanceMargin = 0.35f;
    private const float AvoidanceStrength = 0.5f;
    private const float AvoidanceFadeDistance = 1f;
    private const float AvoidanceFadeStart = 0.1f;
    private const float HeadOnLateral = 0.3f;
    private const float LookAhead = 1f;
    private const float BehindWeight = 0.4f;
    private const float ImportantWeight = 1.5f;
    private const float UnimportantWeight = 0.5f;
    private const float YieldSlowdown = 0.5f;
    private const float SlowestFollow = 0.3f;
    private const float StallTime = 1.5f;
    private const float StallHeadway = 0.05f;
    private const float PassThroughTime = 1.5f;
    private const float MovingSpeed = 1e-3f;
    private const float BlockerWeight = 2f;
    private const float ClearTolerance = 1e-3f;

    private readonly NavigationPath path = new();
    private Vector3 velocity;
    private float speed;
    private int nextCorner;
    private int pathVersion;
    private bool hasDrifted;
    private float bestRemaining;
    private float stallTimer;
    private float passThroughTimer;
    private Vector3 placedAt;
    private int roundSide;

    public float Speed { get; set; } = DefaultSpeed;

    /// <summary>Degrees a second the agent turns to face where it walks.</summary>
    public float AngularSpeed { get; set; } = DefaultAngularSpeed;

    /// <summary>Metres a second squared, for starting and for braking before the target.</summary>
    public float Acceleration { get; set; } = DefaultAcceleration;

    /// <summary>How far short of the path's end the agent stops.</summary>
    public float StoppingDistance { get; set; }

    /// <summary>The agent's size for avoidance; the area itself is baked for one agent radius.</summary>
    public float Radius { get; set; } = DefaultRadius;

    public float Height { get; set; } = DefaultHeight;

    /// <summary>0 is the most important: others step aside for it more and give way to it; 99 the least.</summary>
    public int AvoidancePriority { get; set; } = DefaultAvoidancePriority;

    /// <summary>Whether the agent turns its object to face where it walks.</summary>
    public bool UpdateRotation { get; set; } = true;

    /// <summary>A stopped agent keeps its path but does not walk it.</summary>
    public bool IsStopped { get; set; }

    /// <summary>How the agent moved in the last step; setting it sets the speed it walks on with.</summary>
    public Vector3 Velocity
    {
        get => velocity;
        set
        {
            velocity = value;
            speed = MathUtil.Flat(value).Length();
        }
    }

    /// <summary>The target last given; a partial path ends short of it.</summary>
    public Vector3 Destination { get; private set; }

    public bool HasPath => path.Status != NavigationPathStatus.Invalid && path.Corners.Count > 0;

    /// <summary>Paths are found at once, so none is ever pending.</summary>
    public bool PathPending => false;

    public NavigationPathStatus PathStatus => path.Status;

    /// <summary>The distance left along the path; 0 without one.</summary>
    public float RemainingDistance { get; private set; }

    /// <summary>Whether the agent stands on the walkable area.</summary>
    public bool IsOnArea { get; private set; }

    /// <summary>The corner the agent walks towards, or its position without a path.</summary>
    public Vector3 SteeringTarget => HasPath && nextCorner < path.Corners.Count ? path.Corners[nextCorner] : Transform.Position;

    /// <summary>Whether the agent is on a link's crossing now.</summary>
    public bool IsCrossingLink => HasPath && nextCorner > 0 && nextCorner < path.Corners.Count && path.IsLinkCrossing(nextCorner - 1);

    private bool IsMoving => speed > MovingSpeed && HasPath && !IsStopped;

    /// <summary>Finds a path to <paramref name="target"/> and walks it; false when there is none at all.</summary>
    public bool SetDestination(Vector3 target)
    {
        Destination = target;
        if (Area() is not { } grid)
        {
            path.Clear();
            return false;
        }

        grid.CalculatePath(Transform.Position, target, path);
        BeginPath(grid);
        return HasPath;
    }

    /// <summary>Fills <paramref name="into"/> with a path from here to <paramref name="target"/>, without walking it.</summary>
    public bool CalculatePath(Vector3 target, NavigationPath into)
    {
        if (Area() is not { } grid)
        {
            into.Clear();
            return false;
        }

        return grid.CalculatePath(Transform.Position, target, into) != NavigationPathStatus.Invalid;
    }

    /// <summary>Walks a path made earlier; false when it leads nowhere.</summary>
    public bool SetPath(NavigationPath newPath)
    {
        if (Area() is not { } grid || newPath.Status == NavigationPathStatus.Invalid || newPath.Corners.Count == 0)
        {
            ResetPath();
            return false;
        }

        path.CopyFrom(newPath);
        Destination = path.End;
        BeginPath(grid);
        return true;
    }

    /// <summary>Forgets the path; the agent stands where it is.</summary>
    public void ResetPath()
    {
        path.Clear();
        nextCorner = 0;
        RemainingDistance = 0f;
    }

    /// <summary>Moves the agent at once to the walkable point nearest <paramref name="position"/>, forgetting its path.</summary>
    public bool Warp(Vector3 position)
    {
        if (NavigationSystem.Current?.Grid is not { } grid || !grid.SamplePosition(position, SnapDistance, out var hit))
        {
            return false;
        }

        Transform.Position = hit.Position;
        placedAt = hit.Position;
        IsOnArea = true;
        ResetPath();
        Velocity = Vector3.Zero;
        return true;
    }

    protected internal override void OnEnable()
    {
        NavigationSystem.Obtain().AddAgent(this);
        Snap();
    }

    protected internal override void OnDisable()
    {
        NavigationSystem.Current?.RemoveAgent(this);
        ResetPath();
        Velocity = Vector3.Zero;
        IsOnArea = false;
    }

    internal void OnAreaBaked()
    {
        Snap();
        if (HasPath && IsOnArea)
        {
            SetDestination(Destination);
        }
    }

    private void Snap()
    {
        IsOnArea = false;
        if (NavigationSystem.Current?.Grid is { } grid && grid.SamplePosition(Transform.Position, SnapDistance, out var hit))
        {
            Transform.Position = hit.Position;
            IsOnArea = true;
        }

        placedAt = Transform.Position;
    }

    /// <summary>The grid, once the agent stands on it.</summary>
    private NavigationGrid? Area()
    {
        if (!IsOnArea && IsActiveAndEnabled)
        {
            Snap();
        }

        return IsOnArea ? NavigationSystem.Current?.Grid : null;
    }

    private void BeginPath(NavigationGrid grid)
    {
        // A path from elsewhere, or from the nearest open point to an agent caught in a shut door, starts with a walk to its start.
        placedAt = Transform.Position;
        nextCorner = HasPath && Vector2.Distance(new Vector2(Transform.Position.X, Transform.Position.Z), new Vector2(path.Corners[0].X, path.Corners[0].Z)) > StartTolerance ? 0 : 1;
        pathVersion = grid.Version;
        hasDrifted = false;
        stallTimer = 0f;
        passThroughTimer = 0f;
        RemainingDistance = HasPath ? Remaining(Transform.Position) : 0f;
        bestRemaining = RemainingDistance;
    }

    internal void Step(NavigationGrid grid, float deltaTime, List<NavigationAgent> agents, List<NavigationBlocker> blockers, AgentNeighbourhood neighbourhood, int ownIndex)
    {
        if (!IsOnArea || !HasPath)
        {
            velocity = Vector3.Zero;
            speed = 0f;
            StepAside(grid, deltaTime, blockers);
            return;
        }

        var position = Transform.Position;
        if (!MathUtil.ApproximatelyEqual(position, placedAt))
        {
            // Moved by someone else since the last step: back onto the area, and on from there. On a link the
            // agent is off the area by nature, and whoever carries it over the link is let be.
            if (!IsCrossingLink)
            {
                Snap();
                position = Transform.Position;
            }

            hasDrifted = true;
        }

        if (pathVersion != grid.Version || (hasDrifted && !IsCrossingLink && !LegsClear(grid, position, firstOnly: true)))
        {
            Revise(grid, position);
            if (!HasPath)
            {
                velocity = Vector3.Zero;
                speed = 0f;
                return;
            }
        }

        RemainingDistance = Remaining(position);
        var toGo = RemainingDistance - StoppingDistance;
        if (IsStopped || toGo <= ArrivalTolerance)
        {
            velocity = Vector3.Zero;
            speed = 0f;
            StepAside(grid, deltaTime, blockers);
            return;
        }

        var crossing = IsCrossingLink;
        var lateral = Vector3.Zero;
        var giveWay = 1f;
        if (!crossing)
        {
            var fade = MathUtil.Clamp01((RemainingDistance - AvoidanceFadeStart) / AvoidanceFadeDistance);
            lateral = Avoid(position, agents, blockers, neighbourhood, ownIndex, passThroughTimer <= 0f, ref giveWay) * fade;
            giveWay = MathUtil.LerpUnclamped(1f, giveWay, fade);
        }

        var cruise = MathF.Min(Speed, MathF.Max(SlowestApproach, MathF.Sqrt(2f * Acceleration * toGo)));
        speed = speed < cruise ? MathF.Min(cruise, speed + Acceleration * deltaTime) : cruise;
        var moved = Advance(position, MathF.Min(speed * giveWay * deltaTime, toGo));
        if (!IsCrossingLink)
        {
            if (lateral.LengthSquared() > 0f)
            {
                var aside = moved + lateral * deltaTime;
                if (grid.WalkableCellAt(aside) >= 0 && grid.IsLineClear(moved, aside))
                {
                    moved = aside;
                    hasDrifted = true;
                }
            }

            if (blockers.Count > 0)
            {
                var kept = KeepClear(grid, position, moved, blockers);
                if (!MathUtil.ApproximatelyEqual(kept, moved))
                {
                    moved = kept;
                    hasDrifted = true;
                    SkipCoveredCorners(grid, moved, blockers);
                    StopShortOfCoveredEnd(moved, blockers);
                }
            }

            var cell = grid.WalkableCellAt(moved);
            if (cell >= 0)
            {
                moved.Y = grid.Floors[cell];
            }
        }

        Transform.Position = moved;
        placedAt = moved;
        velocity = (moved - position) / deltaTime;
        Face(deltaTime);
        RemainingDistance = Remaining(moved);
        WatchHeadway(deltaTime);
    }

    /// <summary>After the area changed or the agent was pushed off its line: keep the path if it still holds, else find a new one.</summary>
    private void Revise(NavigationGrid grid, Vector3 position)
    {
        var stillHolds = pathVersion == grid.Version ||
                         (grid.HasCompletePath(position, Destination) == (path.Status == NavigationPathStatus.Complete) &&
                          LegsClear(grid, position, firstOnly: false));
        if (stillHolds && !hasDrifted)
        {
            pathVersion = grid.Version;
            return;
        }

        grid.CalculatePath(position, Destination, path);
        var best = bestRemaining;
        var stalled = stallTimer;
        BeginPath(grid);

        // A new path after a push aside is the same journey: headway is still measured against the best so far.
        bestRemaining = MathF.Min(best, RemainingDistance);
        stallTimer = stalled;
    }

    /// <summary>Whether the legs ahead still run over open cells; the first from where the agent stands now.</summary>
    private bool LegsClear(NavigationGrid grid, Vector3 position, bool firstOnly)
    {
        var corners = path.Corners;
        if (nextCorner >= corners.Count)
        {
            return true;
        }

        // Standing inside a door that has just shut, the agent walks out of it along its path.
        if (grid.WalkableCellAt(position) >= 0 && !IsCrossingLink && !grid.IsLineClear(position, corners[nextCorner]))
        {
            return false;
        }

        if (firstOnly)
        {
            return true;
        }

        for (var i = nextCorner; i + 1 < corners.Count; i++)
        {
            if (!path.IsLinkCrossing(i) && !grid.IsLineClear(corners[i], corners[i + 1]))
            {
                return false;
            }
        }

        return true;
    }

    private float Remaining(Vector3 position)
    {
        var corners = path.Corners;
        if (nextCorner >= corners.Count)
        {
            return 0f;
        }

        var distance = Vector3.Distance(position, corners[nextCorner]);
        for (var i = nextCorner + 1; i < corners.Count; i++)
        {
            distance += Vector3.Distance(corners[i - 1], corners[i]);
        }

        return distance;
    }

    /// <summary>Walks <paramref name="travel"/> metres along the corners, passing those it reaches.</summary>
    private Vector3 Advance(Vector3 position, float travel)
    {
        var corners = path.Corners;
        while (travel > 0f && nextCorner < corners.Count)
        {
            var corner = corners[nextCorner];
            var distance = Vector3.Distance(position, corner);
            if (distance <= travel)
            {
                position = corner;
                travel -= distance;
                nextCorner++;
                hasDrifted = false;
            }
            else
            {
                position += (corner - position) * (travel / distance);
                travel = 0f;
            }
        }

        return position;
    }

    /// <summary>The sideways step away from the agents and blockers close by, and how much to slow down for one in the way.</summary>
    private Vector3 Avoid(Vector3 position, List<NavigationAgent> agents, List<NavigationBlocker> blockers, AgentNeighbourhood neighbourhood, int ownIndex, bool avoidsAgents, ref float giveWay)
    {
        var heading = MathUtil.Flat(SteeringTarget - position);
        var headingLength = heading.Length();
        if (headingLength < 1e-4f)
        {
            return Vector3.Zero;
        }

        heading /= headingLength;
        var ownVelocity = heading * MathF.Max(speed, Speed * AvoidanceStrength);
        var push = Vector3.Zero;
        var near = avoidsAgents ? neighbourhood.Near(position, Radius + neighbourhood.LargestRadius + AvoidanceMargin + (Speed * LookAhead)) : null;
        for (var n = 0; near is not null && n < near.Count; n++)
        {
            var i = near[n];
            var other = agents[i];
            if (other == this)
            {
                continue;
            }

            var outranks = other.AvoidancePriority < AvoidancePriority || (other.AvoidancePriority == AvoidancePriority && i < ownIndex);
            Weigh(position, heading, ownVelocity, ref push, other.Transform.Position, other.Radius, other.velocity, other.IsMoving, Importance(other), outranks, i < ownIndex, ref giveWay);
        }

        foreach (var blocker in blockers)
        {
            Weigh(position, heading, ownVelocity, ref push, blocker.Transform.Position, blocker.Radius, blocker.Velocity, blocker.IsMoving, BlockerWeight, outranks: true, passOnRight: true, ref giveWay);
        }

        var limit = Speed * AvoidanceStrength;
        var strength = MathF.Min(push.Length(), 1f) * limit;
        return strength < 1e-6f ? Vector3.Zero : push / push.Length() * MathF.Min(strength, limit);
    }

    /// <summary>Adds one other walker's share to the sideways step, and slows down for him where he is in the way.</summary>
    private void Weigh(Vector3 position, Vector3 heading, Vector3 ownVelocity, ref Vector3 push, Vector3 otherPosition, float otherRadius, Vector3 otherVelocity, bool otherMoving, float importance, bool outranks, bool passOnRight, ref float giveWay)
    {
        var offset = MathUtil.Flat(position - otherPosition);
        var range = Radius + otherRadius + AvoidanceMargin;
        if (offset.LengthSquared() > (range + Speed * LookAhead) * (range + Speed * LookAhead) ||
            MathF.Abs(position.Y - otherPosition.Y) > Height)
        {
            return;
        }

        // Where the two would come closest within the look-ahead, each keeping its way.
        var right = new Vector3(heading.Z, 0f, -heading.X);
        var closing = ownVelocity - MathUtil.Flat(otherVelocity);
        var closingSquared = closing.LengthSquared();
        var when = closingSquared < 1e-8f ? 0f : Math.Clamp(-Vector3.Dot(offset, closing) / closingSquared, 0f, LookAhead);
        var apart = offset + closing * when;
        var distance = apart.Length();
        if (distance >= range)
        {
            return;
        }

        var closeness = (1f - distance / range) * (1f - when / LookAhead);
        var away = distance > 1e-4f ? apart / distance : (passOnRight ? right : -right);
        var along = Vector3.Dot(offset, heading) > 0f ? 1f : -1f;
        var aside = away - heading * Vector3.Dot(away, heading);
        var asideLength = aside.Length();

        // Meeting head on, or right behind: both keep to their right, so they pass instead of mirroring.
        aside = asideLength < HeadOnLateral ? right : aside / asideLength;
        push += aside * (closeness * (along > 0f ? BehindWeight : 1f) * importance);

        var isAhead = along < 0f;
        var otherHeading = Vector3.Dot(MathUtil.Flat(otherVelocity), heading);
        if (isAhead && otherMoving && otherHeading < 0f && outranks)
        {
            giveWay = MathF.Min(giveWay, 1f - YieldSlowdown * closeness);
        }

        // Walking the same way close behind someone: fall in behind instead of walking into him.
        var now = offset.Length();
        var sideways = (offset - heading * Vector3.Dot(offset, heading)).Length();
        if (isAhead && otherMoving && otherHeading > 0f && now < range && sideways < Radius + otherRadius)
        {
            var gap = (now - Radius - otherRadius) / AvoidanceMargin;
            giveWay = MathF.Min(giveWay, Math.Clamp(gap, SlowestFollow, 1f));
        }
    }

    /// <summary>
    /// A standing agent that a blocker walks into steps back out of his circle, as fast as he comes on, where the
    /// floor lets it; one on a link is let be, and so is one a blocker is put down beside.
    /// </summary>
    private void StepAside(NavigationGrid grid, float deltaTime, List<NavigationBlocker> blockers)
    {
        if (!IsOnArea || IsCrossingLink)
        {
            return;
        }

        var position = Transform.Position;
        foreach (var blocker in blockers)
        {
            var centre = blocker.Transform.Position;
            var clear = Radius + blocker.Radius;
            var offset = MathUtil.Flat(position - centre);
            var distance = offset.Length();
            if (!blocker.IsWalking || distance >= clear - ClearTolerance || MathF.Abs(position.Y - centre.Y) > MathF.Max(Height, blocker.Height))
            {
                continue;
            }

            var outward = distance > 1e-4f ? offset / distance : -MathUtil.Flat(Transform.Forward);
            var step = outward * MathF.Min(clear - distance, (Speed + MathUtil.Flat(blocker.Velocity).Length()) * deltaTime);
            var aside = position + step;
            if (grid.WalkableCellAt(aside) is var cell and >= 0 && grid.IsLineClear(position, aside))
            {
                aside.Y = grid.Floors[cell];
                position = aside;
            }
        }

        if (!MathUtil.ApproximatelyEqual(position, Transform.Position))
        {
            Transform.Position = position;
            placedAt = position;
        }
    }

    /// <summary>
    /// Passes the corners a blocker stands on (a path hugging a door frame where the guard stands) when the corner
    /// after can be walked to straight; the last corner is kept, so the agent waits at the edge of one standing on it.
    /// </summary>
    private void SkipCoveredCorners(NavigationGrid grid, Vector3 position, List<NavigationBlocker> blockers)
    {
        var corners = path.Corners;
        while (nextCorner + 1 < corners.Count && !path.IsLinkCrossing(nextCorner) && IsCovered(corners[nextCorner], blockers) &&
               grid.IsLineClear(position, corners[nextCorner + 1]))
        {
            nextCorner++;
        }
    }

    /// <summary>
    /// Held at the edge of a blocker who stands on the path's end (the guard on a queue's first place, or on the
    /// spot behind him a follower makes for), the agent is done where it stands: as near as it can come.
    /// </summary>
    private void StopShortOfCoveredEnd(Vector3 position, List<NavigationBlocker> blockers)
    {
        var corners = path.Corners;
        if (corners.Count == 0 || !IsCovered(path.End, blockers, margin: 0f))
        {
            return;
        }

        foreach (var blocker in blockers)
        {
            var reach = Radius + (2f * blocker.Radius) + AvoidanceMargin;
            if (MathUtil.Flat(position - path.End).LengthSquared() < reach * reach)
            {
                nextCorner = corners.Count;
                RemainingDistance = 0f;
                return;
            }
        }
    }

    private bool IsCovered(Vector3 point, List<NavigationBlocker> blockers, float margin = AvoidanceMargin)
    {
        foreach (var blocker in blockers)
        {
            var clear = Radius + blocker.Radius + margin;
            if (MathUtil.Flat(point - blocker.Transform.Position).LengthSquared() < clear * clear)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Where the agent may go instead of <paramref name="moved"/> so that it never enters a blocker's circle: it
    /// slides along the circle's edge, stops at it, or, when the blocker walked into it, steps back out.
    /// </summary>
    private Vector3 KeepClear(NavigationGrid grid, Vector3 position, Vector3 moved, List<NavigationBlocker> blockers)
    {
        var touched = false;
        foreach (var blocker in blockers)
        {
            var centre = blocker.Transform.Position;
            if (MathF.Abs(moved.Y - centre.Y) > MathF.Max(Height, blocker.Height))
            {
                continue;
            }

            var clear = Radius + blocker.Radius;
            var offset = MathUtil.Flat(moved - centre);
            if (offset.LengthSquared() >= clear * clear)
            {
                continue;
            }

            var from = MathUtil.Flat(position - centre);
            var fromLength = from.Length();
            if (fromLength < clear - ClearTolerance)
            {
                // He walked into the agent: it steps back out to his edge where it can.
                var outward = fromLength > 1e-4f ? from / fromLength : -MathUtil.Flat(Transform.Forward);
                var instead = centre + outward * clear;
                instead.Y = position.Y;
                moved = IsOpen(grid, position, instead) ? instead : position;
                continue;
            }

            // Coming from outside: walk round his edge, on the side the step leans to, or on the other when a wall
            // is in the way there, keeping to the side chosen until clear of him.
            var step = MathUtil.Flat(moved - position).Length();
            var normal = from / fromLength;
            var tangent = new Vector3(-normal.Z, 0f, normal.X);
            if (roundSide == 0)
            {
                roundSide = Vector3.Dot(moved - position, tangent) >= 0f ? 1 : -1;
            }

            moved = position;
            for (var attempt = 0; attempt < 2; attempt++)
            {
                var round = centre + Vector3.Normalize(from + tangent * (roundSide * step)) * clear;
                round.Y = position.Y;
                if (IsOpen(grid, position, round))
                {
                    moved = round;
                    break;
                }

                roundSide = -roundSide;
            }

            touched = true;
        }

        if (!touched)
        {
            roundSide = 0;
        }

        return moved;
    }

    private static bool IsOpen(NavigationGrid grid, Vector3 from, Vector3 to) => grid.WalkableCellAt(to) >= 0 && grid.IsLineClear(from, to);

    private float Importance(NavigationAgent other) =>
        other.AvoidancePriority < AvoidancePriority ? ImportantWeight : other.AvoidancePriority > AvoidancePriority ? UnimportantWeight : 1f;

    private void Face(float deltaTime)
    {
        var flat = MathUtil.Flat(velocity);
        if (!UpdateRotation || flat.LengthSquared() < 1e-6f)
        {
            return;
        }

        Transform.Rotation = Rotations.RotateTowards(Transform.Rotation, Rotations.LookRotation(flat), AngularSpeed * deltaTime);
    }

    /// <summary>An agent that gains no ground for a while stops avoiding for a moment, so nobody stays stuck.</summary>
    private void WatchHeadway(float deltaTime)
    {
        passThroughTimer = MathF.Max(0f, passThroughTimer - deltaTime);
        if (RemainingDistance < bestRemaining - StallHeadway)
        {
            bestRemaining = RemainingDistance;
            stallTimer = 0f;
            return;
        }

        stallTimer += deltaTime;
        if (stallTimer >= StallTime)
        {
            passThroughTimer = PassThroughTime;
            stallTimer = 0f;
            bestRemaining = RemainingDistance;
        }
    }
}
