/*
 * Runs small scenes through the headless host and compares what happened, frame by frame, with an
 * expected trace. A case name from Cases selects a scene in Build; Trace loads it, steps three
 * frames and joins the noted events with the logged errors. Script turns the lifecycle steps into
 * assignable callbacks, so a scene is a few lambdas. In the failure cases a second object notes
 * "tick", which shows that other objects go on after the error.
 */
using System.Collections;
using Zentorique.Platform;
using Zentorique.Headless;

namespace Zentorique.Tests.Platform;

/// <summary>
/// The frame loop's decided edge cases (docs/engine.md), each a small scene run for three frames.
/// The trace holds "frame:event" entries, and "frame:error WHAT/MESSAGE" for each error line logged.
/// </summary>
public sealed class EngineEdgeCaseTests
{
    private const string Boom = "boom";

    public static TheoryData<string, string> Cases => new()
    {
        { "nested enumerator", "1:outer 1:inner 2:inner-after 2:outer-after" },
        { "awaited routine", "1:other 3:other-end 3:outer-after" },
        { "notification posted by a notification", "2:first 3:second" },
        { "destroyed by an end-of-frame routine", "1:found 2:gone 3:gone" },
        { "zero-second wait", "1:waits 2:resumed" },
        { "unknown yielded value",
            "1:before 1:tick 1:error Routine step of Script on \"Yielder\" in scene \"Edge\"/A routine of Script yielded Int32 \"42\" 2:tick 3:tick" },
        { "creation step throws",
            "1:tick 1:error Creation step of Script on \"Bad\" in scene \"Edge\"/boom 2:tick 3:tick" },
        { "first-frame step throws",
            "1:tick 1:error First-frame step of Script on \"Bad\" in scene \"Edge\"/boom 2:tick 3:tick" },
        { "every-frame step throws",
            "1:tick 1:error Every-frame step of Script on \"Bad\" in scene \"Edge\"/boom "
            + "2:tick 2:error Every-frame step of Script on \"Bad\" in scene \"Edge\"/boom "
            + "3:tick 3:error Every-frame step of Script on \"Bad\" in scene \"Edge\"/boom" },
        { "button handler throws",
            "1:tick 2:tick 2:error Button handler of Button on \"Bad\" in scene \"Edge\"/boom 3:tick" },
        { "routine step throws",
            "1:tick 2:tick 2:error Routine step of Script on \"Bad\" in scene \"Edge\"/boom 3:tick" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_frame_loop_decides_each_edge_case(string edgeCase, string expected)
    {
        Assert.Equal(expected, Trace(edgeCase));
    }

    private static string Trace(string edgeCase)
    {
        var trace = new List<string>();
        // Note captures the variable, not its value, so the world may be assigned later, but it
        // has to be there before a callback notes an event.
        World world = null!;
        void Note(string e) => trace.Add($"{world.frameCount}:{e}");
        var scenes = new SceneCatalog().Add("Edge", w => Build(edgeCase, w, Note));
        using var host = new HeadlessHost(scenes);
        world = host.World;
        host.Load("Edge");
        // Starting from 0 rather than from the line count after Load puts errors logged during
        // loading into frame 1, where the creation case expects them.
        int logged = 0;
        for (int frame = 1; frame <= 3; frame++)
        {
            // The tap comes after the last look at the log and before the second step, so a
            // handler's error counts for frame 2 whichever of the two calls logs it.
            if (edgeCase == "button handler throws" && frame == 2)
                Assert.True(world.TapWidget("Bad"));
            host.Step();
            // A frame's errors follow its events.
            foreach (var line in host.Log.Lines.Skip(logged).Where(l => l.IsError))
                trace.Add($"{frame}:error {Summary(line.Text)}");
            logged = host.Log.Lines.Count;
        }
        return string.Join(" ", trace);
    }

    // "WHAT failed: Type: message; detail\n stack" becomes "WHAT/message".
    private static string Summary(string error)
    {
        // With "X failed: InvalidOperationException: boom" the part before " failed: " is X; the
        // type name is cut off at the next ": ", and the message ends at a line feed or semicolon,
        // giving "X/boom".
        int failed = error.IndexOf(" failed: ", StringComparison.Ordinal);
        string what = error[..failed];
        string rest = error[(failed + " failed: ".Length)..];
        string message = rest[(rest.IndexOf(": ", StringComparison.Ordinal) + 2)..].Split('\n')[0];
        return what + "/" + message.Split(';')[0].TrimEnd();
    }

    private static void Build(string edgeCase, World w, Action<string> note)
    {
        Script Add(string name) => w.Create(name).AddComponent<Script>();
        void Ticker() => Add("Good").OnUpdate = _ => note("tick");

        switch (edgeCase)
        {
            // The inner routine starts in the frame that yields it, and the outer one goes on in
            // frame 2, the same frame in which the inner one ends.
            case "nested enumerator":
                IEnumerator Inner() { note("inner"); yield return null; note("inner-after"); }
                IEnumerator Outer() { note("outer"); yield return Inner(); note("outer-after"); }
                Add("Runner").OnStart = s => s.StartCoroutine(Outer());
                break;

            // Two null yields carry Other from frame 1 to frame 3; the waiting routine resumes in
            // that same frame, not one later.
            case "awaited routine":
                IEnumerator Other() { note("other"); yield return null; yield return null; note("other-end"); }
                IEnumerator Waiting(Script s) { yield return s.StartCoroutine(Other()); note("outer-after"); }
                Add("Runner").OnStart = s => s.StartCoroutine(Waiting(s));
                break;

            // Start posts in frame 1, so "first" runs in frame 2. What it posts in turn waits for
            // frame 3 instead of joining the batch being run.
            case "notification posted by a notification":
                Add("Poster").OnStart = _ => w.Post(() =>
                {
                    note("first");
                    w.Post(() => note("second"));
                });
                break;

            case "destroyed by an end-of-frame routine":
                var target = w.Create("Target");
                IEnumerator DestroyLate() { yield return WaitForEndOfFrame.Instance; w.Destroy(target); }
                Add("Watcher").OnUpdate = s =>
                {
                    note(w.Find("Target") != null ? "found" : "gone");
                    if (w.frameCount == 1)
                        s.StartCoroutine(DestroyLate());
                };
                break;

            case "zero-second wait":
                // Even a wait of 0 seconds gives up the current frame: "resumed" is expected in
                // frame 2.
                IEnumerator Zero() { note("waits"); yield return new WaitForSeconds(0); note("resumed"); }
                Add("Runner").OnUpdate = s =>
                {
                    if (w.frameCount == 1)
                        s.StartCoroutine(Zero());
                };
                break;

            case "unknown yielded value":
                // An int is no known wait, so the routine ends with an error and "never" stays out
                // of the trace.
                IEnumerator Odd() { note("before"); yield return 42; note("never"); }
                Add("Yielder").OnStart = s => s.StartCoroutine(Odd());
                Ticker();
                break;

            case "creation step throws":
                // The callback is set before the component is added, so it is in place however
                // early Awake runs; Add returns its script only after adding it.
                w.Create("Bad").AddComponent(new Script { OnAwake = _ => throw new InvalidOperationException(Boom) });
                Ticker();
                break;

            case "first-frame step throws":
                Add("Bad").OnStart = _ => throw new InvalidOperationException(Boom);
                Ticker();
                break;

            case "every-frame step throws":
                // Throwing does not switch the script off: the trace has this error in all three
                // frames, against a single one for a first-frame step.
                Add("Bad").OnUpdate = _ => throw new InvalidOperationException(Boom);
                Ticker();
                break;

            case "button handler throws":
                var canvas = w.Create("Canvas");
                canvas.rect = UiRect.FullCanvas;
                var bad = w.Create("Bad", canvas);
                bad.rect = new UiRect(0, 0, 300, 300);
                bad.AddComponent<Button>().onClick.Add(() => throw new InvalidOperationException(Boom));
                Ticker();
                break;

            case "routine step throws":
                // The null yield moves the throw to frame 2. Frame 3 has no error, because a
                // routine that threw is not resumed.
                IEnumerator Throws() { yield return null; throw new InvalidOperationException(Boom); }
                Add("Bad").OnStart = s => s.StartCoroutine(Throws());
                Ticker();
                break;

            default:
                throw new ArgumentException(edgeCase);
        }
    }

    private sealed class Script : Behaviour
    {
        public Action<Script>? OnAwake, OnStart, OnUpdate;

        protected internal override void Awake() => OnAwake?.Invoke(this);
        protected internal override void Start() => OnStart?.Invoke(this);
        protected internal override void Update() => OnUpdate?.Invoke(this);
    }
}
