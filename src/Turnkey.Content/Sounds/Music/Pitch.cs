namespace Turnkey.Content.Sounds.Music;

/// <summary>Note names to frequencies, in equal temperament with A4 at 440 Hz.</summary>
public static class Pitch
{
    private const float ConcertA = 440f;
    private const int ConcertAKey = 69;
    private const int KeysPerOctave = 12;

    /// <summary>The frequency of a note such as "C5", "F#4" or "Bb3".</summary>
    public static float Of(string note)
    {
        var semitone = char.ToUpperInvariant(note[0]) switch
        {
            'C' => 0,
            'D' => 2,
            'E' => 4,
            'F' => 5,
            'G' => 7,
            'A' => 9,
            'B' => 11,
            _ => throw new FormatException($"\"{note}\" is not a note"),
        };
        var rest = note.AsSpan(1);
        if (rest.Length > 0 && rest[0] is '#' or 'b')
        {
            semitone += rest[0] == '#' ? 1 : -1;
            rest = rest[1..];
        }

        var octave = int.Parse(rest, System.Globalization.CultureInfo.InvariantCulture);
        var key = (octave + 1) * KeysPerOctave + semitone;
        return ConcertA * MathF.Pow(2f, (key - ConcertAKey) / (float)KeysPerOctave);
    }
}
