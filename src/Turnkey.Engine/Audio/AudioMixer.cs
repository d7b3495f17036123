namespace Turnkey.Engine.Audio;

/// <summary>
/// Mixes the playing voices into interleaved stereo for a sound device: each voice resampled for its clip's rate
/// and pitch, placed by its distance and pan from the listener, and scaled by its volumes. It keeps its own place in
/// each clip, sample by sample, and falls back in step with the engine's timing whenever the two drift apart.
/// Only a host with a device calls it, and only then are clips' samples made.
/// </summary>
public sealed class AudioMixer
{
    /// <summary>How far the mixer's place in a clip may wander from the engine's before it is put back.</summary>
    public const float DriftToleranceSeconds = 0.25f;

    private readonly Dictionary<long, Cursor> cursors = [];
    private readonly List<long> stale = [];
    private int generation;

    public AudioMixer(int outputRate = AudioClip.DefaultSampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(outputRate);
        OutputRate = outputRate;
    }

    public int OutputRate { get; }

    /// <summary>Fills <paramref name="stereo"/> (left, right, left, right, ...) with the next stretch of sound.</summary>
    public void Mix(Span<float> stereo)
    {
        stereo.Clear();
        generation++;
        var frames = stereo.Length / 2;
        var (listenerPosition, listenerRight) = AudioSystem.ListenerPose;
        foreach (var voice in AudioSystem.Voices)
        {
            if (voice.IsFinished)
            {
                continue;
            }

            var clip = voice.Clip;
            var cursor = cursors.TryGetValue(voice.Id, out var known) ? known : Begin(voice);
            cursor.Generation = generation;
            if (MathF.Abs(Drift(cursor, voice)) > DriftToleranceSeconds)
            {
                cursor.Position = voice.Time * (double)clip.SampleRate;
            }

            var gain = voice.Gain;
            var pan = 0f;
            if (voice.Source is { } source)
            {
                (var placedGain, pan) = AudioSpatial.Place(
                    listenerPosition,
                    listenerRight,
                    source.Position,
                    source.SpatialBlend,
                    source.MinDistance,
                    source.MaxDistance,
                    source.RollOff,
                    source.CustomRollOff);
                gain *= placedGain;
            }

            var (left, right) = AudioSpatial.StereoGains(pan);
            left *= gain;
            right *= gain;
            if (!voice.IsPaused)
            {
                var step = (double)clip.SampleRate / OutputRate * voice.Pitch;
                cursor.Position = Render(stereo, frames, clip.Samples, cursor, left, right, step, voice.Loop);
            }

            cursor.LastLeft = left;
            cursor.LastRight = right;
            cursors[voice.Id] = cursor;
        }

        Forget();
        for (var i = 0; i < stereo.Length; i++)
        {
            stereo[i] = Math.Clamp(stereo[i], -1f, 1f);
        }
    }

    /// <summary>Seconds the mixer is ahead of the engine; for a loop, the short way round.</summary>
    private static float Drift(Cursor cursor, AudioVoice voice)
    {
        var drift = (float)(cursor.Position / voice.Clip.SampleRate) - voice.Time;
        var length = voice.Clip.Length;
        if (voice.Loop && length > 0f)
        {
            drift -= length * MathF.Round(drift / length);
        }

        return drift;
    }

    private static Cursor Begin(AudioVoice voice) =>
        new() { Position = voice.Time * (double)voice.Clip.SampleRate, LastLeft = -1f, LastRight = -1f };

    /// <summary>Adds one voice, ramping from last stretch's gains to this one's so that level changes do not click.</summary>
    private static double Render(Span<float> stereo, int frames, float[] samples, Cursor cursor, float left, float right, double step, bool loop)
    {
        var count = samples.Length;
        var position = cursor.Position;
        if (count == 0)
        {
            return position;
        }

        var startLeft = cursor.LastLeft < 0f ? left : cursor.LastLeft;
        var startRight = cursor.LastRight < 0f ? right : cursor.LastRight;
        for (var frame = 0; frame < frames; frame++)
        {
            if (position >= count)
            {
                if (!loop)
                {
                    break;
                }

                position %= count;
            }

            var index = (int)position;
            var fraction = (float)(position - index);
            var next = index + 1 < count ? samples[index + 1] : loop ? samples[0] : 0f;
            var sample = samples[index] + (next - samples[index]) * fraction;
            var ramp = (float)frame / frames;
            stereo[frame * 2] += sample * (startLeft + (left - startLeft) * ramp);
            stereo[frame * 2 + 1] += sample * (startRight + (right - startRight) * ramp);
            position += step;
        }

        return position;
    }

    private void Forget()
    {
        stale.Clear();
        foreach (var (id, cursor) in cursors)
        {
            if (cursor.Generation != generation)
            {
                stale.Add(id);
            }
        }

        foreach (var id in stale)
        {
            cursors.Remove(id);
        }
    }

    private struct Cursor
    {
        public double Position;
        public float LastLeft;
        public float LastRight;
        public int Generation;
    }
}
