/*
 * Presses the options of the developer panel in a complete running game and checks what each one
 * changes. The constructor turns the panel on, starts the game, opens the panel with its key chord
 * and selects the options tab, so each test begins with that section in view. Tests then go
 * through Option, which unfolds a group, clicks a button with the simulated mouse and folds the
 * group again. HostOptions.DevPanel is static: it has to be set before the game is created and is
 * cleared in Dispose.
 */
using Gantrel.DevPanel;
using Gantrel.DevPanel.Behaviours;
using Gantrel.DevPanel.Widgets;
using Gantrel.DevPanel.Widgets.Common;
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Input;
using Turnkey.Engine.Storage;
using Turnkey.Engine.UI;
using Turnkey.Engine.UI.Widgets;
using Turnkey.Game.Ads;
using Turnkey.Game.Saving;
using Turnkey.Game.UI;
using Turnkey.Tests.Scenarios;

namespace Turnkey.Tests.Game.Debug;

/// <summary>The testers' options in the developer panel of the whole game, each pressed as a tester would.</summary>
public sealed class DebugOptionsTests : IDisposable
{
    private readonly GameRun game;
    private readonly DevMenu panel;

    public DebugOptionsTests()
    {
        HostOptions.DevPanel = true;
        game = new GameRun();
        game.Host.Step(2);
        panel = game.Find<DevMenu>();
        // Q and E are held down together over several frames to open the panel, then let go so
        // that they do not reach the game during the test.
        game.Host.Input.Press(Key.Q);
        game.Host.Input.Press(Key.E);
        game.Host.Step(3);
        game.Host.Input.Release(Key.Q);
        game.Host.Input.Release(Key.E);
        Assert.True(panel.IsShown);
        // Tab buttons are matched to sections by position: the index of the section's key in
        // Sections is the index of its button.
        Press(panel.TabControl!.TabsButtons[panel.Sections.Keys.ToList().IndexOf(OptionsBehaviour.SectionName)].Button);
    }

    public void Dispose()
    {
        // Cleared so that games started by later tests do not get the panel.
        HostOptions.DevPanel = false;
        game.Dispose();
    }

    private const string KeptPreference = "KeptUntilCleared";

    private DataProvider Data => game.Find<DataProvider>();

    [Fact]
    public void The_options_section_lists_every_option_under_its_category_in_order()
    {
        var section = panel.Sections[OptionsBehaviour.SectionName];
        var groups = section.Widgets.OfType<GroupWidget>().Select(g => g.Label).ToList();
        Assert.Equal(["Crashlytics", "Money", "GUI", "FPS Counter", "Ad", "Data"], groups);
        // The section lists the buttons of all groups in one row. Show and Hide occur twice, for
        // GUI and for FPS Counter, which is why Option looks inside a group and not by caption
        // alone.
        Assert.Equal(
            ["Crash Trigger", "Set Low Money", "Add 500-1000 money", "Show", "Hide", "Show", "Hide", "Enable", "Disable", "Clear All Data"],
            section.Widgets.OfType<ButtonWidget>().Select(b => b.Caption));
    }

    [Fact]
    public void The_money_options_set_a_little_and_add_a_lot_within_their_ranges()
    {
        // Repeated because the amounts may fall anywhere in their ranges. Both ends count: 0 to 39
        // for the low sum, 500 to 999 for the added one.
        for (var i = 0; i < 5; i++)
        {
            Option("Money", "Set Low Money");
            Assert.InRange(Data.GetMoneyCount(), 0, 39);
            var before = Data.GetMoneyCount();
            Option("Money", "Add 500-1000 money");
            Assert.InRange(Data.GetMoneyCount() - before, 500, 999);
        }
    }

    [Fact]
    public void The_interface_and_frame_rate_options_hide_and_show_only_what_they_name()
    {
        var hudCanvas = game.Find<GUIHUDView>().GameObject.GetComponentInParent<Canvas>()!;
        var fps = game.Find<GUIHUDView>().FPSCounter!.GameObject;
        Option("GUI", "Hide");
        Assert.False(hudCanvas.Enabled);
        // The panel draws on a canvas of its own, which must stay on, or the Show button could not
        // be pressed next.
        Assert.True(panel.SelfCanvas!.Enabled);
        Option("GUI", "Show");
        Assert.True(hudCanvas.Enabled);

        Option("FPS Counter", "Show");
        Assert.True(fps.ActiveSelf);
        Option("FPS Counter", "Hide");
        Assert.False(fps.ActiveSelf);
    }

