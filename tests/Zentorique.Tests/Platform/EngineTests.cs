/*
 * Checks the engine's frame semantics on two small scenes: destroys, routines, scene loads,
 * clones, ray casts, posted notifications and presses. The constructor loads "One", so its objects
 * exist and the survivor's awake is already in _events before a test body runs. Where a test needs
 * code to run inside a frame, it adds an Action_ behaviour, lets the host run frames and looks at
 * captured locals. xUnit creates and disposes an instance per test, so the event list and the host
 * are not shared.
 */
using System.Collections;
using System.Numerics;
using Zentorique.Platform;
using Zentorique.Headless;

namespace Zentorique.Tests.Platform;

/// <summary>The engine semantics the line engine relies on, on scenes of our own.</summary>
public sealed class EngineTests : IDisposable
{
    private readonly List<string> _events = [];
    private readonly HeadlessHost _host;

    public EngineTests()
    {
        var scenes = new SceneCatalog()
            .Add("One", w =>
            {
                w.Create("Survivor").AddComponent(new Recorder(_events, "survivor", survive: true));
                w.Create("Thing").tag = "blue";
                w.Create("Other").tag = "blue";
            })
            .Add("Two", w => w.Create("Fresh").tag = "red");
        _host = new HeadlessHost(scenes);
        _host.Load("One");
    }

    private World World => _host.World;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_destroyed_object_is_found_by_name_and_tag_until_the_end_of_its_frame()
    {
        var thing = World.Find("Thing")!;
        bool foundLater = false, taggedLater = false;
        // The flags are taken inside the frame, straight after Destroy, because the object is gone
        // by the time Step returns.
        World.Create("Killer").AddComponent(new Action_(() =>
        {
            World.Destroy(thing);
            foundLater = World.Find("Thing") == thing;
            taggedLater = World.FindGameObjectsWithTag("blue").Contains(thing);
        }, once: true));

        _host.Step();

        Assert.True(foundLater);
        Assert.True(taggedLater);
        Assert.Equal("Thing", thing.name);
        Assert.Null(World.Find("Thing"));
        Assert.Equal(["Other"], World.FindGameObjectsWithTag("blue").Select(o => o.name));
    }

    [Fact]
    public void Routines_waiting_for_the_next_frame_or_the_end_of_the_frame_see_the_object_gone()
    {
        var thing = World.Find("Thing")!;
        // Null means the routine has not resumed yet, false that it resumed and the object was
        // gone; a plain bool would mix the two.
        bool? seenNextFrame = null, seenEndOfFrame = null;
        // Assigned only after the lambda that uses it has been created; the lambda runs when the
        // frame steps, so it then sees the real owner.
        Behaviour owner = null!;

        IEnumerator NextFrame()
        {
            yield return null;
            seenNextFrame = World.Find("Thing") != null;
        }

        IEnumerator EndOfFrame()
        {
            yield return WaitForEndOfFrame.Instance;
            seenEndOfFrame = World.FindGameObjectsWithTag("blue").Contains(thing);
        }

        owner = World.Create("Owner").AddComponent(new Action_(() =>
        {
            World.Destroy(thing);
            owner.StartCoroutine(NextFrame());
            owner.StartCoroutine(EndOfFrame());
        }, once: true));

        // One step is enough for the end-of-frame routine, which comes after the removal; the
        // other resumes only in the second step.
        _host.Step();
        Assert.False(seenEndOfFrame);
        Assert.Null(seenNextFrame);
        _host.Step();
        Assert.False(seenNextFrame);
    }

    [Fact]
    public void A_routine_waiting_for_seconds_resumes_after_that_much_game_time_and_ends_with_its_owner()
    {
        int resumed = 0;
        var owner = World.Create("Owner").AddComponent(new Action_(() => { }, once: true));

        IEnumerator Wait()
        {
            yield return new WaitForSeconds(1f);
            resumed++;
            yield return new WaitForSeconds(1f);
            resumed++;
        }

        owner.StartCoroutine(Wait());
        // 0.9 s is short of the 1 s wait and 1.1 s is past it, so the count goes from 0 to 1. The
        // last 2 s would cover the second wait too, but the owner is destroyed first.
        _host.StepSeconds(0.9f);
        Assert.Equal(0, resumed);
        _host.StepSeconds(0.2f);
        Assert.Equal(1, resumed);

        World.Destroy(owner.gameObject);
        _host.StepSeconds(2f);
        Assert.Equal(1, resumed);
    }

