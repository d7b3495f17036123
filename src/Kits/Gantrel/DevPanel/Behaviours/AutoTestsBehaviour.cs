using Gantrel.DevPanel.Widgets.AutoTests;

namespace Gantrel.DevPanel.Behaviours;

/// <summary>The "Auto Tests" section, with the engine checks that can run on the device.</summary>
public sealed class AutoTestsBehaviour : DevMenuBehaviour
{
    public const string SectionName = "Auto Tests";

    public override void SetWidgets()
    {
        Menu.BeginGroup(SectionName);
        TestsQueueWidget.Create(Menu, "Engine checks", null, false, new FrameClockTest(Menu), new PreferencesRoundTripTest(Menu));
        Menu.EndGroup();
    }
}
