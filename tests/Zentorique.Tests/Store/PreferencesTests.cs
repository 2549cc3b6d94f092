/*
 * Tests how the player's choices reach the preferences file and come back at the next start. Most
 * tests run the menu on a temporary folder, tap through the settings popup or prepare a file
 * first, then check the file, the settings, the notice or the log. A write may still be under way
 * after a tap, so WaitForPreferences, WaitForSaves or the end of the game must come before a file
 * is read. The save record lies in the same folder and is compared byte for byte where it must
 * stay untouched.
 */
using System.Diagnostics;
using Zentorique.Headless;
using Zentorique.Scenes;
using Zentorique.Store;
using Zentorique.Tests.FrontEnd;
using Zentorique.Tests.Support;

namespace Zentorique.Tests.Store;

public sealed class PreferencesTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private string PrefsPath => _folder.File(Preferences.FileName);
    private string SavePath => _folder.File(Settings.SaveFileName);

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Choices_made_in_the_popup_come_back_at_the_next_start_and_the_save_record_stays_as_it_was()
    {
        byte[] saved;
        using (var menu = MenuPlay.Open(dataFolder: _folder.Path))
        {
            // Starting in an empty folder writes a first save. Without this wait the file could be
            // missing or incomplete when it is read as the baseline.
            menu.Settings.WaitForSaves();
            saved = File.ReadAllBytes(SavePath);
            menu.Tap("SettingsButton");
            menu.Tap("TypeSetting3");
            menu.Tap("SoundSetting");
            menu.Tap("ReduceMotionSetting");
            menu.Tap("SettingsDone");
            menu.Settings.WaitForPreferences();
            Assert.Equal("dotType=3\nsound=off\nreduceMotion=on\n", File.ReadAllText(PrefsPath));
        }

        // The first menu has ended by now and let go of the folder; a game that does not hold the
        // folder writes no preferences.
        using var again = MenuPlay.Open(dataFolder: _folder.Path);
        Assert.Equal((3, false, true), (again.Settings.DotType, again.Settings.IsSoundEnable, again.Settings.reduceMotion));
        // The popup's toggles must agree with the loaded settings, with just one of the three dot
        // styles on.
        Assert.Equal((false, false, true, false, true),
            (again.Menu.TypeSetting1.isOn, again.Menu.TypeSetting2.isOn, again.Menu.TypeSetting3.isOn, again.Menu.SoundSetting.isOn,
             again.Menu.ReduceMotionSetting.isOn));
        Assert.Equal(saved, File.ReadAllBytes(SavePath));
        Assert.Empty(Directory.GetFiles(_folder.Path, "*.tmp"));
    }

    [Theory]
    [InlineData(false, "dotType=2\nsound=on\nreduceMotion=off\n")]
    [InlineData(true, "dotType=3\nsound=on\nreduceMotion=off\n")]
    public void A_game_writes_its_choices_only_where_the_file_does_not_hold_them_already(bool changeOne, string expected)
    {
        File.WriteAllText(PrefsPath, "dotType=2\nsound=on\nreduceMotion=off\n");
        // The text alone cannot show a rewrite with the same content, so the file gets an old
        // timestamp that any write would replace.
        var longAgo = new DateTime(2001, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        File.SetLastWriteTimeUtc(PrefsPath, longAgo);
        // The game must end before the checks, since preferences are also written at that point.
        using (var menu = MenuPlay.Open(dataFolder: _folder.Path))
        {
            if (changeOne)
            {
                menu.Tap("SettingsButton");
                menu.Tap("TypeSetting3");
                menu.Tap("SettingsDone");
            }
        }

        Assert.Equal(expected, File.ReadAllText(PrefsPath));
        // Without a change the time must still be the one from 2001; with a change it must differ.
        Assert.Equal(!changeOne, File.GetLastWriteTimeUtc(PrefsPath) == longAgo);
    }

    [Fact]
    public void A_preferences_file_that_cannot_be_written_says_the_choices_are_not_kept_not_the_progress()
    {
        // A folder in the file's place makes the write fail whatever rights the user has, which a
        // read-only file would not do for root.
        Directory.CreateDirectory(PrefsPath);
        using var menu = MenuPlay.Open(dataFolder: _folder.Path);
        menu.Tap("SettingsButton");
        menu.Tap("SoundSetting");
        menu.Tap("SettingsDone");
        menu.Settings.WaitForPreferences();
        // The wait only ends the write; the step lets the game thread pick up the failure and show
        // the notice.
        menu.Host.Step();

        string notice = StoreGame.NoticeOf(menu.Host);
        Assert.Contains("will not be kept", notice);
        Assert.Contains(Preferences.FileName, notice);
        Assert.DoesNotContain("Progress", notice);
    }

    [Fact]
    public void A_kept_dot_style_reaches_the_board()
    {
        File.WriteAllText(PrefsPath, "dotType=2\n");
        using var play = HeadlessHost.Start(ZentoriqueGame.Definition(new StartupOptions(5, 1)), _folder.Path);
        play.Step(2);

        // Dots are recognised by a name of D and a digit. The length check comes before the second
        // character is read, so a one-letter name does not throw.
        var dots = play.World.Objects.Where(o => o.activeInHierarchy && o.name.Length > 1 && o.name[0] == 'D' && char.IsDigit(o.name[1])).ToList();
        Assert.NotEmpty(dots);
        // In style 2 the sprite of each dot must carry a letter; '\0' counts as none.
        Assert.All(dots, dot => Assert.NotEqual('\0', dot.spriteRenderer!.sprite!.Letter));
    }

    [Fact]
    public void A_game_that_does_not_hold_the_data_folder_writes_no_preferences()
    {
        // The holder starts first and keeps the folder to the end of the test. Settings.control is
        // static and is taken here to belong to the second game, the last one started.
        using var holder = MenuPlay.Open(dataFolder: _folder.Path);
        using var second = HeadlessHost.Start(ZentoriqueGame.Definition(new StartupOptions()), _folder.Path);
        Settings.control!.DotType = 2;
        Settings.control.SavePreferences();
        Settings.control.WaitForPreferences();

        // Checked before either game is disposed, so a write made at the end of a game cannot
        // affect the result.
        Assert.False(File.Exists(PrefsPath));
    }

    /// <summary>
    /// The content is the file's text or a keyword that Make turns into something else, null giving
    /// bytes that are not UTF-8. The fifo and /dev/zero cases need a Unix system.
    /// </summary>
    [UnixTheory]
    [InlineData("dot style out of range", "dotType=7\n")]
    [InlineData("no equals sign", "dotType 2\n")]
    [InlineData("given twice", "dotType=2\ndotType=3\n")]
    [InlineData("sound neither on nor off", "sound=loud\n")]
    [InlineData("window of three numbers", "window=1,2,3\n")]
    [InlineData("window too small", "window=0,0,10,10\n")]
    [InlineData("huge number", "dotType=99999999999999999999\n")]
    [InlineData("control characters", "dotType=\u001b[2J\n")]
    [InlineData("not UTF-8", null)]
    [InlineData("too long", "long")]
    [InlineData("folder", "folder")]
    [InlineData("fifo", "fifo")]
    [InlineData("link to /dev/zero", "zero")]
    public void A_broken_or_hostile_preferences_file_is_ignored_with_a_log_line_and_the_save_is_untouched(string kind, string? content)
    {
        var progress = LinkData.Fresh();
        // A fresh record has 5 hints, so 17 tells the prepared save from one the game made anew.
        progress.hints = 17;
        File.WriteAllBytes(SavePath, LinkDataSamples.Write(progress));
        var before = File.ReadAllBytes(SavePath);
        Make(content);

        // Opening a pipe without a writer can block and /dev/zero has no end, so a plain read of
        // the whole file would hang here.
        using var menu = MenuPlay.Open(dataFolder: _folder.Path);

        // These are the defaults. A broken line must not leave a part of its value behind.
        Assert.Equal((1, true, false), (menu.Settings.DotType, menu.Settings.IsSoundEnable, menu.Settings.reduceMotion));
        Assert.Equal(17, menu.Settings.hints);
        Assert.Contains(menu.Host.Log.Texts, line => line.StartsWith("Preferences file ignored: ", StringComparison.Ordinal));
        // One case has an escape character in its value, which a terminal showing the log would
        // act on.
        Assert.DoesNotContain(menu.Host.Log.Texts, line => line.Contains('\u001b'));
        menu.Settings.WaitForSaves();
        Assert.Equal(before, File.ReadAllBytes(SavePath));
        // The kind only labels the case in the test results; the discard counts as a use of the
        // parameter.
        _ = kind;
    }

    private void Make(string? content)
    {
        switch (content)
        {
            case null:
                // The bytes 0xFF and 0xFE occur in no valid UTF-8 text.
                File.WriteAllBytes(PrefsPath, [0x64, 0x6F, 0x74, 0xFF, 0xFE, 0x3D, 0x32]);
                break;
            case "long":
                // The first line is valid and ten bytes long, so the file exceeds MaxBytes by
                // exactly ten.
                File.WriteAllText(PrefsPath, "dotType=2\n" + new string('#', Preferences.MaxBytes));
                break;
            case "folder":
                Directory.CreateDirectory(PrefsPath);
                break;
            case "fifo":
                using (var mkfifo = Process.Start("mkfifo", [PrefsPath])!)
                    mkfifo.WaitForExit();
                break;
            case "zero":
                File.CreateSymbolicLink(PrefsPath, "/dev/zero");
                break;
            default:
                File.WriteAllText(PrefsPath, content);
                break;
        }
    }

    /// <summary>
    /// Names left out keep their defaults: style 1, sound on, motion not reduced and no window.
    /// Both line endings are accepted, and a window may start at a negative position.
    /// </summary>
    [Theory]
    [InlineData("", 1, true, false, null)]
    [InlineData("dotType=2\nsound=off\n", 2, false, false, null)]
    [InlineData("reduceMotion=on\r\nwindow=-20,40,800,600\r\n", 1, true, true, "-20,40,800,600")]
    // A newer game's names are passed over.
    [InlineData("theme=dark\ndotType=3\n", 3, true, false, null)]
    public void A_good_file_reads_as_written(string text, int dotType, bool sound, bool reduceMotion, string? window)
    {
        var prefs = Preferences.Parse(text);

        Assert.Equal((dotType, sound, reduceMotion), (prefs.DotType, prefs.Sound, prefs.ReduceMotion));
        Assert.Equal(window, prefs.Window is { } w ? $"{w.X},{w.Y},{w.Width},{w.Height}" : null);
        // What ToText writes must parse to equal preferences, or a choice would be lost between
        // two starts.
        Assert.Equal(prefs, Preferences.Parse(prefs.ToText()));
    }
}
