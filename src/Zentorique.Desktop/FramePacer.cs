using System.Diagnostics;

namespace Zentorique.Desktop;

/// <summary>
/// Holds the loop to a steady frame rate by sleeping, drawn frames and still ones alike, and measures
/// each frame's length for the game's clock. Sleeping rather than spinning is what lets a still screen
/// cost next to nothing; where vsync already held a drawn frame back, there is nothing left to wait.
/// With a fixed step every frame is one period of game time and none waits: a scripted run of a
/// minute's play then takes as long as its frames take to run, not a minute.
/// </summary>
internal sealed class FramePacer(int framesPerSecond, bool fixedStep = false)
{
    private readonly long _period = framesPerSecond > 0 && !fixedStep ? Stopwatch.Frequency / framesPerSecond : 0;
    private readonly float _fixedSeconds = fixedStep && framesPerSecond > 0 ? 1f / framesPerSecond : 0;
    private long _next = Stopwatch.GetTimestamp();
    private long _frameStart = Stopwatch.GetTimestamp();

    /// <summary>Seconds since the last frame began; call once at the start of each frame.</summary>
    public float BeginFrame()
    {
        if (_fixedSeconds > 0)
            return _fixedSeconds;
        long now = Stopwatch.GetTimestamp();
        float seconds = (float)Stopwatch.GetElapsedTime(_frameStart, now).TotalSeconds;
        _frameStart = now;
        return seconds;
    }

    // Short enough that a quick click's press and release fall on different polls.
    private static readonly long PollEvery = Stopwatch.Frequency / 500;

    /// <summary>
    /// Sleeps until the next frame is due, calling <paramref name="poll"/> every couple of milliseconds
    /// meanwhile; a loop that fell behind starts counting afresh.
    /// </summary>
    public void WaitForNextFrame(Action poll)
    {
        if (_period == 0)
            return;
        _next += _period;
        long now = Stopwatch.GetTimestamp();
        if (now >= _next)
        {
            if (now - _next > _period)
                _next = now;
            return;
        }
        while (_next - now > PollEvery)
        {
            Sleep(PollEvery);
            poll();
            now = Stopwatch.GetTimestamp();
        }
        if (_next > now)
            Sleep(_next - now);
    }

    private static void Sleep(long stopwatchTicks) =>
        Thread.Sleep(TimeSpan.FromTicks(stopwatchTicks * TimeSpan.TicksPerSecond / Stopwatch.Frequency));
}
