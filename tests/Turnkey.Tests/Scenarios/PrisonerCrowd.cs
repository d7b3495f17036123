using System.Numerics;
using Turnkey.Content.People;
using Turnkey.Content.Tuning;
using Turnkey.Engine.Mathematics;
using Turnkey.Game.Configs;
using Turnkey.Game.Day;
using Turnkey.Game.Player.Combat;
using Turnkey.Game.Player.Dialogue;
using Turnkey.Game.Player.Interaction;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.Prisoners.Generation;
using Turnkey.Game.Saving;
using Turnkey.Game.Tasks.Combat;
using Turnkey.Game.World;
using Turnkey.Game.World.Cells;
using Turnkey.Game.World.Inventory;
using Turnkey.Game.World.Rooms;

namespace Turnkey.Tests.Scenarios;

/// <summary>
/// The real prison with prisoners made from the game's template, each in a room's gathering places, and the
/// behaviour factory and fight keeper wired to the game as the start-up does.
/// </summary>
internal sealed class PrisonerCrowd : IDisposable
{
    /// <summary>The prisoners' tuning, the game's own.</summary>
    public static PrisonerConfig Config => PrisonerTuning.Config;

    private const int FirstId = 100;

    /// <summary>More frames than the game takes to start its day.</summary>
    private const int DayStartFrames = 30;

    private readonly List<Prisoner> _prisoners = [];

    public PrisonerCrowd()
    {
        Game.Host.Step();
        HoldTheDay();
        Prison = Game.Find<PrisonController>();
        var holder = Game.Scene.Create("Prisoner Behaviours");
        CombatSystem = holder.Add(new CombatSystem());
        var generator = holder.Add(new PrisonersGenerator());
        Factory = holder.Add(new PrisonerBehaviorsFactory { DialogueConfig = PrisonerLines.Dialogues });
        Factory.Init(
            Prison,
            Game.Find<Strivo.Player>(),
            Game.Find<PlayerObjectsInteractor>(),
            Game.Find<InventoryController>(),
            generator,
            Game.Find<PlayerCombatController>(),
            CombatSystem);
        generator.Init(Game.Find<DataProvider>(), Prison, Game.Find<PlayerCombatController>(), Factory, Game.Find<DialogueController>());
        foreach (var room in new PrisonerRoom[] { Prison.CellRoomController, Prison.YardRoomController, Prison.KitchenRoomController })
        {
            room.IdleStateContext.CommunicationParty?.GeneratePartyCircles();
        }
    }

    public GameRun Game { get; } = new();

    public PrisonController Prison { get; }

    public PrisonerBehaviorsFactory Factory { get; }

    public CombatSystem CombatSystem { get; }

    public IReadOnlyList<Prisoner> Prisoners => _prisoners;

    /// <summary>A prisoner standing at <paramref name="feet"/>, belonging to <paramref name="room"/>, with no action yet.</summary>
    public Prisoner Add(Vector3 feet, PrisonerRoom room, Cell? cell = null, int slot = 0)
    {
        var data = Game.Find<DataProvider>();
        var id = FirstId + _prisoners.Count;
        var names = PrisonerNames.Config.Names;
        var record = new PrisonerData { ID = id, Name = names[_prisoners.Count % names.Length], DaysLeft = 3, IsAccepted = true };
        data.AddPrisonerData(record);
        var prisoner = PrisonerTemplate.Template.Instantiate(Game.Scene, feet, Rotations.Yaw(180f)).RequireComponent<Prisoner>();
        cell?.SetPrisoner(prisoner);
        prisoner.Init(Config, data, record, cell, slot, room.IdleStateContext, Factory, Game.Find<DialogueController>());
        prisoner.MovementTracker.Init(room);
        _prisoners.Add(prisoner);
        return prisoner;
    }

    /// <summary>Prisoners on the room's own standing points, one each, in the points' order.</summary>
    public Prisoner[] AddOnPoints(PrisonerRoom room, int count)
    {
        var points = room.IdleStateContext.Points;
        Assert.True(points.Count >= count, $"{room.RoomId} has {points.Count} standing points for {count} prisoners");
        var made = new Prisoner[count];
        for (var i = 0; i < count; i++)
        {
            made[i] = Add(points[i].Transform.Position, room);
        }

        return made;
    }

    public void Dispose() => Game.Dispose();

    /// <summary>
    /// Keeps the day from offering its tasks: its morning would take the crowd's prisoners in the cells room for
    /// its own, and its tasks would fill the guard's list. The crowd is the test's, not the day's.
    /// </summary>
    private void HoldTheDay()
    {
        var day = Game.Find<PrisonDayController>();
        for (var frame = 0; frame < DayStartFrames && day.CurrentStage is not { IsRunning: true }; frame++)
        {
            Game.Host.Step();
        }

        day.CurrentStage?.StopDayStage();
    }
}
