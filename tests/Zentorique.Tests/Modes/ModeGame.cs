using Zentorique.Ads;
using Zentorique.Modes;
using Zentorique.Headless;
using Zentorique.Scenes;
using Zentorique.Tests.Core;
using Zentorique.Tests.Support;

namespace Zentorique.Tests.Modes;

/// <summary>The game on the headless host with boards from a <see cref="FakeBoardMaker"/> and a calendar date of the test's choosing.</summary>
internal sealed class ModeGame(HeadlessHost host, FakeBoardMaker maker) : HostedScene(host)
{
    public FakeBoardMaker Maker { get; } = maker;

    public static DateOnly Christmas => new(2026, 12, 25);

    /// <summary>The title after its first frame.</summary>
    public static ModeGame Launch(string dataFolder, Func<DateOnly>? today = null, FakeBoardMaker? maker = null,
        int width = 1080, int height = 1920)
    {
        maker ??= new FakeBoardMaker();
        var options = new StartupOptions
        {
            Ads = new HouseAdOptions { LoadDelay = TimeSpan.Zero },
            BoardMaker = maker,
            Today = today ?? (() => Christmas),
        };
        var host = HeadlessHost.Start(ZentoriqueGame.Definition(options), dataFolder, width, height);
        host.Step();
        return new ModeGame(host, maker);
    }

    public ModeBoards Boards => ModeBoards.control!;
    public ModeControl? Board => ModeControl.control;

    public string Text(string name) => World.Find(name)!.GetComponent<Zentorique.Platform.Text>()!.text;

    /// <summary>Waits (off the frame) until the board is made, as a player's glance at the page would.</summary>
    public void MadeAhead(BoardOrder order) =>
        Assert.NotNull(Boards.Ahead.WaitFor(order, TimeSpan.FromSeconds(20)));

    /// <summary>Draws the shown board's solution, one colour per touch.</summary>
    public void Solve()
    {
        var solved = new string(Board!.SolutionData);
        foreach (var path in BoardPlay.SolutionPaths(solved))
            Host.DragCells(path);
    }
}
