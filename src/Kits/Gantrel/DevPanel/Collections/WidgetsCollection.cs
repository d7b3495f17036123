using Basalt.Services;
using Turnkey.Engine.Scenes;

namespace Gantrel.DevPanel.Collections;

/// <summary>
/// The panel's widget templates, stored among the settings resources as "WidgetsCollection". Each template's
/// root carries one widget, and the panel clones it for that widget's type.
/// </summary>
public sealed class WidgetsCollection : DevMenuCollection<Template>
{
    public const string DefaultFileName = nameof(WidgetsCollection);

    /// <summary>The one provided among the settings resources, or none.</summary>
    public static WidgetsCollection? Find() => SettingsResources.Load(DefaultFileName) as WidgetsCollection;
}
