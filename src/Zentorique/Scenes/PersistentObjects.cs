using Zentorique.Ads;
using Zentorique.Platform;
using Zentorique.Store;
using Zentorique.Ui;

namespace Zentorique.Scenes;

/// <summary>The notice, the settings singleton and the ad controller, which the start scene holds and every load keeps.</summary>
internal static class PersistentObjects
{
    // Above every scene's pop-ups, so a message is never hidden behind one.
    private const int NoticeLayer = 5000;

    public static void AddTo(World world)
    {
        // First, so the settings can already say on the first screen that a save was set aside.
        AddNotice(world);
        world.Create("Settings").AddComponent<Settings>();
        world.Create("AdControl").AddComponent<AdControl>();
    }

    private static void AddNotice(World world)
    {
        var holder = world.Create("Notice");
        // Over the board's count cards, which take no taps: not over the board or any button; three lines fit.
        var panel = UiKit.Panel(world, null, "NoticePanel", new UiRect(30, 236, 1020, 178), Palette.Card, 30);
        panel.uiLayer = NoticeLayer;
        var message = UiKit.Label(world, panel, "NoticeText", new UiRect(20, 4, 980, 170), "", 32);
        panel.SetActive(false);
        var notice = holder.AddComponent<Notice>();
        notice.Panel = panel;
        notice.Message = message;
        // A tap puts it away, rather than leaving the player to wait under it.
        panel.AddComponent<Button>().onClick.Add(notice.Hide);
        world.DontDestroyOnLoad(panel);
    }
}
