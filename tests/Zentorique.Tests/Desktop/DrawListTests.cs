/*
 * Builds draw lists from a world before and after something happens and compares them with SameAs.
 * The first two tests work on the demo scene: one applies a named action from Changes and wants a
 * different list, the other makes edits that draw nothing and wants the same list. The remaining
 * tests run real play, where an idle board must hold its list while a rewarded video and the time
 * trial clock must keep changing theirs. Baselines are taken only after the host has stepped, so
 * that the scene has run at least one frame.
 */
using System.Numerics;
using Zentorique.Core;
using Zentorique.Desktop;
using Zentorique.Platform;
using Zentorique.Headless;
using Zentorique.Tests.Ads;
using Zentorique.Tests.Fixtures;
using Zentorique.Tests.Support;
using Zentorique.Tests.TimeTrial;

namespace Zentorique.Tests.Desktop;

/// <summary>
/// The frame's draw list decides whether the window is drawn again: every visible change must make it
/// differ from the last one, and a screen where nothing moves must give the same list frame after frame.
/// </summary>
public class DrawListTests
{
    /// <summary>
    /// Each name is looked up as a key in Changes, so a new case needs an entry in both places: a
    /// name alone fails with a missing key, and an action alone is never run by the theory.
    /// </summary>
    public static TheoryData<string> VisibleChanges() =>
    [
        "move a dot", "turn a segment", "recolour a square", "swap a dot's sprite", "hide a dot", "destroy a dot",
        "reorder by depth", "reorder by sorting order", "resize a segment", "clone a dot",
        "move the camera", "zoom the camera", "change the background",
        "resize the window", "change a text", "recolour a text", "resize a text", "realign a text",
        "recolour a panel", "round a panel", "move a panel", "hide the card", "raise the card above a new layer",
    ];

    /// <summary>
    /// The actions dereference what Find returns, so renaming an object in the demo scene breaks
    /// its case with a null reference. Several edits are deliberately tiny, such as 0.01 units, one
    /// degree or one pixel of width, because the comparison has to notice them too.
    /// </summary>
    internal static readonly Dictionary<string, Action<World, FixedScreen>> Changes = new()
    {
        ["move a dot"] = (w, _) => w.Find("D0")!.position += new Vector3(0.01f, 0, 0),
        ["turn a segment"] = (w, _) => w.Find("Line0-1")!.eulerAngles = new Vector3(0, 0, 1),
        ["recolour a square"] = (w, _) => w.Find("S4")!.spriteRenderer!.color = new Color(200, 255, 255),
        ["swap a dot's sprite"] = (w, _) => w.Find("D0")!.spriteRenderer!.sprite = w.Find("D8")!.spriteRenderer!.sprite,
        ["hide a dot"] = (w, _) => w.Find("D0")!.SetActive(false),
        ["destroy a dot"] = (w, _) => w.Destroy(w.Find("D0")!),
        ["reorder by depth"] = (w, _) => w.Find("Far")!.position = w.Find("Far")!.position with { Z = -2 },
        ["reorder by sorting order"] = (w, _) => w.Find("Low")!.spriteRenderer!.sortingOrder = 9,
        ["resize a segment"] = (w, _) => w.Find("Line0-1")!.spriteRenderer!.size = new Vector2(1.3f, 0.34f),
        ["clone a dot"] = (w, _) => w.Instantiate(w.Find("D0")!, new Vector3(DemoScene.Cell(4), 0), Vector3.Zero),
        ["move the camera"] = (w, _) => w.Find(Camera.MainName)!.position += new Vector3(0, 0.5f, 0),
        ["zoom the camera"] = (w, _) => Camera.Main(w)!.orthographicSize = 5.5f,
        ["change the background"] = (w, _) => Camera.Main(w)!.backgroundColor = DemoScene.SquareColor,
        ["resize the window"] = (_, screen) => screen.Width += 1,
        ["change a text"] = (w, _) => w.Find("Title")!.GetComponent<Text>()!.text = "Zentoriqu",
        ["recolour a text"] = (w, _) => w.Find("Title")!.GetComponent<Text>()!.color = DemoScene.Red,
        ["resize a text"] = (w, _) => w.Find("Title")!.GetComponent<Text>()!.fontSize = 70,
        ["realign a text"] = (w, _) => w.Find("Title")!.GetComponent<Text>()!.alignment = TextAlign.Right,
        ["recolour a panel"] = (w, _) => w.Find("Card")!.GetComponent<Image>()!.color = DemoScene.Blue,
        ["round a panel"] = (w, _) => w.Find("Card")!.GetComponent<Image>()!.cornerRadius = 10,
        ["move a panel"] = (w, _) => w.Find("Card")!.rect = DemoScene.Card with { Y = DemoScene.Card.Y - 1 },
        ["hide the card"] = (w, _) => w.Find("Card")!.SetActive(false),
        ["raise the card above a new layer"] = (w, _) =>
        {
            // The card itself is left untouched here. The list differs because a second panel with
            // the card's rect is added on layer 5.
            var cover = w.Create("Cover");
            cover.rect = DemoScene.Card;
            cover.uiLayer = 5;
            cover.AddComponent<Image>().color = DemoScene.Far;
        },
    };

