/*
 * Starts the game on a mounted folder that has been made read-only and checks that the saved
 * progress is shown and the notice gives the right reason for not saving. The test fills the mount
 * first and seals it afterwards, since nothing can be written once SealWithin has run.
 */
using Zentorique.Ads;
using Zentorique.Headless;
using Zentorique.Scenes;
using Zentorique.Store;
using Zentorique.Ui;

namespace Zentorique.Tests.Store;

/// <summary>A data folder that cannot be written is told apart from one another game holds.</summary>
public sealed class ReadOnlyFolderTests
{
    public sealed class ReadOnlyFactAttribute : FactAttribute
    {
        /// <summary>
        /// A null reason lets the test run; a text makes the runner skip it and show that text.
        /// </summary>
        public ReadOnlyFactAttribute() => Skip = ReadOnlyMount.SkipReason;
    }

    [ReadOnlyFact]
    public void A_read_only_folder_shows_the_saved_progress_and_says_it_cannot_save_not_that_a_game_is_running()
    {
        using var mount = new ReadOnlyMount();
        var good = LinkDataSamples.Write(LinkDataSamples.Distinct(hints: 8));
        File.WriteAllBytes(mount.File(Settings.SaveFileName), good);
        // An earlier game's lock file stays behind, as it always does.
        File.WriteAllBytes(mount.File(DataFolderLock.FileName), []);
        mount.SealWithin();

        // Declared after the mount and so disposed before it: the game ends before its folder is
        // unmounted.
        using var host = HeadlessHost.Start(
            ZentoriqueGame.Definition(new StartupOptions { Ads = new HouseAdOptions { LoadDelay = TimeSpan.Zero } }), mount.Path);
        var settings = host.World.Find("Settings")!.GetComponent<Settings>()!;
        string notice = host.World.Find("Notice")!.GetComponent<Notice>()!.Shown;

        Assert.Equal(8, settings.hints);
        Assert.False(settings.CanSave);
        Assert.DoesNotContain("already running", notice);
        Assert.Contains("will not be saved", notice);
        Assert.Equal(good, File.ReadAllBytes(mount.File(Settings.SaveFileName)));
    }
}
