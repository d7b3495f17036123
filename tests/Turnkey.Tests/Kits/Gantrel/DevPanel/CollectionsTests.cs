/*
 * Launches panels from section and widget collections and checks which tabs and widget templates
 * they end up with. A template made with null collections falls back to those provided as settings
 * resources, while one given collections uses them directly. Each test owns a panel host, whose
 * disposal ends the test's panel.
 */
using Basalt.Services;
using Gantrel.DevPanel;
using Gantrel.DevPanel.Collections;
using Gantrel.DevPanel.Widgets;
using Gantrel.DevPanel.Widgets.Common;
using Turnkey.Engine.Scenes;

namespace Turnkey.Tests.Kits.Gantrel.DevPanel;

public sealed class CollectionsTests
{
    [Fact]
    public void A_panel_naming_no_collections_takes_its_tabs_and_widget_templates_from_the_settings_resources()
    {
        using var host = new PanelHost();
        Assert.Null(SectionsCollection.Find());
        var all = WidgetTemplates.All();
        var header = all.Single(t => t.Name == "Header");
        // Both collections must be provided before the launch, which looks them up because the
        // template names none.
        SettingsResources.Provide(SectionsCollection.Of(["Logs", "Common", "Analytics", "Auto Tests"]));
        SettingsResources.Provide(new WidgetsCollection { Items = [header, .. all.Where(t => t.Name == "Button")] });

        var menu = host.Launch(template: DevMenuTemplate.FromCollections(null, null));

        Assert.Equal(["Logs", "Common", "Analytics", "Auto Tests"], menu.Sections.Keys);
        Assert.Equal(["Logs", "Common", "Analytics", "Auto Tests"], menu.TabControl!.TabsButtons.Select(b => b.Caption!.Value));
        // Templates are keyed by the type of widget they make and keep the collection's order,
        // header before button.
        Assert.Equal([typeof(HeaderWidget), typeof(ButtonWidget)], menu.WidgetTemplates.Keys);
        Assert.Same(header, menu.WidgetTemplates[typeof(HeaderWidget)]);
        Assert.IsType<ButtonWidget>(Assert.Single(menu.Sections["Common"].Widgets));
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void A_template_without_a_widget_and_a_second_template_for_a_type_are_logged_and_left_out()
    {
        using var host = new PanelHost();
        // Builds a plain object with no widget on it, so there is no type to register it under.
        var bare = new Template("Bare", () => new GameObject("Bare"));
        var header = WidgetTemplates.All().Single(t => t.Name == "Header");
        // A second call yields a separate template for the same widget type, which lets the check
        // below tell that the first one listed wins.
        var second = WidgetTemplates.All().Single(t => t.Name == "Header");
        PanelLog.ExpectErrors();

        var menu = host.Launch(template: DevMenuTemplate.FromCollections(SectionsCollection.Of(["Common"]), new WidgetsCollection { Items = [bare, header, second] }));

        Assert.Same(header, Assert.Single(menu.WidgetTemplates).Value);
        Assert.Contains(host.Log.Errors, e => e.Contains("Bare", StringComparison.Ordinal));
        Assert.Contains(host.Log.Errors, e => e.Contains("second widget template for HeaderWidget", StringComparison.Ordinal));
    }

    [Fact]
    public void Two_panels_made_from_one_sections_collection_each_get_their_own_sections()
    {
        using var host = new PanelHost();
        // Both panels share this one collection, so anything a panel wrote into its sections would
        // carry over to the next.
        var sections = SectionsCollection.Of(DevMenuTemplate.Sections);
        var first = host.Launch(template: DevMenuTemplate.FromCollections(sections, new WidgetsCollection { Items = WidgetTemplates.All() }));
        first.GameObject.Destroy();
        // The frame lets the destruction of the first panel run its course before the second is
        // launched.
        host.Frame();

        var second = host.Launch(template: DevMenuTemplate.FromCollections(sections, new WidgetsCollection { Items = WidgetTemplates.All() }));

        // The panel must build its own sections from the collection; reusing the first panel's
        // objects would tie the second to containers that were destroyed with it.
        Assert.NotSame(first.Sections["Common"], second.Sections["Common"]);
        Assert.NotNull(second.Sections["Common"].Container);
        Assert.Empty(host.Log.Errors);
    }
}
