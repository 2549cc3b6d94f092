using System.Collections;
using Zentorique.Headless;
using Zentorique.Platform;

namespace Zentorique.Tests.Platform;

/// <summary>
/// A routine record its owner keeps is started again only once it has ended and left the world's
/// list; one still under way (or stopped this frame) is never taken over, so its steps are not lost.
/// </summary>
public sealed class RoutineReuseTests
{
    [Theory]
    [InlineData("ended", true, "old:1 old:2 new:1 new:2")]
    [InlineData("running", false, "old:1 new:1 old:2 new:2")]
    [InlineData("stopped", false, "old:1 new:1 new:2")]
    public void An_ended_routine_is_run_again_and_no_other_is_taken_over(string old, bool reused, string expected)
    {
        var trace = new List<string>();
        var scenes = new SceneCatalog().Add("Routines", w => w.Create("Owner").AddComponent<Owner>());
        using var host = new HeadlessHost(scenes);
        host.Load("Routines");
        host.Step();
        var owner = host.World.Find("Owner")!.GetComponent<Owner>()!;

        var first = host.World.StartRoutine(owner, Steps("old", trace));
        if (old == "ended")
            host.Step(3);
        if (old == "stopped")
            host.World.StopRoutine(first);
        var second = host.World.StartRoutine(owner, Steps("new", trace), again: first);
        host.Step(3);

        Assert.Equal(reused, ReferenceEquals(first, second));
        Assert.True(second.IsDone);
        Assert.Equal(expected, string.Join(" ", trace));
    }

    private static IEnumerator Steps(string name, List<string> trace)
    {
        trace.Add(name + ":1");
        yield return null;
        trace.Add(name + ":2");
    }

    private sealed class Owner : Behaviour;
}
