/*
 * Fills the "Common" section with a button that wipes the preferences and a slider bound to the
 * engine's time scale.
 */
using Gantrel.DevPanel.Widgets;
using Gantrel.DevPanel.Widgets.Common;
using Turnkey.Engine.Storage;
using Turnkey.Engine.Timing;

namespace Gantrel.DevPanel.Behaviours;

/// <summary>The "Common" section: clearing every stored preference, and the game's time scale.</summary>
public sealed class CommonBehaviour : DevMenuBehaviour
{
    public const string SectionName = "Common";
    private const float MaxTimeScale = 10f;

    public override void SetWidgets()
    {
        Menu.BeginGroup(SectionName);
        ButtonWidget.Create(Menu, null, "Clear All PlayerPrefs", ClearPreferences);
        var utils = GroupWidget.Create(Menu, "Utils", true);
        // The slider starts from the time scale at building time; afterwards its callback writes
        // each new value straight to the engine.
        SliderWidget.Create(Menu, "Time Scale:", 0f, MaxTimeScale, Time.TimeScale, value => Time.TimeScale = value, utils);
        Menu.EndGroup();
    }

    private static void ClearPreferences()
    {
        // Save follows the deletion so that the emptied store is written out.
        Preferences.DeleteAll();
        Preferences.Save();
    }
}
