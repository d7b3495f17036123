using System.Numerics;
using Turnkey.Content.Prison;
using Turnkey.Engine.Navigation;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Configs;
using Turnkey.Game.Prisoners.Places;
using Turnkey.Game.World.Furniture;

namespace Turnkey.Playtest;

/// <summary>
/// A gathering place with room for a crowd far larger than the day's: standing points laid over the whole walkable
/// yard at a prisoner's own spacing, beside the yard's talk circles, so that two hundred prisoners idle there as
/// twenty do in the prison's own places instead of stacking on its few standing points.
/// </summary>
internal static class CrowdFloor
{
    /// <summary>How far apart the standing points lie: two prisoners side by side, with room to pass between.</summary>
    private const float Spacing = 1.5f;

    /// <summary>How far in from the fence the outermost points lie, off the grass verge.</summary>
    private const float FenceStandOff = 1.7f;

    /// <summary>A point is kept when the walkable floor lies this close under it, so none stands inside furniture.</summary>
    private const float OnTheFloor = 0.05f;

    public static PrisonerIdleStateContext Build(PrisonerIdleStateContext yard)
    {
        var holder = yard.GameObject.AddChild("Crowd Floor");
        var points = holder.AddChild("Standing Points");
        var area = FloorPlan.Yard.Area;
        var placed = new List<StandingPoint>();
        for (var x = area.West + FenceStandOff; x <= area.East - FenceStandOff; x += Spacing)
        {
            for (var z = area.South + FenceStandOff; z <= area.North - FenceStandOff; z += Spacing)
            {
                if (!Navigation.SamplePosition(new Vector3(x, 0f, z), OnTheFloor, out var hit) || hit.Distance > OnTheFloor)
                {
                    continue;
                }

                var point = points.AddChild($"Standing Point {placed.Count + 1}");
                point.Transform.Position = hit.Position;
                placed.Add(point.Add(new StandingPoint()));
            }
        }

        return holder.Add(new PrisonerIdleStateContext
        {
            Config = new PrisonerIdleStateContextConfig { IncludeIdleStanding = true },
            Points = placed,
            CommunicationParty = yard.CommunicationParty,
        });
    }

    /// <summary>How many prisoners the floor stands without two on one point.</summary>
    public static int Room(PrisonerIdleStateContext floor) => floor.Points.Count;
}