    [Fact]
    public void The_ad_options_switch_ads_off_and_on()
    {
        var ads = game.Find<AdsController>();
        Option("Ad", "Disable");
        Assert.False(ads.IsAdsActive);
        Assert.False(ads.AdsInterstitialTriggersController.IsActive);
        Option("Ad", "Enable");
        Assert.True(ads.IsAdsActive);
    }

    [Fact]
    public void Clearing_the_data_deletes_both_save_files_and_the_preferences_and_the_game_saves_afresh_from_memory()
    {
        // Each file written twice, so each has a last good copy beside it that the clearing must take too.
        Data.IncreaseMoney(77, true);
        Preferences.SetString(KeptPreference, KeptPreference);
        // The first pass creates the files; the second replaces them, which is what leaves a
        // backup of each.
        for (var i = 0; i < 2; i++)
        {
            Data.SaveData();
            Data.SaveDayProgress();
            Preferences.Save();
        }

        string[] names = [DataProvider.GameDataFileName, DataProvider.DayProgressFileName, FilePreferenceStore.DefaultFileName];
        // Proves that the backups exist beforehand; otherwise their absence after the clearing
        // would show nothing.
        Assert.All(names, name => Assert.True(Data.Files.FileSystem.FileExists(Data.Files.PathOf(name) + FileStore.BackupSuffix)));

        var money = Data.GetMoneyCount();
        Option("Data", "Clear All Data");
        Assert.False(Data.Files.Exists(DataProvider.GameDataFileName));
        Assert.False(Data.Files.Exists(DataProvider.DayProgressFileName));
        Assert.False(Preferences.HasKey(Halvane.Services.Ads.AdsService.IS_FIRST_APPLICATION_SESSION));
        Assert.All(names, name => Assert.False(Data.Files.FileSystem.FileExists(Data.Files.PathOf(name) + FileStore.BackupSuffix)));

        // What the game reads at its next start holds none of the erased values, even when it falls back on a copy.
        Assert.Empty(new FilePreferenceStore(Data.Files).Load());

        // Only the stored data is erased. The running game keeps its money in memory, so the next
        // save writes a new file.
        Assert.Equal(money, Data.GetMoneyCount());
        Data.SaveData();
        Assert.True(Data.Files.Exists(DataProvider.GameDataFileName));
    }

    [Fact]
    public void The_crash_test_reports_an_error_and_throws_out_of_the_action()
    {
        using var log = new LogCapture();
        // The exception does not reach the test: it ends up in the error log, where both the
        // message and the exception are looked for.
        Option("Crashlytics", "Crash Trigger");
        Assert.Contains(log.Errors, e => e.Contains("test crash please ignore", StringComparison.Ordinal));
        Assert.Contains(log.Errors, e => e.Contains("test exception", StringComparison.Ordinal));
    }

    /// <summary>
    /// Single makes a missing or doubled group or caption fail here and not press the wrong button.
    /// </summary>
    private void Option(string category, string name)
    {
        var section = panel.Sections[OptionsBehaviour.SectionName];
        var group = section.Widgets.OfType<GroupWidget>().Single(g => g.Label == category);
        var button = group.NestedWidgets.OfType<ButtonWidget>().Single(b => b.Caption == name);

        // The groups start folded, so the section fits the panel; a tester unfolds the one wanted, then folds it again.
        Assert.True(group.IsCollapsed);
        Press(group.FoldButton!);
        // Gives the unfolded group time to settle before the button's position is read.
        game.Host.Step(2);
        Press(button.Button);
        // Folding again restores the state that the next call asserts at its start.
        Press(group.FoldButton!);
        game.Host.Step(2);
    }

    /// <summary>
    /// Layout is forced first, since the click goes to the button's current rectangle. Press and
    /// release both fall before the one step, so the whole click is handled in a single frame.
    /// </summary>
    private void Press(Button button)
    {
        UiSystem.ForceLayout();
        game.Host.Input.MousePosition = button.RectTransform.WorldRect.Center;
        game.Host.Input.Press(MouseButton.Left);
        game.Host.Input.Release(MouseButton.Left);
        game.Host.Step();
    }
}
