using Zentorique.Ads;
using Zentorique.Core;
using Zentorique.Platform;
using Zentorique.Headless;
using Zentorique.Scenes;
using Zentorique.Tests.Support;
using Zentorique.Ui;

namespace Zentorique.Tests.Core.Layers;

/// <summary>
/// A test board of one variant in a scene of its own on the headless host, played by cell index.
/// A play board gets the start scene's survivors (settings, ads) and the widgets it writes to; a
/// core board gets nothing but its camera and templates.
/// </summary>
internal sealed class VariantHost : IDisposable
{
    public const string SceneName = "Variant";

    private VariantHost(HeadlessHost host) => Host = host;

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public BoardController Board => (BoardController?)World.Single<ToolTestBoard>() ?? World.Single<TrialTestBoard>()!;
    public string Cells => new(Board.GameData);

    /// <summary>A core board in a world of its own: no settings, no ads, no sounds, unless <paramref name="withSettings"/> asks for the survivors.</summary>
    public static VariantHost Tool(string solved, int width = 1080, int height = 1920,
        Action<Zentorique.Store.Settings>? withSettings = null)
    {
        var scenes = GameScenes.Catalog().Add(SceneName, world =>
        {
            var board = AddBoard<ToolTestBoard>(world);
            board.Level = solved;
        });
        var host = new HeadlessHost(scenes, width: width, height: height);
        if (withSettings != null)
        {
            host.World.Ads = new HouseAdService(host.World, AdTestHostOptions);
            host.Load(StartScene.Name);
            withSettings(Zentorique.Store.Settings.control!);
        }
        host.Load(SceneName);
        host.Step();
        return new VariantHost(host);
    }

    public static VariantHost Trial(string solved, string? packLine = null, int width = 1080, int height = 1920,
        Action<Zentorique.Store.Settings>? before = null)
    {
        var scenes = GameScenes.Catalog().Add(SceneName, world =>
        {
            var board = AddBoard<TrialTestBoard>(world);
            board.Level = solved;
            board.PackLine = packLine;
            AddPlayWidgets(world, board);
        });
        var host = new HeadlessHost(scenes, width: width, height: height);
        host.World.Ads = new HouseAdService(host.World, AdTestHostOptions);
        host.Load(StartScene.Name);
        before?.Invoke(Zentorique.Store.Settings.control!);
        host.Load(SceneName);
        host.Step();
        return new VariantHost(host);
    }

    /// <summary>Loads answer at the next frame and a rewarded video lasts 2 s.</summary>
    public static readonly HouseAdOptions AdTestHostOptions = new() { LoadDelay = TimeSpan.Zero, RewardedVideoSeconds = 2 };

    private static T AddBoard<T>(World world) where T : BoardController, new()
    {
        BoardTemplates.AddCamera(world);
        var board = world.Create(typeof(T).Name).AddComponent<T>();
        BoardTemplates.AssignTo(world, board);
        return board;
    }

    private static void AddPlayWidgets(World world, PlayBoard board)
    {
        var hud = UiKit.Root(world, "Canvas", UiRect.FullCanvas);
        var rect = new UiRect(0, 0, 100, 100);
        board.Titletext = UiKit.Label(world, hud, "Titletext", rect, "", 10);
        board.Dimensiontext = UiKit.Label(world, hud, "Dimensiontext", rect, "", 10);
        board.Linestext = UiKit.Label(world, hud, "Linestext", rect, "", 10);
        board.Hintstext = UiKit.Label(world, hud, "Hintstext", rect, "", 10);
        board.Movestext = UiKit.Label(world, hud, "Movestext", rect, "", 10);
        board.AddHint = world.Create("AddHint", hud);
        board.Msg_UseHints = Popup(world, "Msg_UseHints");
        board.Msg_WatchVideo = Popup(world, "Msg_WatchVideo");
        board.Msg_VideoCompleted = Popup(world, "Msg_VideoCompleted");
        board.ClickSound = SoundBank.Source(world, "ClickSound", SoundBank.Click);
        board.FirstTapSound = SoundBank.Source(world, "FirstTapSound", SoundBank.FirstTap);
        board.EnterLevelSound = SoundBank.Source(world, "EnterLevelSound", SoundBank.EnterLevel);
        board.LineFinishSound = SoundBank.Source(world, "LineFinishSound", SoundBank.LineFinish);
    }

    private static SettingsPopup Popup(World world, string name)
    {
        var root = UiKit.Root(world, name, UiRect.FullCanvas);
        var popup = root.AddComponent<SettingsPopup>();
        root.SetActive(false);
        return popup;
    }

    /// <summary>The live segments' names, in creation order.</summary>
    public List<string> Segments() =>
        World.Objects.Where(o => BoardNames.ToIndex(o.name) >= 0 && BoardNames.FromIndex(o.name) >= 0 && !o.IsDestroyed && o.activeInHierarchy)
            .Select(o => o.name).ToList();

    /// <summary>Runs touches written as <see cref="DragSteps"/>.</summary>
    public void Play(string steps) => DragSteps.Play(Host, steps);

    public void Dispose() => Host.Dispose();
}
