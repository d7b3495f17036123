/*
 * Checks how panel widgets and overlays keep their settings in the preferences, and how they start
 * when the stored text is damaged. A run is one PanelHost, and a second run is a second host into
 * which the strings read from the first are written by hand. Notes read their value when they are
 * added and overlays read theirs at launch, so a stored value has to be in place before that step.
 * The exact stored text is asserted, because values saved earlier must remain readable.
 */
using Gantrel.DevPanel;
using Gantrel.DevPanel.Widgets.Analytics;
using Gantrel.DevPanel.Widgets.Common;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Storage;
using Turnkey.Engine.UI;

namespace Turnkey.Tests.Kits.Gantrel.DevPanel;

public sealed class WidgetPersistenceTests
{
    /// <summary>
    /// The key is the section, the full type name and the index, joined by underscores. Renaming
    /// CellNote, its namespace or the section changes the key, and values stored under the former
    /// one are no longer found.
    /// </summary>
    private const string NoteKey = "Common_Turnkey.Tests.Kits.Gantrel.DevPanel.CellNote_0";

    /// <summary>
    /// The factory builds a new object on each call, so notes made from this template do not share
    /// an instance.
    /// </summary>
    private static Template NoteTemplate() => new("Note", () =>
    {
        var root = new GameObject("Note");
        root.Add(new RectTransform());
        root.Add(new CellNote());
        return root;
    });

    private static global::Gantrel.DevPanel.DevMenu LaunchWithNotes(PanelHost host) =>
        host.Launch(template: DevMenuTemplate.Create(["Common"], [NoteTemplate()]));

    /// <summary>
    /// The note is added while the "Common" group is open, which is where the first part of its key
    /// comes from.
    /// </summary>
    private static CellNote AddNote(global::Gantrel.DevPanel.DevMenu menu)
    {
        menu.BeginGroup("Common");
        var note = menu.AddWidget<CellNote>()!;
        menu.EndGroup();
        return note;
    }

    [Fact]
    public void A_widget_value_is_stored_as_plain_json_under_section_type_and_index_and_read_back_next_run()
    {
        PanelLog.ExpectErrors();
        string stored;
        using (var host = new PanelHost())
        {
            var note = AddNote(LaunchWithNotes(host));
            Assert.Equal(NoteKey, note.ID);
            Assert.Null(note.Text);
            note.Write("Bunk 3 squeaks");
            // The text is taken out while the first host is still alive, since the second run
            // receives it by hand and not from shared storage.
            stored = Preferences.GetString(NoteKey);
        }

        Assert.Equal("""{"Text":"Bunk 3 squeaks","Cell":3}""", stored);
        using var next = new PanelHost();
        Preferences.SetString(NoteKey, stored);
        Assert.Equal("Bunk 3 squeaks", AddNote(LaunchWithNotes(next)).Text);
    }

    /// <summary>
    /// The rows are JSON cut off in the middle, an array where an object belongs, and text in the
    /// field that is otherwise stored as a number.
    /// </summary>
    [Theory]
    [InlineData("{\"Text\":")]
    [InlineData("[1,2]")]
    [InlineData("{\"Cell\":\"three\"}")]
    public void A_damaged_widget_value_is_reported_by_key_and_the_widget_starts_empty_and_saves_again(string damaged)
    {
        PanelLog.ExpectErrors();
        using var host = new PanelHost();
        var menu = LaunchWithNotes(host);
        // The damaged text goes in after the launch but before the note is added, which is the
        // moment it is read.
        Preferences.SetString(NoteKey, damaged);

        var note = AddNote(menu);

        Assert.Null(note.Text);
        Assert.Contains(host.Log.Warnings, w => w.Contains(NoteKey, StringComparison.Ordinal));
        // Writing again shows that the failed read does not block the key, as the new value
        // replaces the damaged one.
        note.Write("fixed");
        Assert.Contains("fixed", Preferences.GetString(NoteKey), StringComparison.Ordinal);
    }

    [Fact]
    public void A_value_of_the_wrong_kind_under_the_key_is_reported_and_the_widget_starts_empty()
    {
        PanelLog.ExpectErrors();
        using var host = new PanelHost();
        var menu = LaunchWithNotes(host);
        // An integer under the key is a different failure from bad JSON, because the preference
        // itself is not a string and there is nothing to parse.
        Preferences.SetInt(NoteKey, 7);

        Assert.Null(AddNote(menu).Text);
        Assert.Contains(host.Log.Warnings, w => w.Contains("is not text", StringComparison.Ordinal));
    }

