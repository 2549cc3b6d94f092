/*
 * Checks late destroys and clones on a live headless world. The constructor loads scene "One",
 * with a Keeper that survives scene loads and a StepCounter that lists its own steps; "Two" is
 * empty. xUnit builds an instance per test and disposes it afterwards, so the tests share no host.
 */
using System.Collections;
using System.Numerics;
using Zentorique.Platform;
using Zentorique.Headless;

namespace Zentorique.Tests.Platform;

/// <summary>Engine promises that only show on less travelled paths: late destroys and clones of live objects.</summary>
public sealed class EngineLifecycleTests : IDisposable
{
    private readonly HeadlessHost _host;

    public EngineLifecycleTests()
    {
        var scenes = new SceneCatalog()
            .Add("One", w =>
            {
                w.Create("Keeper").AddComponent<Keeper>();
                w.Create("Live").AddComponent<StepCounter>();
            })
            .Add("Two", _ => { });
        _host = new HeadlessHost(scenes);
        _host.Load("One");
    }

    private World World => _host.World;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_survivor_destroyed_at_the_end_of_a_frame_that_loads_a_scene_is_gone_with_that_frame()
    {
        // The reference is kept because Find no longer returns the object later, while its update
        // count is still to be read.
        var keeper = World.Find("Keeper")!;
        int updatesBefore = keeper.GetComponent<Keeper>()!.Updates;

        IEnumerator DestroyLate()
        {
            yield return WaitForEndOfFrame.Instance;
            World.Destroy(keeper);
        }

        keeper.GetComponent<Keeper>()!.StartCoroutine(DestroyLate());
        // The load takes effect at the end of the coming frame, the same frame whose end destroys
        // the keeper. The keeper would outlive the load, so only the destroy can remove it.
        World.LoadScene("Two");
        _host.Step();

        Assert.Equal("Two", World.activeSceneName);
        Assert.Null(World.Find("Keeper"));
        Assert.DoesNotContain(keeper, World.Objects);

        _host.Step(2);
        // Just one update is added, from the frame of the destroy; the two further steps must not
        // reach the removed object.
        Assert.Equal(updatesBefore + 1, keeper.GetComponent<Keeper>()!.Updates);
    }

    [Fact]
    public void A_clone_of_a_live_object_gets_its_own_first_frame_step_before_its_every_frame_steps()
    {
        _host.Step();
        var live = World.Find("Live")!;
        Assert.Equal(["start", "update"], live.GetComponent<StepCounter>()!.Steps);

        var copy = World.Instantiate(live, new Vector3(1, 0, 0), Vector3.Zero);
        var counter = copy.GetComponent<StepCounter>()!;
        // A fresh list leaves out the "start" and "update" the live object has already noted, and
        // keeps the two from writing to one list.
        counter.Steps = [];
        _host.Step();

        Assert.Equal(["start", "update"], counter.Steps);
    }

    [Fact]
    public void A_cloned_button_keeps_the_handlers_of_its_template_in_a_list_of_its_own()
    {
        var canvas = World.Create("Canvas");
        canvas.rect = UiRect.FullCanvas;
        var template = World.Create("Template", canvas);
        template.rect = new UiRect(0, 0, 300, 200);
        var taps = new List<string>();
        template.AddComponent<Button>().onClick.Add(() => taps.Add("template's"));

        var copy = World.Instantiate(template, Vector3.Zero, Vector3.Zero, canvas);
        copy.name = "Copy";
        // Moved to x = 400 because the template spans 0 to 300 and a covered widget cannot be
        // tapped.
        copy.rect = new UiRect(400, 0, 300, 200);
        copy.GetComponent<Button>()!.onClick.Add(() => taps.Add("copy's own"));

        Assert.True(World.TapWidget("Template"));
        _host.Step();
        Assert.True(World.TapWidget("Copy"));
        _host.Step();

        // The template's tap gives one entry, so the handler added to the copy did not reach the
        // template; the copy runs the inherited handler first, then its own.
        Assert.Equal(["template's", "template's", "copy's own"], taps);
    }

    [Fact]
    public void A_cloned_toggle_belongs_to_its_templates_group_and_has_handlers_of_its_own()
    {
        var group = new ToggleGroup();
        var template = World.Create("Template").AddComponent<Toggle>();
        group.Add(template);
        var bound = new List<bool>();
        template.onValueChanged.Add(bound.Add);

        var copy = World.Instantiate(template.gameObject, Vector3.Zero, Vector3.Zero).GetComponent<Toggle>()!;
        var copyOnly = new List<bool>();
        copy.onValueChanged.Add(copyOnly.Add);

        // The copy is not added to the group by hand; that turning the template on switches it off
        // shows that cloning made it a member.
        copy.isOn = true;
        template.isOn = true;

        Assert.Equal((true, false), (template.isOn, copy.isOn));
        Assert.Equal([true, false], copyOnly);
        Assert.Equal([true, false, true], bound); // copy on; template on turns the copy off first
        Assert.Single(template.onValueChanged);
    }

    private sealed class Keeper : Behaviour
    {
        public int Updates;

        protected internal override void Awake() => DontDestroyOnLoad(gameObject);
        protected internal override void Update() => Updates++;
    }

    private sealed class StepCounter : Behaviour
    {
        public List<string> Steps = [];

        protected internal override void Start() => Steps.Add("start");
        protected internal override void Update() => Steps.Add("update");
    }
}
