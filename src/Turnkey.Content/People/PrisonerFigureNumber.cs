using System.Numerics;
using Turnkey.Content.Tuning;

namespace Turnkey.Content.People;

/// <summary>Prints a three-figure prison number on a shirt's plate in blocky seven-stroke digits, two triangles a stroke.</summary>
internal static class PrisonerFigureNumber
{
    private const float DigitWidth = 0.03f;
    private const float DigitHeight = 0.05f;
    private const float Stroke = 0.0075f;
    private const float Gap = 0.013f;

    // Strokes of each digit: top, upper right, lower right, bottom, lower left, upper left, middle.
    private static readonly byte[] Strokes = [0b0111111, 0b0000110, 0b1011011, 0b1001111, 0b1100110, 0b1101101, 0b1111101, 0b0000111, 0b1111111, 0b1101111];

    public static void Print(PrisonerFigureMeshWriter writer, Vector3 plateFront, int number)
    {
        var bone = (byte)PrisonerBodySkeleton.Skeleton.RequireIndex(PrisonerBodySkeleton.Chest);
        var digits = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var width = (digits.Length * DigitWidth) + ((digits.Length - 1) * Gap);
        var left = plateFront.X - (width / 2f);
        var bottom = plateFront.Y - (DigitHeight / 2f);
        var z = plateFront.Z + 0.001f;
        for (var d = 0; d < digits.Length; d++)
        {
            var x = left + (d * (DigitWidth + Gap));
            var strokes = Strokes[digits[d] - '0'];
            for (var s = 0; s < 7; s++)
            {
                if ((strokes & (1 << s)) == 0)
                {
                    continue;
                }

                var (l, b, r, t) = s switch
                {
                    0 => (x, bottom + DigitHeight - Stroke, x + DigitWidth, bottom + DigitHeight),
                    1 => (x + DigitWidth - Stroke, bottom + (DigitHeight / 2f), x + DigitWidth, bottom + DigitHeight),
                    2 => (x + DigitWidth - Stroke, bottom, x + DigitWidth, bottom + (DigitHeight / 2f)),
                    3 => (x, bottom, x + DigitWidth, bottom + Stroke),
                    4 => (x, bottom, x + Stroke, bottom + (DigitHeight / 2f)),
                    5 => (x, bottom + (DigitHeight / 2f), x + Stroke, bottom + DigitHeight),
                    _ => (x, bottom + ((DigitHeight - Stroke) / 2f), x + DigitWidth, bottom + ((DigitHeight + Stroke) / 2f)),
                };
                // Seen from before him, his left is the reader's right: the number is laid out from his right.
                var mirrored = (2f * plateFront.X) - r;
                foreach (var corner in PrisonerFigureShapes.Print(mirrored, b, mirrored + (r - l), t, z).Corners)
                {
                    writer.Corner(corner, bone, Palette.PrisonNumberInk);
                }
            }
        }
    }
}