    [Fact]
    public void A_scene_load_keeps_the_survivors_and_takes_effect_at_the_end_of_the_frame()
    {
        var survivor = World.Find("Survivor")!;
        // LoadScene only asks for the change: the old objects and the old scene name stay until
        // the frame ends.
        World.LoadScene("Two");
        Assert.NotNull(World.Find("Thing"));
        Assert.Equal("One", World.activeSceneName);

        _host.Step();

        Assert.Equal("Two", World.activeSceneName);
        Assert.Null(World.Find("Thing"));
        Assert.Empty(World.FindGameObjectsWithTag("blue"));
        Assert.NotNull(World.Find("Fresh"));
        Assert.Same(survivor, World.Find("Survivor"));
    }

    [Fact]
    public void Creation_comes_at_once_then_the_first_frame_step_then_every_frame_steps()
    {
        Assert.Equal(["survivor:awake"], _events);
        _host.Step(2);
        Assert.Equal(["survivor:awake", "survivor:start", "survivor:update", "survivor:update"], _events);
    }

    [Fact]
    public void Find_skips_hidden_objects_and_templates_clone_shown_with_their_tag()
    {
        var template = World.Create("Template");
        template.tag = "green";
        template.SetActive(false);
        Assert.Null(World.Find("Template"));

        var clone = World.Instantiate(template, new Vector3(1, 2, -3), new Vector3(0, 0, 90));
        clone.name = "S5";

        Assert.Same(clone, World.Find("S5"));
        // Only the clone is listed: the template has the same tag but is hidden, and the clone is
        // shown although it was made from a hidden object.
        Assert.Equal([clone], World.FindGameObjectsWithTag("green"));
        Assert.Equal(new Vector3(1, 2, -3), clone.position);
    }

    [Fact]
    public void A_reused_copy_waits_for_the_frames_end_and_comes_back_as_a_new_clone_would()
    {
        var template = World.Create("Template");
        template.tag = "green";
        var look = template.AddComponent<SpriteRenderer>();
        look.sortingOrder = 3;
        template.SetActive(false);
        // With null there is no copy to reuse, so this one is a new clone.
        var first = World.Reinstantiate(null, template, "Line1-2", Vector3.Zero, Vector3.Zero);
        // A value unlike the template's 3, so that the reset on reuse can be seen at the end.
        first.spriteRenderer!.sortingOrder = 9;
        World.Destroy(first);

        // Destroyed but not yet removed: still found, so it is not taken.
        var second = World.Reinstantiate(first, template, "Line2-3", Vector3.One, Vector3.Zero);
        Assert.NotSame(first, second);
        Assert.Same(first, World.FindGameObjectsWithTag("green")[0]);

        _host.Step();
        // The step has removed the first copy, which frees it for reuse. Hiding it tests that
        // reuse also shows it again.
        first.SetActive(false);
        var later = World.Create("Later");
        var third = World.Reinstantiate(first, template, "Line3-4", new Vector3(1, 2, -3), new Vector3(0, 0, 90));

        Assert.Same(first, third);
        Assert.Null(World.Find("Line1-2"));
        Assert.Same(third, World.Find("Line3-4"));
        // The reused copy comes after the second one although it was made first; as with its Id,
        // which must exceed that of an object created later, it counts as the newest.
        Assert.Equal([second, third], World.FindGameObjectsWithTag("green"));
        Assert.True(third.Id > later.Id);
        Assert.False(third.IsDestroyed || third.IsRemoved);
        Assert.Equal((3, new Vector3(1, 2, -3), new Vector3(0, 0, 90)), (third.spriteRenderer!.sortingOrder, third.position, third.eulerAngles));
        Assert.Contains(third, World.Objects);
    }

    [Theory]
    [InlineData(0.2f, 0.3f, 0, 0, "Square")]  // zero ray: the collider under the point
    [InlineData(0.2f, 2.0f, 0, 0, null)]      // nothing under the point
    [InlineData(0.2f, 2.0f, 0, -1, "Square")] // downward ray: the first collider below
    [InlineData(3.0f, 0.0f, 0, -1, null)]     // nothing below
    public void The_ray_cast_hits_under_or_below_the_point(float x, float y, float dx, float dy, string? expected)
    {
        var square = World.Create("Square");
        square.AddComponent<BoxCollider>();
        var below = World.Create("Below");
        below.position = new Vector3(0, -3, 0);
        below.AddComponent<BoxCollider>();

        // The square sits at the origin and the other collider 3 units lower, so the downward ray
        // from y = 2 must return the nearer one; at x = 3 it misses both.
        Assert.Equal(expected, World.Raycast(new Vector2(x, y), new Vector2(dx, dy))?.name);
    }

