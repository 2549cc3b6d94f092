using Zentorique.Ads;
using Zentorique.FrontEnd;
using Zentorique.Platform;
using Zentorique.Headless;
using Zentorique.Scenes;
using Zentorique.Store;
using Zentorique.Tests.Support;

namespace Zentorique.Tests.FrontEnd;

/// <summary>The real game opened on its menu on the headless host, as the program starts with no options.</summary>
internal sealed class MenuPlay : HostedScene
{
    public static readonly string[] Panels =
        ["StartUI", "SelectSizeUI", "SelectLevelUI", "SelectTimeTrailDomainUI", "SelectTimeTrailMinutesUI"];

    private MenuPlay(HeadlessHost host) : base(host) { }

    public StartControl Menu => StartControl.control!;

    /// <summary>After the first frame; <paramref name="before"/> runs on the settings before it, where the menu reads them.</summary>
    public static MenuPlay Open(Action<Settings>? before = null, StartupOptions? options = null, int width = 1080, int height = 1920,
        string? dataFolder = null, int seed = 1)
    {
        var startup = (options ?? new StartupOptions()) with { Ads = new HouseAdOptions { LoadDelay = TimeSpan.Zero } };
        var host = HeadlessHost.Start(ZentoriqueGame.Definition(startup), dataFolder, width, height, seed);
        before?.Invoke(Settings.control!);
        host.Step();
        return new MenuPlay(host);
    }

    /// <summary>The one shown panel of the five; "none" when the menu is not the scene.</summary>
    public string ShownPanel
    {
        get
        {
            var shown = Panels.Where(name => World.Find(name) != null).ToList();
            return shown.Count == 1 ? shown[0] : shown.Count == 0 ? "none" : string.Join("+", shown);
        }
    }

    public bool SettingsOpen => World.Find("MsgSettings") != null;

    public bool BannerShown => World.Find("HouseAd.Banner") != null;

    public string TextOf(string name) =>
        (World.Find(name) ?? throw new InvalidOperationException($"{name} is not shown.")).GetComponent<Text>()!.text;

    public Sprite? PictureOf(string name) =>
        (World.Find(name) ?? throw new InvalidOperationException($"{name} is not shown.")).GetComponent<Image>()!.sprite;

    public void Tap(string name) => Host.Tap(name);

    /// <summary>A real finger: down and up on the centre of a shown object, one frame each.</summary>
    public void TapWithFinger(string name)
    {
        var area = (World.Find(name) ?? throw new InvalidOperationException($"{name} is not shown.")).rect!.Value;
        var centre = World.CanvasToScreen(new System.Numerics.Vector2(area.CenterX, area.CenterY));
        Host.Press(centre);
        Host.Release(centre);
    }

    public void Press(Key key) => Host.PressKey(key);
}
