/*
 * Starts the whole game headlessly on a temporary data folder and checks what its settings object
 * leaves there and reads back. Tests go through Launch and then take the settings from the static
 * Settings.control, which a launch fills in. Disposing one host and launching another on the same
 * folder plays the part of a restart, so only what reached the disk can come back. xunit makes a
 * new instance for each test, so no two share a folder.
 */
using Zentorique.Headless;
using Zentorique.Scenes;
using Zentorique.Store;

namespace Zentorique.Tests.Store;

public sealed class SettingsTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("zentorique-settings-").FullName;
    private string SavePath => Path.Combine(_folder, Settings.SaveFileName);

    /// <summary>
    /// Runs after the test method has returned, when its "using" hosts are already disposed.
    /// </summary>
    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private HeadlessHost Launch()
    {
        return HeadlessHost.Start(ZentoriqueGame.Definition(new StartupOptions { Ads = new Zentorique.Ads.HouseAdOptions { LoadDelay = TimeSpan.Zero } }), _folder);
    }

    [Fact]
    public void The_first_launch_creates_the_save_file_with_five_hints_and_no_records()
    {
        Assert.False(File.Exists(SavePath));
        using var host = Launch();
        var s = Settings.control!;

        Assert.True(File.Exists(SavePath));
        Assert.Equal(5, s.hints);
        foreach (int side in new[] { 5, 6, 7, 8, 9 })
        {
            // -1 marks an unsolved level, while the time trial counts below start at 0.
            Assert.All(s.LevelBestMoves(side), v => Assert.Equal(-1, v));
            Assert.Equal(120, s.LevelBestMoves(side).Length);
            Assert.Equal(new int[5], s.TimeTrailBest(side));
            Assert.Equal(Zentorique.Levels.LevelLines.For(side), s.LevelLinesOf(side));
        }
        Assert.Equal(new int[6], s.limitedTimeBest);
        Assert.Equal((true, 1, 5, 1), (s.IsSoundEnable, s.DotType, s.SelectedSize, s.SelectedLevel));
    }

    [Fact]
    public void Progress_and_the_dot_style_come_back_after_a_restart_and_the_menu_places_do_not()
    {
        using (var first = Launch())
        {
            var s = Settings.control!;
            // Each value differs from a fresh save's (5 hints, -1 moves, counts of 0), so falling
            // back to defaults cannot pass for loading.
            s.hints = 0;
            s.levelBestMoves7x7[11] = 9;
            s.timeTrailBest9x9[4] = 3;
            s.limitedTimeBest[5] = 42;
            s.SelectedSize = 8;
            s.DotType = 3;
            s.Save();
        }

        using var second = Launch();
        var loaded = Settings.control!;
        Assert.Equal(0, loaded.hints);
        Assert.Equal(9, loaded.levelBestMoves7x7[11]);
        Assert.Equal(3, loaded.timeTrailBest9x9[4]);
        Assert.Equal(42, loaded.limitedTimeBest[5]);
        // The dot style is a preference, kept in its own file; the size chosen is not kept.
        Assert.Equal((5, 3), (loaded.SelectedSize, loaded.DotType));
    }

    [Fact]
    public void A_second_settings_object_destroys_itself_but_still_loads_into_itself()
    {
        using var host = Launch();
        var first = Settings.control!;
        first.hints = 2;
        first.Save();
        first.hints = 4; // in memory only

        host.World.LoadScene(StartScene.Name);
        host.Step();

        // The destroyed object is still listed in this frame, which is how the test gets hold of
        // it.
        var second = host.World.Objects.Where(o => o.name == "Settings").Select(o => o.GetComponent<Settings>()!)
            .Single(b => b != first);
        Assert.Same(first, Settings.control);
        Assert.Equal(4, first.hints);
        Assert.True(second.IsDestroyed);
        // 2 can only come from the file: copying the first object would give 4, a fresh start 5.
        Assert.Equal(2, second.hints);

        host.Step();
        Assert.Single(host.World.Objects, o => o.name == "Settings");
    }

    [Fact]
    public void An_unreadable_save_is_moved_aside_and_the_game_starts_fresh()
    {
        File.WriteAllBytes(SavePath, [1, 2, 3, 4, 5]);

        using var host = Launch();

        Assert.Equal(5, Settings.control!.hints);
        Assert.Single(host.Log.Errors);
        // With the save and the lock file left out, the one file remaining must be the moved save,
        // whatever its name.
        var kept = Directory.GetFiles(_folder).Where(f => f != SavePath && Path.GetFileName(f) != DataFolderLock.FileName).ToList();
        Assert.Single(kept);
        Assert.Equal([1, 2, 3, 4, 5], File.ReadAllBytes(kept[0]));
        Assert.True(File.Exists(SavePath));
    }
}
