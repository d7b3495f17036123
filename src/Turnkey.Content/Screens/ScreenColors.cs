using Turnkey.Engine.Rendering;

namespace Turnkey.Content.Screens;

/// <summary>The screens' colours: light panels, dark ink, and the four colours that mean something.</summary>
public static class ScreenColors
{
    public static readonly Color32 Panel = Color32.Hex("#FBF8F2");
    public static readonly Color32 PanelDark = Color32.Hex("#2E3A4B");
    public static readonly Color32 Ink = Color32.Hex("#2B2F38");
    public static readonly Color32 InkSoft = Color32.Hex("#6B7280");
    public static readonly Color32 LightText = Color32.Hex("#FFFFFF");
    public static readonly Color32 Outline = Color32.Hex("#1E2633");
    public static readonly Color32 Shadow = new(12, 18, 28, 110);
    public static readonly Color32 Track = Color32.Hex("#DCD6CB");
    public static readonly Color32 Field = Color32.Hex("#FFFFFF");
    public static readonly Color32 FieldBorder = Color32.Hex("#C9C2B5");
    public static readonly Color32 Money = Color32.Hex("#FFD54A");

    /// <summary>Money on a light panel, where the bright gold would not read.</summary>
    public static readonly Color32 MoneyOnLight = Color32.Hex("#B07D00");
    public static readonly Color32 Tokens = Color32.Hex("#4DA3FF");
    public static readonly Color32 Danger = Color32.Hex("#E5484D");
    public static readonly Color32 Success = Color32.Hex("#46B96B");
    public static readonly Color32 Accent = Color32.Hex("#3D7BD9");
}
