using Turnkey.Engine.Rendering;

namespace Tidewire.Console.Config;

/// <summary>A named layer of console lines with the colour its lines are shown in.</summary>
public sealed class Layer
{
    /// <summary>The layer of lines that name none.</summary>
    public static readonly Layer Undefined = new() { Name = "Undefined", Hex = "#FFFFFF" };

    public string Name { get; set; } = "";

    /// <summary>The colour as an HTML hex text, "#RRGGBB".</summary>
    public string Hex { get; set; } = "#FFFFFF";

    public Color32 GetColor() => Color32.Hex(Hex);
}
