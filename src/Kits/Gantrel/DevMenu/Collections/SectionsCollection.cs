using Basalt.Services;

namespace Gantrel.DevPanel;

/// <summary>A list of panel sections, stored among the settings resources as "SectionsCollection".</summary>
public sealed class SectionsCollection : DevMenuCollection<Section>
{
    public const string DefaultFileName = nameof(SectionsCollection);

    /// <summary>The one provided among the settings resources, or none.</summary>
    public static SectionsCollection? Find() => SettingsResources.Load(DefaultFileName) as SectionsCollection;
}
