using Turnkey.Engine.Rendering;
using Turnkey.Engine.Text;

namespace Merrowpack.Localization;

/// <summary>The font a language's texts use, and whether it makes them bold.</summary>
public sealed class FontStyleConfig
{
    public required Font Font { get; init; }

    public Material? FontMaterial { get; init; }

    public bool OverrideIsBold { get; init; }

    public bool IsBold { get; init; }
}
