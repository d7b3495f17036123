/*
 * Checks that the section and widget collections keep their items in order and can be found once
 * they are provided as settings resources.
 */
using Basalt.Services;
using Gantrel.DevPanel;
using Turnkey.Engine.Hosting;

namespace Turnkey.Tests.Kits.Gantrel.DevMenu;

public sealed class CollectionsTests : IDisposable
{
    /// <summary>
    /// Provided resources live in static state, so without this reset a later test that expects
    /// Find to return null would see these collections.
    /// </summary>
    public void Dispose() => EngineStatics.ResetAll();

    [Fact]
    public void The_collections_keep_their_items_in_order_and_are_found_under_their_default_names()
    {
        // This has to come before Provide, as it shows that nothing is found by default.
        Assert.Null(SectionsCollection.Find());
        Assert.Empty(new SectionsCollection().Items);

        var sections = new SectionsCollection { Items = [new Section("Analytics"), new Section("Logs")] };
        var widgets = new WidgetsCollection { Items = [new HeaderWidget()] };
        SettingsResources.Provide(sections);
        SettingsResources.Provide(widgets);

        Assert.Equal(["Analytics", "Logs"], SectionsCollection.Find()!.Items.Select(s => s.Name));
        Assert.Same(widgets, WidgetsCollection.Find());
        Assert.IsType<HeaderWidget>(Assert.Single(WidgetsCollection.Find()!.Items));
        Assert.Equal(("SectionsCollection", "WidgetsCollection"), (SectionsCollection.DefaultFileName, WidgetsCollection.DefaultFileName));
    }
}
