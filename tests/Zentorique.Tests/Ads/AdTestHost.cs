using System.Numerics;
using Zentorique.Ads;
using Zentorique.Platform;
using Zentorique.Headless;

namespace Zentorique.Tests.Ads;

/// <summary>
/// The ad controller on the headless host with two small scenes: "Start", holding only the ad
/// controller, and "Play", holding one game button in the top-left corner.
/// </summary>
internal sealed class AdTestHost : IDisposable
{
    public const string GameButton = "GameButton";

    /// <summary>Answers at the start of the next frame; a 2 s video keeps the tests short.</summary>
    public static readonly HouseAdOptions Instant = new() { LoadDelay = TimeSpan.Zero, RewardedVideoSeconds = 2 };

    public AdTestHost(HouseAdOptions? options = null, int width = 1080, int height = 1920)
    {
        var scenes = new SceneCatalog()
            .Add("Start", world => world.Create("AdControl").AddComponent<AdControl>())
            .Add("Play", world =>
            {
                var button = world.Create(GameButton);
                button.rect = new UiRect(40, 40, 300, 120);
                button.AddComponent<Button>().onClick.Add(() => GameButtonTaps++);
            });
        Host = new HeadlessHost(scenes, width: width, height: height);
        Service = new HouseAdService(Host.World, options ?? Instant);
        Host.World.Ads = Service;
        Host.Load("Start");
    }

    public HeadlessHost Host { get; }
    public HouseAdService Service { get; }
    public World World => Host.World;
    public AdControl Control => AdControl.control!;
    public int GameButtonTaps { get; private set; }

    public static LogLine Info(string text) => new(false, text);
    public static LogLine Error(string text) => new(true, text);

    /// <summary>The log lines written since the last call (or since start-up).</summary>
    public LogLine[] TakeLog()
    {
        var lines = Host.Log.Lines.ToArray();
        Host.Log.Clear();
        return lines;
    }

    public bool IsShown(string objectName) => World.Find(objectName) != null;

    /// <summary>A real finger: down and up on the centre of a shown object.</summary>
    public void TapWithFinger(string objectName)
    {
        var target = World.Find(objectName) ?? throw new InvalidOperationException($"{objectName} is not shown.");
        var centre = World.CanvasToScreen(new Vector2(target.rect!.Value.CenterX, target.rect.Value.CenterY));
        Host.Press(centre);
        Host.Release(centre);
    }

    public void Dispose() => Host.Dispose();
}