    [Theory]
    [MemberData(nameof(VisibleChanges))]
    public void AVisibleChangeMakesTheFrameDiffer(string change)
    {
        // A fresh host for each case keeps one change from showing up in the next case's baseline.
        using var host = new HeadlessHost(DemoScene.Catalog(), width: DemoScene.Width, height: DemoScene.Height);
        host.Load(DemoScene.Name);
        host.Step();
        var before = Built(host.World);

        Changes[change](host.World, host.Screen);
        host.Step(); // a destroyed object goes at the end of the frame, as in the window

        Assert.False(Built(host.World).SameAs(before));
    }

    /// <summary>
    /// This is the counterpart of the theory above: it also shows that the demo scene is still by
    /// itself, so a difference found there comes from the change and not from time passing.
    /// </summary>
    [Fact]
    public void ChangesNobodySeesLeaveTheFrameAlone()
    {
        using var host = new HeadlessHost(DemoScene.Catalog(), width: DemoScene.Width, height: DemoScene.Height);
        host.Load(DemoScene.Name);
        host.Step();
        var before = Built(host.World);

        var world = host.World;
        world.Find("S4")!.name = "Renamed";
        world.Find("D0")!.tag = "red";
        // Assigning a size counts as unseen only while 72 draws the same as the scene's own title;
        // the theory uses 70 to get a difference.
        world.Find("Title")!.GetComponent<Text>()!.fontSize = 72;
        world.Create("Empty").position = new Vector3(1, 1, 0);
        // Ten frames rather than one, so that a slow drift would show as well.
        host.Step(10);

        Assert.True(Built(world).SameAs(before));
    }

    [Fact]
    public void AnIdleBoardIsStillUntilTheHintOfferShows()
    {
        using var host = GameHost.Open(9, 1);
        // Read after the host has opened the level, since this static field belongs to the running
        // game.
        var board = GameControl.control!;
        // Lets the board's opening motion finish; a baseline taken during it would differ from all
        // later frames.
        host.Step(30);
        var settled = Built(host.World);

        // The offer is checked every 5 s; before that nothing on the screen moves.
        for (int frame = 0; frame < 200; frame++)
        {
            host.Step();
            Assert.True(Built(host.World).SameAs(settled), $"frame {frame} differs on a still board");
        }
        // Six seconds is longer than the five between checks, so at least one check falls inside
        // it wherever the count stood.
        host.StepSeconds(6);

        // Ties the difference on the next line to the offer and not to some other movement.
        Assert.True(board.AddHint.activeInHierarchy);
        Assert.False(Built(host.World).SameAs(settled));
    }

    [Fact]
    public void ARewardedVideoRedrawsEveryFrameUntilItEnds()
    {
        using var ads = new AdTestHost();
        ads.Host.Step();
        ads.Control.showRewardedAd();
        ads.Host.Step();

        // Its progress bar grows on game time, its countdown falls by the second.
        var last = Built(ads.World);
        for (int frame = 0; frame < 60; frame++)
        {
            ads.Host.Step();
            var now = Built(ads.World);
            Assert.False(now.SameAs(last), $"frame {frame} of the video shows nothing new");
            // Each frame is compared with the one just before it, so a video that froze part of
            // the way through would be caught.
            last = now;
        }
    }

    [Fact]
    public void TheTimeTrialClockRedrawsEverySecond()
    {
        using var run = TimeTrialPlay.Run(FixtureLevels.Columns5);
        run.Host.Step(5);

        var last = Built(run.World);
        for (int second = 0; second < 3; second++)
        {
            // A whole second passes between lists, because the clock need not look different from
            // one frame to the next.
            run.Host.StepSeconds(1);
            var now = Built(run.World);
            Assert.False(now.SameAs(last), $"second {second} of the run left the clock as it was");
            last = now;
        }
    }

    /// <summary>
    /// Fills a new list on each call, so a list kept as a baseline is not overwritten when the
    /// world is built again.
    /// </summary>
    internal static DrawList Built(World world)
    {
        var list = new DrawList();
        list.Build(world);
        return list;
    }
}
