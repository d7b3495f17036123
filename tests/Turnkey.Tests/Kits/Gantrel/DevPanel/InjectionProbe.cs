using Gantrel.DevPanel.Behaviours;
using Turnkey.Engine.Scenes;

namespace Turnkey.Tests.Kits.Gantrel.DevPanel;

/// <summary>A scene's injection context that notes what it was asked to fill and fails on one kind.</summary>
internal sealed class InjectionProbe : Component, IDevMenuInjectionContext
{
    public List<string> Filled { get; } = [];

    public void Inject(object target)
    {
        if (target is CommonBehaviour)
        {
            throw new InvalidOperationException("no clock on this wall");
        }

        Filled.Add(target.GetType().Name);
    }
}
