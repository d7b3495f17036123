/*
 * Fills a separate test floor with extra prisoners in an already started prison. Add looks up the
 * controllers it needs, builds the floor and checks its room, then for each prisoner registers a
 * record, instantiates the template, initialises it and sets its behaviour.
 */
using Turnkey.Content.People;
using Turnkey.Content.Tuning;
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Mathematics;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Player.Dialogue;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.Saving;
using Turnkey.Game.World;

namespace Turnkey.Playtest;

/// <summary>Adds to the started prison prisoners who chill on a larger test floor of their own beside it: they walk, stand and talk in circles, as the yard's men do.</summary>
internal static class YardCrowd
{
    /// <summary>
    /// Prisoners get IDs 1000, 1001 and so on; a second call to Add on the same prison would hand
    /// out the same IDs again.
    /// </summary>
    private const int FirstId = 1000;

    public static void Add(HeadlessHost host, int count)
    {
        var scenes = host.Loop.Scenes;
        var yard = Require(scenes.Find<PrisonController>()).YardRoomController;
        var data = Require(scenes.Find<DataProvider>());
        var factory = Require(scenes.Find<PrisonerBehaviorsFactory>());
        var dialogues = Require(scenes.Find<DialogueController>());
        if (count == 0)
        {
            return;
        }

        var floor = CrowdFloor.Build(scenes.Active.Create("Crowd Test Floor"), count);
        // Checked before the first record is added, so a floor that is too small leaves no partial
        // crowd behind.
        if (CrowdFloor.Room(floor) < count)
        {
            throw new InvalidOperationException($"The crowd floor stands {CrowdFloor.Room(floor)} prisoners, not {count}");
        }

        var points = floor.Points;
        var names = PrisonerNames.Config.Names;
        for (var i = 0; i < count; i++)
        {
            var record = new PrisonerData { ID = FirstId + i, Name = names[i % names.Length], DaysLeft = 3, IsAccepted = true };
            data.AddPrisonerData(record);
            // Places are reused from the first one once there are more prisoners than points, and
            // the names above wrap in the same way.
            var feet = points[i % points.Count].Transform.Position;
            var prisoner = PrisonerTemplate.Template.Instantiate(scenes.Active, feet, Rotations.Yaw(180f)).RequireComponent<Prisoner>();
            prisoner.Init(PrisonerTuning.Config, data, record, null, 0, floor, factory, dialogues);
            prisoner.MovementTracker.Init(yard);
            prisoner.BehaviorController.SetRegularBehavior(PrisonerRegularAction.ChillingInContext);
        }
    }

    private static T Require<T>(T? found)
        where T : class => found ?? throw new InvalidOperationException($"The started prison has no {typeof(T).Name}");
}
