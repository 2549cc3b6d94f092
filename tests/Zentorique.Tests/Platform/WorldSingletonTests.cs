/*
 * Checks which objects the static names give back as worlds are opened, stepped, reloaded and
 * disposed. GameHost opens a full game for the first three tests, and the last builds a bare scene
 * holding two Settings objects. The names change with the world that is active, so a test has to
 * keep its own reference before it does anything that could switch them.
 */
using Zentorique.Ads;
using Zentorique.Core;
using Zentorique.Platform;
using Zentorique.Headless;
using Zentorique.Store;
using Zentorique.Tests.Support;

namespace Zentorique.Tests.Platform;

/// <summary>The <c>control</c> names read the running world's own objects, never an ended world's.</summary>
public sealed class WorldSingletonTests
{
    [Fact]
    public void TwoWorldsSideBySide_EachSeeTheirOwnControllers_WhicheverRanLast()
    {
        using var first = GameHost.Open(5, 1);
        var firstBoard = GameControl.control!;
        var firstSettings = Settings.control!;
        using var second = GameHost.Open(5, 2);

        Assert.NotSame(firstBoard, GameControl.control);
        Assert.NotSame(firstSettings, Settings.control);
        // One step of the first host is enough to bring its own objects back behind the names,
        // although the second was opened later.
        first.Step();
        Assert.Same(firstBoard, GameControl.control);
        Assert.Same(firstSettings, Settings.control);
        Assert.Same(firstBoard, PlayBoard.Live);
    }

    [Fact]
    public void AnEndedWorld_IsReachedThroughNoName()
    {
        var host = GameHost.Open(5, 1);
        Assert.NotNull(GameControl.control);

        host.Dispose();

        Assert.Null(GameControl.control);
        Assert.Null(Settings.control);
        Assert.Null(AdControl.control);
        Assert.Null(PlayBoard.Live);
    }

    [Fact]
    public void ASceneLoad_EndsTheOldBoardsName_AndTheNewBoardTakesIt()
    {
        using var host = GameHost.Open(5, 1);
        var old = GameControl.control!;

        old.Restart();
        // The frames let the restart's scene load take effect before the name is read again.
        host.Step(2);

        Assert.NotNull(GameControl.control);
        Assert.NotSame(old, GameControl.control);
    }

    [Fact]
    public void ASecondOfAKindWhileTheFirstLives_DestroysItsOwnObject()
    {
        var scenes = new SceneCatalog().Add("Two", world =>
        {
            world.Create("Settings").AddComponent<Settings>();
            world.Create("Settings").AddComponent<Settings>();
        });
        using var host = new HeadlessHost(scenes);
        host.Load("Two");
        host.Step();

        // Both objects share one name, so finding exactly one shows that a whole object went, not
        // just its component.
        var kept = Assert.Single(host.World.Objects, o => o.name == "Settings");
        Assert.Same(kept.GetComponent<Settings>(), Settings.control);
    }
}
