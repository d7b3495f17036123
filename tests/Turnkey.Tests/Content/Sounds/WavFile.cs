/*
 * Writes a fixed PCM header and then the samples in one forward pass, which is why the sizes are
 * worked out from the sample count before the first byte goes out.
 */
using Turnkey.Engine.Audio;

namespace Turnkey.Tests.Content.Sounds;

/// <summary>Writes a clip as a 16-bit mono WAV, so its levels and spectrum can be checked with outside tools.</summary>
internal static class WavFile
{
    public static void Write(string path, AudioClip clip)
    {
        using var stream = File.Create(path);
        using var writer = new BinaryWriter(stream);
        var samples = clip.Samples;
        const short bitsPerSample = 16;
        const short channels = 1;
        var dataBytes = samples.Length * bitsPerSample / 8;
        writer.Write("RIFF"u8);
        // The 36 is what follows this field ahead of the samples: 4 bytes for WAVE, 24 for the
        // format chunk and 8 for the data chunk's own header.
        writer.Write(36 + dataBytes);
        writer.Write("WAVE"u8);
        writer.Write("fmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write(channels);
        writer.Write(clip.SampleRate);
        writer.Write(clip.SampleRate * channels * bitsPerSample / 8);
        writer.Write((short)(channels * bitsPerSample / 8));
        writer.Write(bitsPerSample);
        writer.Write("data"u8);
        writer.Write(dataBytes);
        foreach (var sample in samples)
        {
            // Clamping before scaling keeps the product within a short, so a loud sample cannot
            // wrap round: 1.5 is written as 32767 and -1 as -32767.
            writer.Write((short)Math.Round(Math.Clamp(sample, -1f, 1f) * short.MaxValue));
        }
    }
}
