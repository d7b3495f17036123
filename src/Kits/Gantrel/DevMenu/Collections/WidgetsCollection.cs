using Basalt.Services;

namespace Gantrel.DevPanel;

/// <summary>A list of panel widgets, stored among the settings resources as "WidgetsCollection".</summary>
public sealed class WidgetsCollection : DevMenuCollection<Widget>
{
    public const string DefaultFileName = nameof(WidgetsCollection);

    /// <summary>The one provided among the settings resources, or none.</summary>
    public static WidgetsCollection? Find() => SettingsResources.Load(DefaultFileName) as WidgetsCollection;
}
