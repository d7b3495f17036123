using Gantrel.DevPanel.Widgets.AutoTests;
using Panel = Gantrel.DevPanel.DevMenu;

namespace Turnkey.Tests.Kits.Gantrel.DevPanel;

/// <summary>A test that keeps the base job.</summary>
internal sealed class IdleTest(Panel menu) : RunnableTest(menu, "Idle");
