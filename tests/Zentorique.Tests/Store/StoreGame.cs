using Zentorique.Ads;
using Zentorique.Headless;
using Zentorique.Scenes;
using Zentorique.Store;
using Zentorique.Ui;

namespace Zentorique.Tests.Store;

/// <summary>The whole game on a data folder, for the tests of what it keeps there; ads load at once.</summary>
internal static class StoreGame
{
    public static HeadlessHost Launch(string dataFolder) =>
        HeadlessHost.Start(ZentoriqueGame.Definition(new StartupOptions { Ads = new HouseAdOptions { LoadDelay = TimeSpan.Zero } }), dataFolder);

    // Two games can run in one test process, so each is reached through its own world.
    public static Settings SettingsOf(HeadlessHost host) => host.World.Find("Settings")!.GetComponent<Settings>()!;

    public static string NoticeOf(HeadlessHost host) => host.World.Find("Notice")!.GetComponent<Notice>()!.Shown;
}
