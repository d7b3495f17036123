namespace Turnkey.Tests.Kits.Basalt;

/// <summary>A nested object of <see cref="PanelSettings"/>.</summary>
public sealed class PanelPart
{
    public string Title { get; set; } = "";

    public bool Folded { get; set; }
}
