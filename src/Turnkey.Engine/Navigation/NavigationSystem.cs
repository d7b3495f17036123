/*
 * Keeps the baked grid in step with the obstacles, links and agents registered on it, and advances
 * the agents once a frame. Components register through Obtain, which creates the shared instance,
 * and unregister through Current, so teardown never creates one. Registration may come before
 * Bake: obstacles and links are held in lists and put on the grid once it exists. Afterwards the
 * frame hook runs Step, which re-places moved obstacles before the agents move.
 */
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Physics;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Timing;

namespace Turnkey.Engine.Navigation;

/// <summary>
/// The navigation of one engine loop: the baked grid, the obstacles, links and agents on it, and the frame step
/// that moves the agents. Made on first use and dropped with the rest of the static state.
/// </summary>
internal sealed class NavigationSystem
{
    private static NavigationSystem? current;

    private readonly FrameHook hook;
    private readonly List<NavigationObstacle> obstacles = [];
    private readonly List<NavigationLink> links = [];
    private bool linksDirty;

    private NavigationSystem()
    {
        hook = new FrameHook(FramePhase.Navigation, 0, Step);
        hook.Ensure();
    }

    public static NavigationSystem? Current => current;

    public NavigationGrid? Grid { get; private set; }

    private readonly AgentNeighbourhood neighbourhood = new();

    /// <summary>The enabled agents, in the order they were enabled: the order they move in.</summary>
    public List<NavigationAgent> Agents { get; } = [];

    /// <summary>The enabled blockers the agents keep clear of.</summary>
    public List<NavigationBlocker> Blockers { get; } = [];

    public static NavigationSystem Obtain()
    {
        if (current is null)
        {
            current = new NavigationSystem();
            EngineStatics.Register(Drop);
        }

        return current;
    }

    private static void Drop()
    {
        current?.hook.Reset();
        current = null;
    }

    public NavigationGrid Bake(NavigationBakeSettings settings)
    {
        var solids = new List<Bounds>();
        foreach (var collider in EngineLoop.Running.Scenes.FindAll<Collider>())
        {
            // Keeps only enabled, solid, immobile colliders on a chosen layer. The mask is tested
            // by bit: layer 3 gives 1 << 3 = 8, so a mask of 12 includes it and a mask of 4 does
            // not.
            if (collider.IsActiveAndEnabled && !collider.IsTrigger && collider is not CharacterController &&
                (settings.LayerMask & (1 << collider.GameObject.Layer)) != 0 && collider.AttachedRigidbody is null &&
                collider.GetComponentInParent<NavigationObstacle>() is null && collider.GetComponentInParent<NavigationAgent>() is null)
            {
                solids.Add(collider.Bounds);
            }
        }

        Grid = NavigationGrid.Bake(settings, solids);
        foreach (var obstacle in obstacles)
        {
            // The recorded cells belong to the previous grid, so the flag is cleared without a
            // Lift; subtracting them from the new grid would unbalance its counts.
            obstacle.IsPlaced = false;
            Place(obstacle);
        }

        // Links hold cell indices of the grid they were sampled on, so a new grid forces them to
        // be sampled again, before the agents are told.
        linksDirty = true;
        RefreshLinks();
        foreach (var agent in Agents)
        {
            agent.OnAreaBaked();
        }

        return Grid;
    }

    public void AddObstacle(NavigationObstacle obstacle)
    {
        if (!obstacles.Contains(obstacle))
        {
            obstacles.Add(obstacle);
            Place(obstacle);
        }
    }

    public void RemoveObstacle(NavigationObstacle obstacle)
    {
        // Unblocking comes first, while the cells are still recorded; Lift then finds IsBlocking
        // false and takes off only the footprint, not the block a second time.
        SetBlocking(obstacle, false);
        Lift(obstacle);
        obstacles.Remove(obstacle);
    }

    public void SetBlocking(NavigationObstacle obstacle, bool blocking)
    {
        // Keeps the +1 and -1 changes paired: two enables in a row would otherwise add 2, and one
        // disable would leave 1 behind.
        if (obstacle.IsBlocking == blocking)
        {
            return;
        }

        // Stored even with no grid, so that a later Place knows to apply the block.
        obstacle.IsBlocking = blocking;
        if (Grid is not null && obstacle.IsPlaced)
        {
            Grid.ChangeBlocks(obstacle.Cells, blocking ? 1 : -1);
        }
    }