    [Fact]
    public void The_first_run_stores_both_overlay_settings_in_the_framework_form()
    {
        using var host = new PanelHost();
        host.Launch();

        var frames = Preferences.GetString(FramesChartFloatingWidget.FramesChartSaveData.Key);
        // The comparison covers type names, field order and number format, and stops at "x": so
        // that the position itself stays free. IsFirstSave is already false, so the first launch
        // has written the settings back.
        Assert.StartsWith("""{"$type":"Gantrel.DevPanel.Widgets.Analytics.FramesChartFloatingWidget+FramesChartSaveData+Data, Gantrel","IsFirstSave":false,"IsActive":false,"IsDrag":false,"SizeFactor":1.0,"Position":{"$type":"Gantrel.DevPanel.Widgets.OverlayWidget+SerializableVector3, Gantrel","x":""", frames, StringComparison.Ordinal);
        var metric = Preferences.GetString(SystemMetricWidget.SystemMetricSaveData.Key);
        Assert.Contains("\"IsFirstSave\":false,\"IsActive\":true,\"IsDrag\":false,\"SizeFactor\":1.0,\"UpdateRate\":0.1", metric, StringComparison.Ordinal);
    }

    [Fact]
    public void Overlay_settings_persist_across_runs_and_a_slider_change_is_saved_at_once()
    {
        string frames;
        string metric;
        using (var host = new PanelHost())
        {
            host.Launch();
            // No frame is stepped between these changes and the reads below, so each setter has to
            // save by itself.
            host.Widget<SliderWidget>("Analytics", "Update Frequency").Value = 0.5f;
            host.Widget<TumblerWidget>("Analytics", "Floating:").Value = true;
            frames = Preferences.GetString(FramesChartFloatingWidget.FramesChartSaveData.Key);
            metric = Preferences.GetString(SystemMetricWidget.SystemMetricSaveData.Key);
        }

        Assert.Contains("\"UpdateRate\":0.5", metric, StringComparison.Ordinal);
        using var next = new PanelHost();
        // Both settings are written before Launch, as the overlays load them while the panel is
        // being built.
        Preferences.SetString(FramesChartFloatingWidget.FramesChartSaveData.Key, frames);
        Preferences.SetString(SystemMetricWidget.SystemMetricSaveData.Key, metric);
        next.Launch();
        Assert.Equal(0.5f, next.Widget<SliderWidget>("Analytics", "Update Frequency").Value);
        Assert.Equal(0.5f, next.Menu!.OverlayWidgets.OfType<SystemMetricWidget>().Single().UpdateFrequency);
        Assert.True(next.Widget<TumblerWidget>("Analytics", "Floating:").Value);
        // With the floating chart on, the chart docked in the section is inactive, and this too
        // has to be restored from the stored setting.
        Assert.False(next.Widget<FramesChartWidget>("Analytics").GameObject.ActiveSelf);
    }

    /// <summary>
    /// The first row is valid JSON whose $type names another type than the one the chart saves, and
    /// the second cannot be parsed at all.
    /// </summary>
    [Theory]
    [InlineData("""{"$type":"Gantrel.DevPanel.Widgets.Analytics.RetiredFramesWidget+Data, Gantrel","IsActive":true}""")]
    [InlineData("not json at all")]
    public void A_damaged_overlay_setting_is_reported_and_the_panel_still_launches(string damaged)
    {
        using var host = new PanelHost();
        Preferences.SetString(FramesChartFloatingWidget.FramesChartSaveData.Key, damaged);

        var menu = host.Launch();

        Assert.Contains(host.Log.Warnings, w => w.Contains("FramesChartWidget", StringComparison.Ordinal));
        Assert.Equal(3, menu.OverlayWidgets.Count);
        // The launch has to replace the damaged text with a setting of the right type, or the next
        // run would meet the same damage.
        Assert.Contains("Gantrel.DevPanel.Widgets.Analytics.FramesChartFloatingWidget+FramesChartSaveData+Data", Preferences.GetString(FramesChartFloatingWidget.FramesChartSaveData.Key), StringComparison.Ordinal);
    }
}
