using Zentorique.Headless;
using Zentorique.Store;

namespace Zentorique.Tests.Store;

/// <summary>
/// A second game on a held folder saves once the first has gone, keeping for every record the
/// better of the file's and its own.
/// </summary>
public sealed class TakeoverTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private string SavePath => _folder.File(Settings.SaveFileName);

    public void Dispose() => _folder.Dispose();

    private HeadlessHost Launch() => StoreGame.Launch(_folder.Path);

    private LinkData Saved() => LinkDataSamples.Read(File.ReadAllBytes(SavePath));

    // A deadline for the file, not a timing: a few of the writer's retries.
    private void WaitUntilSaved(Func<LinkData, bool> holds)
    {
        var deadline = DateTime.UtcNow + SaveWriter.RetryInterval * 5;
        while (!holds(Saved()) && DateTime.UtcNow < deadline)
            Thread.Sleep(50);
    }

    public enum Record { Moves, TimeTrial, Hints }

    private static ref int Of(Settings s, Record record)
    {
        switch (record)
        {
            case Record.Moves: return ref s.LevelBestMoves(7)[11];
            case Record.TimeTrial: return ref s.TimeTrailBest(6)[2];
            default: return ref s.hints;
        }
    }

    private static int Of(LinkData d, Record record) => record switch
    {
        Record.Moves => d.levelBestMoves7x7[11],
        Record.TimeTrial => d.timeTrailBest6x6[2],
        _ => d.hints,
    };

    [Theory]
    [InlineData(Record.Moves, 9, 7, 7)] // fewest moves
    [InlineData(Record.Moves, 7, 9, 7)]
    [InlineData(Record.Moves, -1, 8, 8)] // a solve beats unsolved on either side
    [InlineData(Record.Moves, 6, -1, 6)]
    [InlineData(Record.TimeTrial, 12, 4, 12)] // highest count
    [InlineData(Record.TimeTrial, 3, 8, 8)]
    [InlineData(Record.Hints, 2, 9, 9)] // the hint count of the game that plays on
    [InlineData(Record.Hints, 9, 2, 2)]
    public void Once_the_first_game_has_gone_the_second_saves_the_better_of_each_record(
        Record record, int firsts, int seconds, int kept)
    {
        using var first = Launch();
        using var second = Launch();
        var mine = StoreGame.SettingsOf(second);
        Assert.False(mine.CanSave);

        var theirs = StoreGame.SettingsOf(first);
        Of(theirs, record) = firsts;
        theirs.Save();
        first.Dispose(); // the first game ends: the folder is free

        Of(mine, record) = seconds;
        mine.Save();
        mine.WaitForSaves();
        // A child process another test starts can hold the first game's lock for a moment; the next try comes then.
        WaitUntilSaved(saved => Of(saved, record) == kept);
        second.Step(); // the takeover reaches the game thread

        Assert.Equal(kept, Of(Saved(), record));
        Assert.Equal(kept, Of(mine, record));
        Assert.True(mine.CanSave);
        Assert.Contains("being saved again", StoreGame.NoticeOf(second));
    }

    [Fact]
    public void After_the_takeover_the_record_book_keeps_both_games_changes_and_the_choices_are_written()
    {
        using var first = Launch();
        var theirs = StoreGame.SettingsOf(first).Records(Settings.RecordsFileName);
        theirs.Set("kept", "1");
        theirs.Set("gone", "1");
        theirs.Set("both", "1");
        theirs.Save();
        StoreGame.SettingsOf(first).WaitForSaves();

        using var second = Launch();
        var settings = StoreGame.SettingsOf(second);
        var mine = settings.Records(Settings.RecordsFileName);
        Assert.False(mine.CanSave);
        mine.Set("mine", "2");
        mine.Set("both", "2");
        mine.Remove("gone");
        settings.DotType = 3;
        settings.SavePreferences();

        theirs.Set("theirs", "3");
        theirs.Set("kept", "3");
        theirs.Set("both", "3");
        theirs.Save();
        first.Dispose();

        settings.Save();
        settings.WaitForSaves();
        WaitUntilSaved(_ => true);
        var deadline = DateTime.UtcNow + SaveWriter.RetryInterval * 5;
        while (!mine.CanSave && DateTime.UtcNow < deadline)
        {
            second.Step(); // the takeover reaches the game thread
            Thread.Sleep(20);
        }
        settings.WaitForSaves();

        Assert.True(mine.CanSave);
        var book = RecordBookText.Decode(File.ReadAllBytes(_folder.File(Settings.RecordsFileName)));
        // Changed by the first only: the first's; by the second (set or removed): the second's.
        Assert.Equal(new Dictionary<string, string> { ["kept"] = "3", ["theirs"] = "3", ["mine"] = "2", ["both"] = "2" }, book);
        Assert.Equal("3", mine.Get("theirs"));
        Assert.Equal(3, PreferencesFile.Read(_folder.Path, null)!.DotType);
    }

    [Fact]
    public void A_solve_made_while_the_first_game_ran_reaches_the_file_without_another_save()
    {
        using var first = Launch();
        using var second = Launch();
        var mine = StoreGame.SettingsOf(second);
        mine.LevelBestMoves(5)[0] = 6;
        mine.Save();
        Assert.Equal(-1, Saved().levelBestMoves5x5[0]);

        first.Dispose();

        // The waiting save is tried again on a timer.
        WaitUntilSaved(saved => saved.levelBestMoves5x5[0] == 6);
        Assert.Equal(6, Saved().levelBestMoves5x5[0]);
    }

    [Fact]
    public async Task When_the_game_holding_the_folder_is_killed_the_second_game_saves_its_own_progress()
    {
        // The save loop holds the folder and saves n in every entry, over and over, until killed.
        var first = SaveCrashTests.StartSaveLoop(SavePath);
        try
        {
            Assert.Equal("saving", await first.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(60)));
            using var second = Launch();
            var mine = StoreGame.SettingsOf(second);
            Assert.False(mine.CanSave);
            mine.hints = 4242;
            mine.Save();

            first.Kill();
            await first.WaitForExitAsync();

            mine.Save();
            mine.WaitForSaves();
            WaitUntilSaved(saved => saved.hints == 4242);
            Assert.True(mine.CanSave);
            var saved = Saved();
            Assert.Equal(4242, saved.hints);
            // The killed game's records (n everywhere) are kept where they beat the second's.
            Assert.True(saved.timeTrailBest5x5[0] >= 1);
        }
        finally
        {
            if (!first.HasExited)
                first.Kill();
            first.Dispose();
        }
    }

    [Fact]
    public void A_second_game_that_ends_while_the_first_still_runs_writes_nothing()
    {
        using var first = Launch();
        var theirs = StoreGame.SettingsOf(first);
        theirs.hints = 4;
        theirs.Save();
        theirs.WaitForSaves();

        using (var second = Launch())
        {
            StoreGame.SettingsOf(second).hints = 40;
            StoreGame.SettingsOf(second).Save();
        }

        Assert.Equal(4, Saved().hints);
    }
}
