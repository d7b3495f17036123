using Turnkey.Content.Tuning;
using Turnkey.Engine.Rendering;

namespace Turnkey.Content.People;

/// <summary>
/// The materials a prisoner's skin changer puts on his pieces: prison orange or jeans for the trousers, seven
/// hair colours from black to grey, six skin tones from pale to dark, and the white of a bandage. The figure bakes
/// each tint into the vertex colours of the pieces it is on.
/// </summary>
public static class PrisonerBodyMaterials
{
    public static readonly Color32 DefaultSkin = Color32.Hex("#E8B48A");

    public static readonly Color32 DefaultHair = Color32.Hex("#3A2618");

    public static readonly Material PrisonClothes = new("Prison Clothes") { Tint = Palette.PrisonClothes };

    public static readonly Material Jeans = new("Jeans") { Tint = Palette.Jeans };

    public static readonly Material Bandage = new("Bandage") { Tint = Palette.Bandage };

    /// <summary>
    /// Black, dark brown, chestnut, ginger, dark blond, blond and grey. The black is a cool charcoal rather than
    /// true black: light multiplies the tint, so a tint near zero shades to the same flat blot on every face and
    /// a haircut loses its form close up; the blue cast keeps it apart from the warm dark brown.
    /// </summary>
    public static IReadOnlyList<Material> HairColors { get; } =
    [
        Hair(1, "#3A3740"), Hair(2, "#4B2F1E"), Hair(3, "#7B4A27"), Hair(4, "#B4502C"), Hair(5, "#B98C48"), Hair(6, "#E3C36E"), Hair(7, "#B9B6B0"),
    ];

    /// <summary>From pale to dark.</summary>
    public static IReadOnlyList<Material> SkinColors { get; } =
    [
        Skin(1, "#F7D5BA"), Skin(2, "#EDB98F"), Skin(3, "#D49B6C"), Skin(4, "#B3774A"), Skin(5, "#8A5634"), Skin(6, "#5F3A25"),
    ];

    private static Material Hair(int number, string hex) => new($"Hair Color {number}") { Tint = Color32.Hex(hex) };

    private static Material Skin(int number, string hex) => new($"Skin Color {number}") { Tint = Color32.Hex(hex) };
}
