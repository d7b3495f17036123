using Basalt.Pools;
using Turnkey.Engine.Scenes;

namespace Turnkey.Tests.Kits.Basalt;

/// <summary>A pooled part that counts how often it was put back in order, and whether its object was active then.</summary>
public sealed class ResetCounter : Component, IResettable
{
    public int Resets { get; private set; }

    public bool WasActiveAtLastReset { get; private set; }

    public void ResetSettings()
    {
        Resets++;
        WasActiveAtLastReset = GameObject.ActiveSelf;
    }
}