    [Fact]
    public async Task Notifications_from_other_threads_run_on_the_frame_thread_in_order()
    {
        var seen = new List<int>();
        var threads = new List<int>();
        // Awaiting the task means that the 50 posts are queued before the frame; the empty list
        // then shows that posting runs nothing by itself.
        await Task.Run(() =>
        {
            for (int i = 0; i < 50; i++)
                World.Post(() => { seen.Add(seen.Count); threads.Add(Environment.CurrentManagedThreadId); });
        });
        Assert.Empty(seen);

        // Read after the await, which may resume on another thread; what counts is the thread that
        // calls Step.
        int frameThread = Environment.CurrentManagedThreadId;
        _host.Step();

        Assert.Equal(Enumerable.Range(0, 50), seen);
        Assert.All(threads, t => Assert.Equal(frameThread, t));
    }

    [Fact]
    public void A_press_on_a_button_is_a_tap_and_does_not_reach_the_game_as_a_touch()
    {
        int taps = 0;
        int touchesSeen = 0;
        var root = World.Create("Canvas");
        root.rect = UiRect.FullCanvas;
        var buttonObject = World.Create("Button", root);
        buttonObject.rect = new UiRect(0, 0, 540, 960);
        buttonObject.AddComponent<Button>().onClick.Add(() => taps++);
        World.Create("Watcher").AddComponent(new Action_(() => touchesSeen += World.Input.touchCount, once: false));

        var onButton = World.CanvasToScreen(new Vector2(100, 100));
        var offButton = World.CanvasToScreen(new Vector2(900, 1500));
        // Press and Release run frames themselves, since taps and touches are counted here without
        // a Step. Off the button the touch counts add up to 2 over the two calls.
        _host.Press(onButton);
        _host.Release(onButton);
        Assert.Equal(1, taps);
        Assert.Equal(0, touchesSeen);

        _host.Press(offButton);
        _host.Release(offButton);
        Assert.Equal(1, taps);
        Assert.Equal(2, touchesSeen);
    }

    [Fact]
    public void A_panel_over_a_button_takes_the_press_and_a_tap_by_name_cannot_reach_under_it()
    {
        int taps = 0, touchesSeen = 0;
        var canvas = World.Create("Canvas");
        canvas.rect = UiRect.FullCanvas;
        var buttonObject = World.Create("Button", canvas);
        buttonObject.rect = new UiRect(0, 0, 540, 960);
        buttonObject.AddComponent<Button>().onClick.Add(() => taps++);
        var popup = World.Create("Popup");
        popup.rect = UiRect.FullCanvas;
        popup.uiLayer = 10;
        // An image without a handler is enough to take the press: it covers the button from a
        // higher layer, so neither a tap nor a touch comes through.
        popup.AddComponent<Image>();
        World.Create("Watcher").AddComponent(new Action_(() => touchesSeen += World.Input.touchCount, once: false));

        var onButton = World.CanvasToScreen(new Vector2(100, 100));
        _host.Press(onButton);
        _host.Release(onButton);
        Assert.False(World.TapWidget("Button"));
        Assert.Equal((0, 0), (taps, touchesSeen));

        popup.SetActive(false);
        Assert.True(World.TapWidget("Button"));
        _host.Step();
        Assert.Equal(1, taps);
    }

    private sealed class Recorder(List<string> events, string label, bool survive) : Behaviour
    {
        protected internal override void Awake()
        {
            if (survive)
                DontDestroyOnLoad(gameObject);
            events.Add(label + ":awake");
        }

        protected internal override void Start() => events.Add(label + ":start");
        protected internal override void Update() => events.Add(label + ":update");
    }

    private sealed class Action_(Action step, bool once) : Behaviour
    {
        private bool _done;

        protected internal override void Update()
        {
            if (_done)
                return;
            // Set before the step runs, so a step that throws is not tried again. With once false
            // it stays false and the step runs in each update.
            _done = once;
            step();
        }
    }
}
