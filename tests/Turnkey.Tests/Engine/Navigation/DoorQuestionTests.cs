using System.Numerics;
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Navigation;
using Turnkey.Engine.Physics;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;
using Turnkey.Tests.Shared;
using NavigationApi = Turnkey.Engine.Navigation.Navigation;

namespace Turnkey.Tests.Engine.Navigation;

/// <summary>
/// On a level of many rooms joined by doors, most of them shut, the quick door question says a way exists exactly when
/// the path search finds a complete one, and keeps saying so as doors open and shut.
/// </summary>
public sealed class DoorQuestionTests
{
    private const int Queries = 60;

    private static readonly RoomGridLevel Level = new(Rooms: 5, RoomSize: 10f, Furnished: false);

    private static float Side => Level.Side;

    [Fact]
    public void The_door_question_agrees_with_the_path_search_whichever_doors_are_shut()
    {
        using var host = new HeadlessHost(new EngineLoop());
        var doors = Level.Build(host.Loop.Scenes.Active);
        var area = NavigationApi.Bake(new NavigationBakeSettings
        {
            Area = new Bounds(new Vector3(-Side / 2f, -0.5f, -Side / 2f), new Vector3(Side / 2f, 0.5f, Side / 2f)),
        });
        var path = new NavigationPath();
        var outcomes = new HashSet<bool>();

        // Every door open, then one in two shut, then two in three, then one in four.
        foreach (var shutEvery in new[] { 0, 2, 3, 4 })
        {
            for (var i = 0; i < doors.Count; i++)
            {
                doors[i].Enabled = shutEvery > 0 && (shutEvery == 3 ? i % 3 != 0 : i % shutEvery == 0);
            }

            for (var i = 0; i < Queries; i++)
            {
                var (from, to) = (Level.Point(2 * i), Level.Point(2 * i + 1));
                var found = area.CalculatePath(from, to, path) == NavigationPathStatus.Complete;
                outcomes.Add(found);
                Assert.True(found == area.HasCompletePath(from, to), $"with one door in {shutEvery} shut, the door question and the search disagree from {from} to {to}");
            }
        }

        Assert.Equal(2, outcomes.Count);
    }

}
