/*
 * Writes a probe preference, reads it back after one yield, deletes it, and passes only if the
 * value matched and the key is gone.
 */
using System.Collections;
using System.Globalization;
using Gantrel.DevPanel.Widgets.AutoTests;
using Turnkey.Engine.Storage;
using Turnkey.Engine.Timing;

namespace Gantrel.DevPanel.Behaviours;

/// <summary>Checks that the preferences store gives back what was written, a frame later, and forgets it when asked.</summary>
public sealed class PreferencesRoundTripTest(DevMenu devMenu) : RunnableTest(devMenu, "Preferences keep a value")
{
    public const string ProbeKey = "DevMenu.Probe";

    public override IEnumerator Job()
    {
        // The frame number varies, so a value left by an earlier run is unlikely to match.
        var written = Time.FrameCount.ToString(CultureInfo.InvariantCulture);
        Preferences.SetString(ProbeKey, written);
        yield return null;
        var read = Preferences.GetString(ProbeKey, "");
        // Deleted before the verdict, so a failed comparison leaves no probe behind either.
        Preferences.DeleteKey(ProbeKey);
        var forgotten = !Preferences.HasKey(ProbeKey);
        Print("wrote " + written + ", read " + (read.Length == 0 ? "nothing" : read));
        SetState(read == written && forgotten ? TestResult.Success : TestResult.Failed);
    }
}
