using Turnkey.Content.People;
using Turnkey.Engine.Rendering;
using Turnkey.Game.Prisoners.Skin;

namespace Turnkey.Desktop.Demo;

/// <summary>
/// Dresses a gallery body in a look as the prisoner's skin changer would, without a prisoner around it: the build's
/// pieces in prison or own clothes, the chosen head, hair, nose and brows, and the skin and hair colours.
/// </summary>
internal static class PeopleGalleryLooks
{
    public static void Apply(PrisonerBodyParts body, PrisonerSkin skin, ClothesType clothes)
    {
        var build = skin.BodyStyle.ToString();
        var prison = clothes == ClothesType.InPrison;
        var skinTone = PrisonerBodyMaterials.SkinColors[(int)skin.SkinColor];
        var hair = PrisonerBodyMaterials.HairColors[(int)skin.HairColor];
        var shown = new HashSet<string>(StringComparer.Ordinal)
        {
            prison ? $"{build}Body" : $"{build}TshirtBody", $"{build}Hands", $"{build}Shoulders", $"{build}Legs",
            skin.HeadStyle.ToString(), skin.HairStyle.ToString(), skin.NoseStyle.ToString(), skin.EyebrowsStyle.ToString(),
        };
        if (skin.ShowHairTail)
        {
            shown.Add("HairTail");
        }

        foreach (var piece in body.Pieces)
        {
            piece.IsVisible = shown.Contains(piece.Name);
            piece.Material = MaterialOf(piece.Name, prison, skinTone, hair);
        }

        body.Figure.PartsChanged();
    }

    private static Material? MaterialOf(string piece, bool prison, Material skinTone, Material hair)
    {
        if (piece.EndsWith("Legs", StringComparison.Ordinal))
        {
            return prison ? PrisonerBodyMaterials.PrisonClothes : PrisonerBodyMaterials.Jeans;
        }

        if (piece.EndsWith("Hands", StringComparison.Ordinal) || piece.EndsWith("Shoulders", StringComparison.Ordinal) ||
            piece.EndsWith("Head", StringComparison.Ordinal) || piece.StartsWith("Nose", StringComparison.Ordinal))
        {
            return skinTone;
        }

        return piece.StartsWith("Hair", StringComparison.Ordinal) || piece.StartsWith("Eyebrows", StringComparison.Ordinal) ? hair : null;
    }
}
