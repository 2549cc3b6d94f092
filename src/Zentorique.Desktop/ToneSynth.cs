using Zentorique.Platform;

namespace Zentorique.Desktop;

/// <summary>Renders a clip as 16-bit mono samples: a sine gliding between its two pitches, shaped by a short envelope.</summary>
public static class ToneSynth
{
    public const int SampleRate = 44100;

    private const float AttackSeconds = 0.006f;
    private const float ReleaseSeconds = 0.04f;
    private const float Overtone = 0.18f;

    public static short[] Render(SoundClip clip)
    {
        float seconds = MathF.Max(0, clip.Seconds);
        int count = (int)MathF.Round(seconds * SampleRate);
        var samples = new short[count];
        if (count == 0)
            return samples;

        float start = clip.Frequency;
        float end = clip.EndFrequency > 0 ? clip.EndFrequency : clip.Frequency;
        float volume = Math.Clamp(clip.Volume, 0f, 1f);
        double phase = 0;
        for (int i = 0; i < count; i++)
        {
            float t = (float)i / SampleRate;
            float progress = (float)i / count;
            float frequency = start + (end - start) * progress;
            phase += 2 * Math.PI * frequency / SampleRate;
            float wave = (MathF.Sin((float)phase) + Overtone * MathF.Sin(2 * (float)phase)) / (1 + Overtone);
            samples[i] = (short)(wave * Envelope(t, seconds) * volume * short.MaxValue);
        }
        return samples;
    }

    /// <summary>A quick rise, a gentle fall over the tone and a short fade to silence, so no clip clicks.</summary>
    private static float Envelope(float t, float seconds)
    {
        float attack = MathF.Min(1, t / AttackSeconds);
        float decay = 1 - 0.5f * (t / seconds);
        float release = MathF.Min(1, (seconds - t) / MathF.Min(ReleaseSeconds, seconds / 2));
        return attack * decay * MathF.Max(0, release);
    }
}
