/*
 * Runs the headless game on a temporary folder where progress is in danger: a second game, a save
 * held by another program, broken bytes, or a directory in the save's place. Tests start a game
 * through Launch, change its Settings component, then compare the notice on screen and the bytes
 * on disk. Saves finish on a writer apart from the test, so the file may be read only after
 * WaitForSaves or after the host is disposed. Disposing a host also ends that game's hold on the
 * folder, which makes the nesting of the using blocks part of each test.
 */
using Zentorique.Headless;
using Zentorique.Store;
using Zentorique.Ui;

namespace Zentorique.Tests.Store;

/// <summary>
/// Whenever progress cannot be kept (another game on the folder, a save that cannot be opened or
/// written), nothing good on disk is lost and the player is told on the screen.
/// </summary>
public sealed class ProgressAtRiskTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private string SavePath => _folder.File(Settings.SaveFileName);

    public void Dispose() => _folder.Dispose();

    private HeadlessHost Launch() => StoreGame.Launch(_folder.Path);

    // The preferences file comes and goes with the player's choices; nothing else may be left.
    private void AssertFolderHoldsOnlyTheSaveAndTheLock() =>
        Assert.Equal(new[] { Settings.SaveFileName, DataFolderLock.FileName }.Order(),
            Directory.GetFileSystemEntries(_folder.Path).Select(Path.GetFileName).Where(name => name != Preferences.FileName).Order());

    /// <summary>
    /// Decodes the file itself instead of asking a running game, so the number is what reached the
    /// disk.
    /// </summary>
    private int SavedHints() => LinkDataSamples.Read(File.ReadAllBytes(SavePath)).hints;

    [Fact]
    public void A_second_game_on_the_same_folder_plays_the_saved_progress_without_ever_writing()
    {
        using (var first = Launch())
        {
            var mine = StoreGame.SettingsOf(first);
            mine.hints = 7;
            mine.Save();
            mine.WaitForSaves();

            using (var second = Launch())
            {
                var theirs = StoreGame.SettingsOf(second);
                Assert.Equal(7, theirs.hints);
                Assert.False(theirs.CanSave);
                Assert.Contains("already running", StoreGame.NoticeOf(second));
                // 1 differs from the saved 7, so a write by the second game would show in the
                // file.
                theirs.hints = 1;
                theirs.Save();
            }
            // Read only after the second host is disposed, when a write it had queued would have
            // landed.
            Assert.Equal(7, SavedHints());

            // The first game must still be able to save after the second has come and gone.
            mine.hints = 9;
            mine.Save();
        }
        Assert.Equal(9, SavedHints());

        // The folder is free again once the first game has ended.
        using var next = Launch();
        Assert.True(StoreGame.SettingsOf(next).CanSave);
    }

    [Fact]
    public void A_second_game_leaves_a_broken_save_where_it_is_for_the_game_that_holds_the_folder()
    {
        using var first = Launch();
        // Broken only after the first game has started, so that its own start does not meet these
        // bytes and the second game is the one that reads them.
        File.WriteAllBytes(SavePath, [1, 2, 3]);

        // 5 is the hint count of a fresh record: the second game falls back to the defaults in
        // memory.
        using (var second = Launch())
            Assert.Equal(5, StoreGame.SettingsOf(second).hints);

        Assert.Equal([1, 2, 3], File.ReadAllBytes(SavePath));
        Assert.Empty(Directory.GetFiles(_folder.Path, "*.unreadable-*"));
    }

    [Fact]
    public void Loading_again_keeps_the_claim_on_the_folder_and_reads_the_last_save()
    {
        using var host = Launch();
        var settings = StoreGame.SettingsOf(host);
        settings.hints = 3;
        settings.Save();
        // Changed in memory but not saved, so getting 3 back proves that Load read the save and
        // did not keep the current value.
        settings.hints = 1;

        settings.Load();

        Assert.Equal(3, settings.hints);
        Assert.True(settings.CanSave);
        Assert.DoesNotContain(host.Log.Errors, e => e.Contains("already running"));
    }

    [Fact]
    public void Leftover_temporary_saves_of_a_killed_game_are_removed_at_start_and_nothing_else()
    {
        // The pattern to be removed is the save's path, a dot, 32 hexadecimal digits and ".tmp".
        string[] ours = [SavePath + "." + Guid.NewGuid().ToString("N") + ".tmp", SavePath + "." + Guid.NewGuid().ToString("N") + ".tmp"];
        // Near misses: the right prefix without the digits, the right ending without the prefix,
        // and an unrelated data file.
        string[] notOurs = [SavePath + ".mine.tmp", _folder.File("notes.tmp"), _folder.File("LineLevelData.data")];
        foreach (var file in ours.Concat(notOurs))
            File.WriteAllBytes(file, [1, 2, 3]);

        using var host = Launch();

        Assert.All(ours, f => Assert.False(File.Exists(f)));
        Assert.All(notOurs, f => Assert.True(File.Exists(f)));
        Assert.Contains("Removed leftover temporary saves: 2", host.Log.Texts);
    }

    [Fact]
    public void A_save_that_cannot_be_opened_is_not_written_over_and_the_game_plays_from_the_defaults()
    {
        // 8 hints, unlike the default 5, so the test can tell a loaded save from a fresh start.
        var good = LinkDataSamples.Write(LinkDataSamples.Distinct(hints: 8));
        File.WriteAllBytes(SavePath, good);
        // Another program holds the file for itself (a sync tool, a backup), so opening it fails.
        using (new FileStream(SavePath, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            // Disposed at the end of this block, before the outer stream lets go of the file, so
            // the whole run of the game happens while the save is held.
            using var host = Launch();
            var settings = StoreGame.SettingsOf(host);

            Assert.Equal(5, settings.hints);
            Assert.All(settings.LevelBestMoves(5), v => Assert.Equal(-1, v));
            Assert.False(settings.CanSave);
            Assert.Contains("cannot be opened", StoreGame.NoticeOf(host));
            settings.hints = 2;
            settings.Save();
        }
        // Compared only now, because the stream shared the file with nobody while it was open.
        Assert.Equal(good, File.ReadAllBytes(SavePath));
        AssertFolderHoldsOnlyTheSaveAndTheLock();
    }

    [Fact]
    public void An_unreadable_save_moved_aside_is_named_on_the_first_screen()
    {
        File.WriteAllBytes(SavePath, [1, 2, 3, 4, 5]);

        using var host = Launch();

        var kept = Directory.GetFiles(_folder.Path, Settings.SaveFileName + ".unreadable-*").Single();
        Assert.Contains(Path.GetFileName(kept), StoreGame.NoticeOf(host));
    }

    [Fact]
    public void A_failing_save_is_shown_once_per_run_of_failures_and_again_when_saving_works()
    {
        using var host = Launch();
        var settings = StoreGame.SettingsOf(host);
        var notice = host.World.Find("Notice")!.GetComponent<Notice>()!;
        void SaveAndReport()
        {
            // Without the wait, the step could run before the writer has an outcome to report, and
            // the notice checked next would be the old one.
            settings.Save();
            settings.WaitForSaves();
            host.Step(); // the writer's outcome reaches the game thread at the next frame
        }

        // A folder where the save goes makes every rename over it fail, for root as for anyone.
        File.Delete(SavePath);
        Directory.CreateDirectory(SavePath);
        SaveAndReport();
        Assert.Contains("not being saved", notice.Shown);

        // Emptied by hand, so text appearing after the next two failures would be a repeated
        // notice.
        notice.Hide();
        SaveAndReport();
        SaveAndReport();
        Assert.Equal("", notice.Shown);

        // This call removes only an empty directory, so it would throw if the failed saves had
        // left something inside.
        Directory.Delete(SavePath);
        SaveAndReport();
        Assert.Contains("being saved again", notice.Shown);
        // One failure before the notice was hidden and two after it: each is logged, though only
        // the first was shown.
        Assert.Equal(3, host.Log.Errors.Count(e => e.StartsWith("Save failed")));

        // A second success in a row must stay quiet, as only the change from failing to working is
        // news.
        notice.Hide();
        SaveAndReport();
        Assert.Equal("", notice.Shown);
    }

    [Fact]
    public void Leaving_the_game_waits_for_the_last_of_many_quick_saves()
    {
        using (var host = Launch())
        {
            var settings = StoreGame.SettingsOf(host);
            // Nothing waits inside the loop, so saves can pile up, and only disposing the host
            // makes sure the last one is written.
            for (int i = 1; i <= 200; i++)
            {
                settings.hints = i;
                settings.Save();
            }
        }

        Assert.Equal(200, SavedHints());
        AssertFolderHoldsOnlyTheSaveAndTheLock();
    }
}
