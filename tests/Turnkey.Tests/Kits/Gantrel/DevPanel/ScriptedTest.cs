using System.Collections;
using Gantrel.DevPanel.Widgets.AutoTests;
using TestResult = Gantrel.DevPanel.Widgets.AutoTests.TestResult;
using Panel = Gantrel.DevPanel.DevMenu;

namespace Turnkey.Tests.Kits.Gantrel.DevPanel;

/// <summary>A test that waits some frames and then ends as told, noting that it ran.</summary>
internal sealed class ScriptedTest(Panel menu, string name, int frames, TestResult outcome, List<string>? ran = null) : RunnableTest(menu, name)
{
    public override IEnumerator Job()
    {
        ran?.Add(Name);
        for (var i = 0; i < frames; i++)
        {
            yield return null;
        }

        SetState(outcome);
    }
}
