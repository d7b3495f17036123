namespace Turnkey.Content.Sounds.Music;

/// <summary>
/// The main theme: twelve bars of a tiptoeing, swung tune in C major at 120 beats a minute, 24 seconds that loop
/// without a seam. Bass on the strong beats, muted chords on the off-beats, a marimba melody, a shaker and a
/// woodblock that knocks at the end of every second bar.
/// </summary>
public static class YardTune
{
    public const float BeatsPerMinute = 120f;
    public const int Bars = 12;
    public const int BeatsPerBar = 4;
    public const float Seconds = Bars * BeatsPerBar * SecondsPerBeat;

    private const float SecondsPerBeat = 60f / BeatsPerMinute;
    private const float Eighth = SecondsPerBeat / 2f;

    /// <summary>How late an off-beat eighth falls, as a share of a beat: a gentle shuffle.</summary>
    private const float Swing = 1f / 6f;

    private const float MelodyLevel = 0.55f;
    private const float BassLevel = 0.7f;
    private const float StabLevel = 0.22f;
    private const float ShakerLevel = 0.12f;
    private const float WoodblockLevel = 0.25f;

    /// <summary>The chord of each bar: its root for the bass and its tones for the stabs.</summary>
    private static readonly (string Root, string Fifth, string[] Tones)[] Chords =
    [
        ("C2", "G2", ["E4", "G4", "C5"]),
        ("A2", "E2", ["E4", "A4", "C5"]),
        ("F2", "C3", ["F4", "A4", "C5"]),
        ("G2", "D3", ["D4", "G4", "B4"]),
        ("C2", "G2", ["E4", "G4", "C5"]),
        ("A2", "E2", ["E4", "A4", "C5"]),
        ("D2", "A2", ["D4", "F4", "A4"]),
        ("G2", "D3", ["D4", "G4", "B4"]),
        ("F2", "C3", ["F4", "A4", "C5"]),
        ("C2", "G2", ["E4", "G4", "C5"]),
        ("D2", "A2", ["D4", "F4", "A4"]),
        ("G2", "B2", ["D4", "F4", "B4"]),
    ];

    /// <summary>The melody, a bar a line: each note with its length in eighths; "R" is a rest.</summary>
    private static readonly string[] Melody =
    [
        "E5/1 G5/1 C6/2 G5/1 E5/1 C5/2",
        "A4/1 C5/1 E5/2 D5/1 C5/1 A4/2",
        "F4/1 A4/1 C5/2 D5/1 C5/1 A4/1 F4/1",
        "G4/2 B4/1 D5/1 G5/3 R/1",
        "E5/1 G5/1 C6/2 B5/1 A5/1 G5/2",
        "A5/1 G5/1 E5/2 C5/1 D5/1 E5/2",
        "F5/1 E5/1 D5/2 A4/1 D5/1 F5/2",
        "G5/3 F5/1 D5/2 B4/2",
        "A5/1 G5/1 F5/1 A5/1 C6/2 A5/2",
        "G5/1 E5/1 C5/1 E5/1 G5/2 E5/2",
        "F5/1 A5/1 D5/1 F5/1 E5/2 D5/2",
        "B4/1 D5/1 G5/1 F5/1 D5/2 B4/1 R/1",
    ];

    public static float[] Render()
    {
        var loop = new LoopBuffer(Seconds);
        for (var bar = 0; bar < Bars; bar++)
        {
            var barStart = bar * BeatsPerBar * SecondsPerBeat;
            AddRhythmSection(loop, bar, barStart);
            AddMelody(loop, Melody[bar], barStart);
        }

        return loop.Samples;
    }

    private static void AddRhythmSection(LoopBuffer loop, int bar, float barStart)
    {
        var (root, fifth, tones) = Chords[bar];
        var chord = Array.ConvertAll(tones, Pitch.Of);
        loop.Add(barStart, Instruments.Bass(Pitch.Of(root)), BassLevel);
        loop.Add(barStart + 2f * SecondsPerBeat, Instruments.Bass(Pitch.Of(fifth)), BassLevel);
        foreach (var beat in (int[])[1, 3])
        {
            loop.Add(barStart + beat * SecondsPerBeat, Instruments.Stab(chord, Eighth), StabLevel);
        }

        for (var eighth = 0; eighth < BeatsPerBar * 2; eighth++)
        {
            var accent = eighth % 2 == 1 ? 1f : 0.6f;
            loop.Add(barStart + EighthStart(eighth), Instruments.Shaker(seed: (ulong)(bar * 8 + eighth)), ShakerLevel * accent);
        }

        if (bar % 2 == 1)
        {
            loop.Add(barStart + EighthStart(7), Instruments.Woodblock(Pitch.Of("G5")), WoodblockLevel);
        }
    }

    private static void AddMelody(LoopBuffer loop, string line, float barStart)
    {
        var eighth = 0;
        foreach (var token in line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = token.Split('/');
            var length = int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture);
            if (parts[0] != "R")
            {
                loop.Add(barStart + EighthStart(eighth), Instruments.Marimba(Pitch.Of(parts[0])), MelodyLevel);
            }

            eighth += length;
        }

        if (eighth != BeatsPerBar * 2)
        {
            throw new InvalidOperationException($"A bar of the theme holds {eighth} eighths: \"{line}\"");
        }
    }

    /// <summary>Where an eighth of the bar begins, the off-beats held back by the swing.</summary>
    private static float EighthStart(int eighth) => eighth * Eighth + (eighth % 2 == 1 ? Swing * SecondsPerBeat : 0f);
}
