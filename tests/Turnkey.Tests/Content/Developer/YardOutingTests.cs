/*
 * Starts a yard outing of twenty prisoners in a running game and steps the game frame by frame
 * until the outing reports them in the yard or the time runs out. It then checks the prison they
 * left and the state of each walker.
 */
using Turnkey.Content.Developer;
using Turnkey.Game.Prisoners.Skin;
using Turnkey.Game.World;
using Turnkey.Tests.Scenarios;

namespace Turnkey.Tests.Content.Developer;

/// <summary>The developers' full prison: its residents walk out into the yard through the doors the game opens.</summary>
public sealed class YardOutingTests
{
    private const int Crowd = 20;
    private const float LongestSeconds = 90f;

    [Fact]
    public void Twenty_residents_of_the_built_prison_walk_out_of_their_cells_into_the_yard()
    {
        using var game = new GameRun();
        var outing = YardOuting.Start(game.Host.Loop, Crowd);
        // Time here is the sum of simulated frames, not the clock. A crowd that never arrives ends
        // the loop at 90 s, and the first assertion below then fails.
        for (var t = 0f; t < LongestSeconds && !outing.InTheYard; t += game.Host.FrameSeconds)
        {
            game.Host.Step();
        }

        var prison = game.Find<PrisonController>();
        Assert.True(outing.InTheYard, $"not all of {outing.Crowd.Count} prisoners reached the yard within {LongestSeconds} s");
        // Twenty distinct prisoners are needed, so one listed twice fails.
        Assert.Equal(Crowd, outing.Crowd.Distinct().Count());
        Assert.True(prison.CellRoomController.YardDoor.IsOpen);
        Assert.All(prison.AllCells, cell => Assert.True(cell.FirstPrisoner is not null && cell.SecondPrisoner is not null, $"{cell.Id} is not full"));
        Assert.All(outing.Crowd, prisoner =>
        {
            Assert.True(prisoner.Data.IsAccepted);
            Assert.Equal(ClothesType.InPrison, prisoner.SkinChanger.ClothesType);
            Assert.Same(prison.YardRoomController, prisoner.MovementTracker.CurrentRoom);
        });
    }
}
