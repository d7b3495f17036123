using System.Text;
using Turnkey.Game.Prisoners.Skin;

namespace Turnkey.Content.People;

/// <summary>
/// What a figure shows, as a key: each shown piece with its material. The part of it that is the man himself
/// (build, head, hair, face and colours, not his clothes, bandage or gloves) picks his height and prison number,
/// the same on every run.
/// </summary>
public sealed record PrisonerFigureLook(string Key, string Person)
{
    private const uint FnvOffset = 2166136261;
    private const uint FnvPrime = 16777619;
    private const int NumberCount = 900;
    private const int FirstNumber = 100;

    /// <summary>His number on the prison shirt, 100 to 999.</summary>
    public int Number => FirstNumber + (int)(Hash(Person) % NumberCount);

    /// <summary>His height against the modelled figure, within his build's range.</summary>
    public float Height
    {
        get
        {
            var build = Person.Contains("FatHands", StringComparison.Ordinal) ? PrisonerFigureBuild.Fat
                : Person.Contains("ThinHands", StringComparison.Ordinal) ? PrisonerFigureBuild.Thin
                : PrisonerFigureBuild.Muscle;
            var share = (Hash(Person + "height") % 1000u) / 999f;
            return build.ShortestHeight + ((build.TallestHeight - build.ShortestHeight) * share);
        }
    }

    public static PrisonerFigureLook Of(IReadOnlyList<PrisonerSkinPart> pieces)
    {
        var key = new StringBuilder();
        var person = new StringBuilder();
        foreach (var piece in pieces)
        {
            if (!piece.IsVisible)
            {
                continue;
            }

            var material = piece.Material?.Name ?? "-";
            key.Append(piece.Name).Append(':').Append(material).Append('|');
            if (IsClothing(piece.Name))
            {
                continue;
            }

            person.Append(piece.Name);
            if (!ReferenceEquals(piece.Material, PrisonerBodyMaterials.Bandage))
            {
                person.Append(':').Append(material);
            }

            person.Append('|');
        }

        return new PrisonerFigureLook(key.ToString(), person.ToString());
    }

    private static bool IsClothing(string piece) =>
        piece.EndsWith("Body", StringComparison.Ordinal) || piece.EndsWith("Legs", StringComparison.Ordinal) || piece == "BoxingGloves";

    /// <summary>A hash that is the same in every process, as the string's own is not.</summary>
    private static uint Hash(string text)
    {
        var hash = FnvOffset;
        foreach (var c in text)
        {
            hash = (hash ^ c) * FnvPrime;
        }

        return hash;
    }
}
