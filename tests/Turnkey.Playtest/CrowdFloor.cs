using System.Numerics;
using Turnkey.Content.Prison;
using Turnkey.Content.Prison.Gathering;
using Turnkey.Content.Prison.Plan;
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Navigation;
using Turnkey.Engine.Physics;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Configs;
using Turnkey.Game.Prisoners.Places;
using Turnkey.Game.World.Furniture;

namespace Turnkey.Playtest;

/// <summary>
/// A larger test floor for a crowd far bigger than the day's, built south of the prison's boundary: yard-sized
/// plots laid side by side, each with the yard's own standing points and talk circles, so that every plot holds as
/// many men on as many square metres as the yard holds in the busiest stage of a day. A crowd of two hundred then
/// walks, stands and talks at the prison's own density, and what it costs is what each prisoner costs the game,
/// not the crush of two hundred men on one yard that no prison would hold.
/// </summary>
internal static class CrowdFloor
{
    /// <summary>The prisoners the day lets into the yard, for how many men a yard-sized plot carries.</summary>
    private const int YardDayCrowd = 20;

    /// <summary>How far south of the prison's own boundary the test floor starts, so nobody walks from one to the other.</summary>
    private const float Gap = 8f;

    /// <summary>The fence round the test floor: as high as a man, and thick enough to bake as a wall.</summary>
    private const float FenceHeight = 2f;

    private const float FenceThickness = 0.5f;

    private const float FloorThickness = 0.2f;

    /// <summary>Builds a floor with a plot for every <see cref="YardDayCrowd"/> of <paramref name="crowd"/>, fenced, and bakes the walkable area again to cover it.</summary>
    public static PrisonerIdleStateContext Build(GameObject level, int crowd)
    {
        var plots = (int)Math.Ceiling(crowd / (double)YardDayCrowd);
        var columns = (int)Math.Ceiling(Math.Sqrt(plots));
        var rows = (int)Math.Ceiling(plots / (double)columns);
        var yard = FloorPlan.Yard.Area;
        var north = FloorPlan.Footprint.South - Gap;
        var floor = new Area(
            West: -columns * yard.Width / 2f,
            East: columns * yard.Width / 2f,
            South: north - (rows * yard.Depth),
            North: north);

        var holder = level.AddChild("Crowd Floor");
        AddGroundAndFence(holder, floor);

        var standing = new List<Vector3>();
        var circles = new List<Vector3>();
        for (var plot = 0; plot < plots; plot++)
        {
            // Each plot's south-west corner lies where the yard's does, moved onto the floor.
            var shift = new Vector3(
                floor.West + (plot % columns * yard.Width) - yard.West,
                0f,
                floor.South + (plot / columns * yard.Depth) - yard.South);
            standing.AddRange(YardPlaces.Standing.Select(point => point + shift));
            circles.AddRange(YardPlaces.CircleCentres.Select(point => point + shift));
        }

        Rebake(floor);
        var points = holder.AddChild("Standing Points");
        var talk = holder.AddChild("Talk Circles");
        return holder.Add(new PrisonerIdleStateContext
        {
            Config = new PrisonerIdleStateContextConfig { IncludeIdleStanding = true },
            Points = [.. standing.Select((place, i) => Place(points, $"Standing Point {i + 1}", place).GameObject.Add(new StandingPoint()))],
            CommunicationParty = talk.Add(new CommunicationParty
            {
                CirclePoints = [.. circles.Select((place, i) => Place(talk, $"Circle Place {i + 1}", place))],
                SmallCircleRadius = YardPlaces.SmallCircleRadius,
                LargeCircleRadius = YardPlaces.LargeCircleRadius,
                MinUnitsInGroup = GatheringPlan.MinUnitsInGroup,
                MaxUnitsInGroup = GatheringPlan.MaxUnitsInGroup,
            }),
        });
    }

    /// <summary>How many prisoners the floor stands without two on one point.</summary>
    public static int Room(PrisonerIdleStateContext floor) => floor.Points.Count;

    private static void AddGroundAndFence(GameObject holder, Area floor)
    {
        holder.Add(new BoxCollider
        {
            Center = floor.CentreAt(-FloorThickness / 2f),
            Size = new Vector3(floor.Width, FloorThickness, floor.Depth),
        });

        var outside = floor.Inset(-FenceThickness);
        var fence = new[]
        {
            new Bounds(new Vector3(outside.West, 0f, outside.South), new Vector3(outside.East, FenceHeight, floor.South)),
            new Bounds(new Vector3(outside.West, 0f, floor.North), new Vector3(outside.East, FenceHeight, outside.North)),
            new Bounds(new Vector3(outside.West, 0f, floor.South), new Vector3(floor.West, FenceHeight, floor.North)),
            new Bounds(new Vector3(floor.East, 0f, floor.South), new Vector3(outside.East, FenceHeight, floor.North)),
        };
        var walls = holder.AddChild("Fence");
        foreach (var wall in fence)
        {
            walls.Add(new BoxCollider { Center = wall.Center, Size = wall.Size });
        }
    }

    /// <summary>Bakes the prison's walkable area again over a box grown to take in the test floor and its fence.</summary>
    private static void Rebake(Area floor)
    {
        var prison = EngineLoop.Running.Scenes.Find<NavigationSurface>()?.Settings
            ?? throw new InvalidOperationException("The started prison has no walkable floor to grow");
        var outside = floor.Inset(-FenceThickness);
        var grown = prison.Area
            .Encapsulate(new Vector3(outside.West, prison.Area.Min.Y, outside.South))
            .Encapsulate(new Vector3(outside.East, prison.Area.Max.Y, outside.North));
        Navigation.Bake(prison with { Area = grown });
    }

    private static Transform Place(GameObject parent, string name, Vector3 position)
    {
        var point = parent.AddChild(name);
        point.Transform.Position = position;
        return point.Transform;
    }
}
