using System.Numerics;
using Zentorique.Platform;

namespace Zentorique.Tests.Platform;

public class TouchTrackerTests
{
    private static readonly Vector2 A = new(10, 10), B = new(30, 12);

    /// <summary>Each frame: (held, clicked within the frame, mouse position) in, the touch out ("-" for none).</summary>
    public static TheoryData<(bool Down, bool Click, Vector2 At)[], string> Frames => new()
    {
        { [(false, false, A)], "-" },
        { [(true, false, A), (true, false, A), (true, false, B), (false, false, B), (false, false, B)], "Began@A Stationary@A Moved@B Ended@B -" },
        // A click quicker than one frame still begins and ends, on two frames.
        { [(false, true, A), (false, false, A), (false, false, A)], "Began@A Ended@A -" },
        { [(false, true, A), (true, false, B)], "Began@A Ended@A" },
        { [(true, false, A), (false, false, B), (true, false, A)], "Began@A Ended@B Began@A" },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void MouseStatesBecomeTouchPhases((bool Down, bool Click, Vector2 At)[] frames, string expected)
    {
        var tracker = new TouchTracker();
        var seen = new List<string>();
        foreach (var (down, click, at) in frames)
        {
            tracker.Next(down, click, at);
            seen.Add(tracker.Current is { } t ? $"{t.phase}@{(t.position == A ? "A" : "B")}" : "-");
        }

        Assert.Equal(expected, string.Join(" ", seen));
    }
}
