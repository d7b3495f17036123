using System.Numerics;
using Basalt.Saving;

namespace Turnkey.Tests.Kits.Basalt;

/// <summary>A payload with nested objects, as an overlay panel keeps its place and its parts.</summary>
public sealed class PanelSettings : DataSaveHolderData
{
    public Vector3 Position { get; set; }

    public PanelPart Header { get; set; } = new();

    public List<PanelPart> Parts { get; set; } = [];

    public Dictionary<string, int> Counters { get; set; } = [];
}
