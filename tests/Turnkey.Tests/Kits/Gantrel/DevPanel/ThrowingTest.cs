using System.Collections;
using Gantrel.DevPanel.Widgets.AutoTests;
using Panel = Gantrel.DevPanel.DevMenu;

namespace Turnkey.Tests.Kits.Gantrel.DevPanel;

/// <summary>A test whose job throws after a frame, as a test with a fault of its own does.</summary>
internal sealed class ThrowingTest(Panel menu, string name) : RunnableTest(menu, name)
{
    public override IEnumerator Job()
    {
        yield return null;
        throw new InvalidOperationException("the cell door had no lock");
    }
}