    /// <summary>Puts an obstacle's footprint on the grid, and blocks it when the obstacle is enabled.</summary>
    private void Place(NavigationObstacle obstacle)
    {
        if (Grid is null || obstacle.IsPlaced)
        {
            return;
        }

        obstacle.Cells.Clear();
        Grid.CollectObstacleCells(obstacle.Bounds, obstacle.Cells);
        // Step compares this version with the transform's to notice a move.
        obstacle.PlacedVersion = obstacle.Transform.Version;
        obstacle.IsPlaced = true;
        Grid.ChangeFootprint(obstacle.Cells, 1);
        if (obstacle.IsBlocking)
        {
            Grid.ChangeBlocks(obstacle.Cells, 1);
        }
    }

    /// <summary>
    /// Undoes Place using the stored cells, not the current bounds, since the obstacle may have
    /// moved since. IsBlocking is left alone so that a following Place blocks again.
    /// </summary>
    private void Lift(NavigationObstacle obstacle)
    {
        if (Grid is null || !obstacle.IsPlaced)
        {
            return;
        }

        if (obstacle.IsBlocking)
        {
            Grid.ChangeBlocks(obstacle.Cells, -1);
        }

        Grid.ChangeFootprint(obstacle.Cells, -1);
        obstacle.IsPlaced = false;
    }

    public void AddLink(NavigationLink link)
    {
        links.Add(link);
        linksDirty = true;
        RefreshLinks();
    }

    public void RemoveLink(NavigationLink link)
    {
        links.Remove(link);
        linksDirty = true;
        RefreshLinks();
    }

    private void RefreshLinks()
    {
        // Without a grid the flag stays set, and the links wait for Bake.
        if (!linksDirty || Grid is null)
        {
            return;
        }

        linksDirty = false;
        Grid.Links.Clear();
        foreach (var link in links)
        {
            var start = Grid.SampleCell(link.WorldStart, NavigationGrid.QueryReach, out var startHit);
            var end = Grid.SampleCell(link.WorldEnd, NavigationGrid.QueryReach, out var endHit);
            // A link is left out when either end finds no cell (a negative index) or both ends
            // land in the same one. It stays in the list and is tried again at the next refresh.
            if (start >= 0 && end >= 0 && start != end)
            {
                Grid.Links.Add(new GridLink(start, end, startHit.Position, endHit.Position));
            }
        }

        Grid.Changed();
    }

    public void AddAgent(NavigationAgent agent)
    {
        if (!Agents.Contains(agent))
        {
            Agents.Add(agent);
        }
    }

    public void RemoveAgent(NavigationAgent agent) => Agents.Remove(agent);

    public void AddBlocker(NavigationBlocker blocker)
    {
        if (!Blockers.Contains(blocker))
        {
            Blockers.Add(blocker);
        }
    }

    public void RemoveBlocker(NavigationBlocker blocker) => Blockers.Remove(blocker);

    private void Step(float deltaTime)
    {
        if (Grid is not { } grid)
        {
            return;
        }

        // An obstacle that moved is lifted and put down again where it stands now.
        foreach (var obstacle in obstacles)
        {
            if (obstacle.IsPlaced && obstacle.PlacedVersion != obstacle.Transform.Version)
            {
                // Lift must come first: Place returns at once for an obstacle still marked as
                // placed.
                Lift(obstacle);
                Place(obstacle);
            }
        }

        // Checked only after the obstacles, so one moved while time stands still is still
        // re-placed.
        if (deltaTime <= 0f)
        {
            return;
        }

        foreach (var blocker in Blockers)
        {
            blocker.Measure(deltaTime);
        }

        neighbourhood.Sort(Agents);
        for (var i = 0; i < Agents.Count; i++)
        {
            Agents[i].Step(grid, deltaTime, Agents, Blockers, neighbourhood, i);
        }
    }
}
