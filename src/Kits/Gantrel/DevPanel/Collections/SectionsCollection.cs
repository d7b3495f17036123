using Basalt.Services;
using Gantrel.DevPanel.Sections;

namespace Gantrel.DevPanel.Collections;

/// <summary>
/// The panel's sections in tab order, stored among the settings resources as "SectionsCollection". A launched
/// panel makes its own section of each listed one's name, so one list can serve every panel made from it.
/// </summary>
public sealed class SectionsCollection : DevMenuCollection<Section>
{
    public const string DefaultFileName = nameof(SectionsCollection);

    /// <summary>The one provided among the settings resources, or none.</summary>
    public static SectionsCollection? Find() => SettingsResources.Load(DefaultFileName) as SectionsCollection;

    /// <summary>A list of sections of these names, in this order.</summary>
    public static SectionsCollection Of(IEnumerable<string> names) => new() { Items = [.. names.Select(name => new Section(name))] };
}
