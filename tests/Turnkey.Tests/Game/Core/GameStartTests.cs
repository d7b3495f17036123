using System.Numerics;
using System.Text;
using Turnkey.Engine.Timing;
using Turnkey.Game.Core;
using Turnkey.Game.Saving;
using Turnkey.Game.Sound;
using Turnkey.Tests.Engine.Storage;
using Turnkey.Tests.Scenarios;

namespace Turnkey.Tests.Game.Core;

/// <summary>
/// The whole game's start over a saved day that puts the guard in a room, known or not: a room the prison does
/// not have makes the saved day unplayable, so it is set aside with one warning and the guard starts in the cells.
/// </summary>
public sealed class GameStartTests
{
    [Theory]
    [InlineData("Yard", "Yard", 0)]
    [InlineData("Nowhere", "Cells Room", 1)]
    [InlineData("", "Cells Room", 0)]
    public void The_guard_starts_in_the_saved_room_or_in_the_cells_room_with_one_warning_and_the_start_goes_on(string saved, string startRoom, int warnings)
    {
        var disk = new MemoryFileSystem();
        disk.Files[GameRun.DataFolderPath + "/" + DataProvider.DayProgressFileName] = Encoding.UTF8.GetBytes(
            $$"""{"StagesId": [], "CurrentStageIndex": 0, "PlayerRoomId": "{{saved}}", "PrisonersDayProgressData": []}""");
        using var log = new LogCapture();
        using var game = new GameRun(disk);
        game.Host.Step();

        var controller = game.Find<GameController>();
        var expected = controller.PrisonController.GetPrisonRoomByID(startRoom).PlayerStartPoint!.Position;
        Assert.True(Vector3.Distance(expected, controller.Player.Transform.Position) < 0.1f, $"the guard starts at {controller.Player.Transform.Position}");
        Assert.Equal(warnings, log.Warnings.Count(w => w.Contains($"the room {saved} does not exist", StringComparison.Ordinal)));
        Assert.Empty(log.Errors);

        // The rest of the start ran: the sound system follows the settings and the frame rate is set.
        Assert.Equal(SettingsDataProvider.DefaultMusicVolume, SFXSoundSystem.Instance!.MainThemeAudioSource.Volume);
        Assert.Equal(GameController.LowFrameRate, Application.TargetFrameRate);
    }
}
