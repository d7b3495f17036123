using System.Text;
using Turnkey.Engine.Storage;
using Turnkey.Game.Day;
using Turnkey.Game.Saving;
using Turnkey.Tests.Engine.Storage;

namespace Turnkey.Tests.Scenarios;

/// <summary>
/// What real machines do to the saved files and the preferences, met by the whole game at its next start: it
/// starts, keeps the prison it can read, sets the damaged file aside untouched, says so in one line, and plays
/// the day to its end.
/// </summary>
public sealed class DamagedSaveDrillTests : IDisposable
{
    private const float StageSeconds = 3f;
    private const int SavedMoney = 321;
    private const int SavedPlayerLevel = 2;
    private const int RandomSeed = 13;
    private const int RandomLength = 300;
    private const int MostStages = 12;

    private const string Game = DataProvider.GameDataFileName;
    private const string Day = DataProvider.DayProgressFileName;
    private const string Prefs = FilePreferenceStore.DefaultFileName;

    private readonly GameRun game = new();

    public void Dispose() => game.Dispose();

    public enum Damage
    {
        Zeros,
        CutOff,
        RandomBytes,
        TheWordNull,
        WrongShape,
        OutOfRange,
        NamesGone,
        ReplacedByFolder,
    }

    public static TheoryData<string, Damage> Cases()
    {
        var cases = new TheoryData<string, Damage>();
        foreach (var file in (string[])[Game, Day, Prefs])
        {
            foreach (var damage in Enum.GetValues<Damage>())
            {
                cases.Add(file, damage);
            }
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_damaged_file_is_set_aside_untouched_with_one_line_and_the_prison_plays_its_day_to_the_end(string file, Damage damage)
    {
        var (buildings, prisonLevel) = SaveAPrison();
        var path = PathOf(file);
        var original = Array.Empty<byte>();
        using var log = new LogCapture();
        game.Restart(() =>
        {
            original = Damaged(file, damage, game.Disk.Files[path]);
            if (damage == Damage.ReplacedByFolder)
            {
                game.Disk.Files.Remove(path);
                game.Disk.Folders.Add(path);
            }
            else
            {
                game.Disk.Files[path] = original;
            }
        });
        game.Host.Run(StageSeconds);

        var data = game.Find<DataProvider>();
        Assert.Equal(SavedMoney, data.GetMoneyCount());
        Assert.Equal(buildings, data.GameData.builtBuildingsData.Count);
        Assert.Equal(prisonLevel, data.GetPrisonLevel());
        Assert.Equal(SavedPlayerLevel, data.GameData.levelNumber);

        // A preference out of range is held in range as it is read, and one the game no longer asks for is simply
        // never read: the file is sound. Everything else is set aside as it was found, and said so in one line.
        var sound = file == Prefs && damage is Damage.OutOfRange or Damage.NamesGone;
        var aside = path + FileStore.DamagedSuffix + "1";
        if (damage == Damage.ReplacedByFolder)
        {
            Assert.Contains(aside, game.Disk.Folders);
        }
        else if (!sound)
        {
            Assert.Equal(original, game.Disk.Files[aside]);
        }

        Assert.Equal(sound ? 0 : 1, log.Warnings.Count(warning => warning.StartsWith(file + " ", StringComparison.Ordinal)));
        PlayTheDayToItsEnd(data);
        Assert.Empty(log.Errors);
        Assert.DoesNotContain(game.Disk.Files.Keys, name => name.EndsWith(FileStore.DamagedSuffix + "2", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void In_a_folder_that_refuses_writes_or_on_a_full_disk_the_prison_plays_on_says_so_once_a_file_and_loses_nothing_saved(bool readOnly)
    {
        var (buildings, _) = SaveAPrison();
        var saved = new Dictionary<string, byte[]>();
        using var log = new LogCapture();
        game.Restart(() =>
        {
            game.Disk.Files[PathOf(Game)] = new byte[RandomLength];
            foreach (var (name, bytes) in game.Disk.Files)
            {
                saved[name] = [.. bytes];
            }

            game.Disk.ReadOnly = readOnly;
            game.Disk.FailAt = readOnly ? FailingStep.None : FailingStep.Flush;
        });
        game.Host.Run(StageSeconds);
        var data = game.Find<DataProvider>();
        PlayTheDayToItsEnd(data);

        // The night's pay comes on top of what was saved.
        Assert.InRange(data.GetMoneyCount(), SavedMoney + 1, int.MaxValue);
        Assert.Equal(buildings, data.GameData.builtBuildingsData.Count);
        foreach (var file in (string[])[Game, Day])
        {
            Assert.Single(log.Warnings, warning => warning.StartsWith("Could not save " + file, StringComparison.Ordinal));
        }

        Assert.Empty(log.Errors);
        if (readOnly)
        {
            // Nothing could be moved or written: every file is as it was, the damaged one too.
            Assert.Equal(saved.Keys.Order(), game.Disk.Files.Keys.Order());
            Assert.All(saved, pair => Assert.Equal(pair.Value, game.Disk.Files[pair.Key]));
        }
        else
        {
            // A rename needs no room on the disk: the damaged file is set aside, the good copy read in its place.
            Assert.Equal(saved[PathOf(Game)], game.Disk.Files[PathOf(Game) + FileStore.DamagedSuffix + "1"]);
        }
    }

    private static string PathOf(string file) => GameRun.DataFolderPath + "/" + file;

    /// <summary>Plays into the day, saves money and a player level, and saves every file twice so each has its last good copy.</summary>
    private (int Buildings, int PrisonLevel) SaveAPrison()
    {
        game.Host.Run(StageSeconds);
        var data = game.Find<DataProvider>();
        data.SetMoney(SavedMoney, handleReadyToBuild: true);
        data.GameData.levelNumber = SavedPlayerLevel;
        Preferences.SetFloat(SettingsDataProvider.MusicVolumeKey, 0.25f);
        for (var i = 0; i < 2; i++)
        {
            data.SaveData();
            data.SaveDayProgress();
            Preferences.Save();
        }

        return (data.GameData.builtBuildingsData.Count, data.GetPrisonLevel());
    }

    private void PlayTheDayToItsEnd(DataProvider data)
    {
        var day = game.Find<PrisonDayController>();
        var today = data.GetCurrentDay();
        var dayEnd = ScreenClicks.DayCompletePopover(game);
        for (var i = 0; i < MostStages && !dayEnd.GameObject.ActiveSelf; i++)
        {
            day.CompleteCurStage();
            game.Host.Run(StageSeconds);
        }

        ScreenClicks.ContinueToNextDay(game);
        Assert.Equal(today + 1, data.GetCurrentDay());
        game.Host.RunUntil(() => day.CurrentStage is { IsRunning: true }, StageSeconds);
    }

    /// <summary>The bytes the damage leaves in place of <paramref name="good"/>.</summary>
    private static byte[] Damaged(string file, Damage damage, byte[] good)
    {
        var text = Encoding.UTF8.GetString(good);
        return damage switch
        {
            Damage.Zeros => new byte[good.Length],
            Damage.CutOff => good[..(good.Length / 2)],
            Damage.RandomBytes => RandomBytes(),
            Damage.TheWordNull => "null"u8.ToArray(),
            Damage.WrongShape => file == Prefs ? "{\"Ints\": [1, 2], \"Floats\": {}, \"Strings\": {}}"u8.ToArray() : "[1, 2, 3]"u8.ToArray(),
            Damage.OutOfRange => Encoding.UTF8.GetBytes(OutOfRange(file, text)),
            Damage.NamesGone => Encoding.UTF8.GetBytes(NamesGone(file, text)),
            _ => good,
        };
    }

    private static byte[] RandomBytes()
    {
        var bytes = new byte[RandomLength];
        new Random(RandomSeed).NextBytes(bytes);
        return bytes;
    }

    private static string OutOfRange(string file, string text) => file switch
    {
        Game => Replace(text, "\"nextPrisonerId\": ", "\"nextPrisonerId\": -40, \"unused\": "),
        Day => Replace(text, "\"CurrentStageIndex\": ", "\"CurrentStageIndex\": 99, \"unused\": "),
        _ => Replace(text, "\"MusicVolume\": ", "\"MusicVolume\": 7, \"unused\": "),
    };

    private static string NamesGone(string file, string text) => file switch
    {
        Game => Replace(text, "\"builtBuildingsData\": [", "\"builtBuildingsData\": [{\"id\": \"demolished_wing\"}, "),
        Day => Replace(text, "\"StagesId\": [", "\"StagesId\": [\"juggling_stage\", "),
        _ => Replace(text, "\"Ints\": {", "\"Ints\": {\"RetiredSetting\": 3, "),
    };

    private static string Replace(string text, string what, string with)
    {
        Assert.Contains(what, text, StringComparison.Ordinal);
        return text.Replace(what, with, StringComparison.Ordinal);
    }
}
