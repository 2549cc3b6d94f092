using Zentorique.Ads;
using Zentorique.Levels;
using Zentorique.Platform;
using Zentorique.Headless;
using Zentorique.Scenes;
using Zentorique.Store;
using Zentorique.Tests.Core;
using Zentorique.Tests.Fixtures;
using Zentorique.Tests.Support;
using Zentorique.TimeTrial;

namespace Zentorique.Tests.TimeTrial;

/// <summary>A run of the time trial on the headless host, played by cell index.</summary>
internal sealed class TimeTrialPlay : HostedScene
{
    private TimeTrialPlay(HeadlessHost host) : base(host) { }

    public TimeControl Board => TimeControl.control!;
    public string Shown(string widget) => World.Find(widget)?.GetComponent<Text>()?.text
        ?? throw new InvalidOperationException($"No shown text {widget}.");

    /// <summary>
    /// A run of D x D for M minutes after its first frame, every level of the pack being
    /// <paramref name="level"/> (so whatever number is drawn, the board is that level, turned).
    /// </summary>
    public static TimeTrialPlay Run(string level, int minutes = 1, Action<Settings>? before = null, int seed = 1,
        string? dataFolder = null, HouseAdOptions? ads = null)
    {
        int side = (int)MathF.Sqrt(level.Length);
        var pack = new FixturePacks();
        for (int n = 1; n <= LevelLines.LevelsPerPack; n++)
            pack.With(side, n, level);
        var startup = new StartupOptions { Ads = ads ?? new HouseAdOptions { LoadDelay = TimeSpan.Zero } };
        var host = HeadlessHost.Start(ZentoriqueGame.Definition(startup), dataFolder, seed: seed, resources: pack);
        var settings = Settings.control!;
        settings.TimeTrailDimension = side;
        settings.TimeTrailSelectMinutes = minutes;
        settings.TimeTrailTime = 60f * minutes;
        settings.TimeTrailLevel = 1;
        settings.TimeTrailSolvedLevel = 0;
        settings.isFromTimeTrail = true;
        before?.Invoke(settings);
        host.Load(TimeGameScene.Name);
        host.Step();
        return new TimeTrialPlay(host);
    }

    /// <summary>Draws every line of the board as dealt (its transformed solution), one touch each.</summary>
    public void DrawSolution() => DrawLines(int.MaxValue);

    /// <summary>Draws the first <paramref name="count"/> lines of the dealt solution.</summary>
    public void DrawLines(int count)
    {
        foreach (var path in BoardPlay.SolutionPaths(new string(Board.SolutionData)).Take(count))
            Host.DragCells(path);
    }

    /// <summary>Draws line number <paramref name="index"/> of the dealt solution.</summary>
    public void DrawLine(int index) => Host.DragCells(BoardPlay.SolutionPaths(new string(Board.SolutionData))[index]);

    /// <summary>Runs the clock out, frame by frame, and one frame more.</summary>
    public void RunClockOut() => Host.StepSeconds(Settings.TimeTrailTime + 2 * HeadlessHost.FrameSeconds);

    /// <summary>The progress as the save file holds it now.</summary>
    public LinkData Saved()
    {
        Settings.WaitForSaves();
        return new SaveFile(Path.Combine(Host.DataFolder, Settings.SaveFileName), Host.Log).TryLoad()!;
    }
}
