/*
 * Renders sound clips and checks the samples for length, loudness, quiet ends and pitch. Pitch is
 * measured from the waveform itself, by counting zero crossings near the start and near the end of
 * the clip.
 */
using Zentorique.Desktop;
using Zentorique.Platform;

namespace Zentorique.Tests.Desktop;

public class ToneSynthTests
{
    private const int Rate = ToneSynth.SampleRate;

    [Theory]
    [InlineData(440f, 0f, 0.2f, 0.5f)]
    [InlineData(700f, 1400f, 0.16f, 0.4f)]
    [InlineData(900f, 700f, 0.05f, 1f)]
    public void AToneLastsItsTimeStaysUnderItsVolumeAndStartsAndEndsSilent(float from, float to, float seconds, float volume)
    {
        var samples = ToneSynth.Render(new SoundClip("tone", from, seconds, to, volume));

        Assert.Equal((int)MathF.Round(seconds * Rate), samples.Length);
        // The lower bound makes silent output fail: at volume 0.5 the peak must lie between about
        // 8192 and 16383. The cast to int comes first because Math.Abs throws on short.MinValue.
        Assert.InRange(samples.Max(s => Math.Abs((int)s)), volume * short.MaxValue * 0.5f, volume * short.MaxValue);
        // No click: the first and last millisecond are near silence.
        Assert.All(samples.Take(Rate / 1000), s => Assert.InRange(Math.Abs((int)s), 0, volume * short.MaxValue * 0.2f));
        Assert.All(samples.TakeLast(Rate / 1000), s => Assert.InRange(Math.Abs((int)s), 0, volume * short.MaxValue * 0.05f));
    }

    [Fact]
    public void ThePitchGlidesFromTheStartFrequencyToTheEndFrequency()
    {
        var samples = ToneSynth.Render(new SoundClip("glide", 500, 1f, 1500, 0.5f));

        // Rising zero crossings over a tenth of a second give the pitch there.
        Assert.InRange(Pitch(samples, 0.05f), 450, 650);
        // A linear glide averages 600 Hz over the first window and 1400 Hz over this one.
        Assert.InRange(Pitch(samples, 0.85f), 1300, 1550);
    }

    [Fact]
    public void WithoutAnEndFrequencyThePitchStays()
    {
        var samples = ToneSynth.Render(new SoundClip("steady", 800, 1f));

        Assert.InRange(Pitch(samples, 0.05f), 780, 820);
        Assert.InRange(Pitch(samples, 0.85f), 780, 820);
    }

    private static float Pitch(short[] samples, float startSeconds)
    {
        // The window must lie inside the clip, or the loop runs past the array.
        int start = (int)(startSeconds * Rate), length = Rate / 10, rising = 0;
        for (int i = start + 1; i < start + length; i++)
            if (samples[i - 1] < 0 && samples[i] >= 0)
                rising++;
        // A tenth of a second with 80 crossings gives 800 Hz, so the result moves in steps of 10.
        return rising * 10f;
    }
}
