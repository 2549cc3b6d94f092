/*
 * Runs the built desktop program on a data folder of its own to check which preferences outlive a
 * run. The first test lets one run change the window and dot style, then looks for both in a
 * screenshot from a second run. The other two write the preferences file by hand before a single
 * run, and then check the file it leaves or the size of the window it opened. xUnit makes a new
 * instance for each test, so no two tests share a folder.
 */
using System.Numerics;
using Zentorique.Core;
using Zentorique.Platform;
using Zentorique.Scenes;

namespace Zentorique.Tests.Desktop;

/// <summary>The real program started twice on one data folder: the window and the dot style of the first run come back.</summary>
public sealed class PreferencesWindowTests : IDisposable
{
    private const int Width = 600, Height = 900;

    private readonly string _folder = Directory.CreateTempSubdirectory("zentorique-prefs-").FullName;
    /// <summary>
    /// Not created here: a test that writes a preferences file must create it first, while the
    /// first test leaves that to the program.
    /// </summary>
    private string Data => Path.Combine(_folder, "data");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowFact]
    public void The_window_size_and_the_dot_style_chosen_in_one_run_are_there_at_the_next_start()
    {
        string first = Path.Combine(_folder, "first.txt"), second = Path.Combine(_folder, "second.txt"), shot = Path.Combine(_folder, "board.png");
        File.WriteAllLines(first,
            ["wait 3", $"resize {Width} {Height}", "wait 5", "tap SettingsButton", "tap TypeSetting3", "tap SettingsDone", "wait 2", "quit"]);
        // Once the board has grown into place.
        File.WriteAllLines(second, ["waitsec 1", $"screenshot {shot}", "quit"]);

        // This run must have ended before the second starts, as the second reads what it left in
        // the folder. The second is given no width or height, so a 600 by 900 shot shows that the
        // size was kept.
        var (exit, output) = BuiltProgram.Run(
            BuiltProgram.Start("src/Zentorique.Desktop", "ZentoriqueGame", ["--log", "--data-dir", Data, "--script", first]),
            TimeSpan.FromSeconds(90));
        Assert.True(exit == 0, $"first run, exit code {exit}:\n{output}");
        (exit, output) = BuiltProgram.Run(
            BuiltProgram.Start("src/Zentorique.Desktop", "ZentoriqueGame", ["--log", "--data-dir", Data, "--size", "5", "--level", "1", "--script", second]),
            TimeSpan.FromSeconds(90));
        Assert.True(exit == 0, $"second run, exit code {exit}:\n{output}");

        var image = PngImage.Load(shot);
        Assert.Equal((Width, Height), (image.Width, image.Height));

        // Style 3 draws B as a square: its corner is coloured where a plain dot's round edge has left the square dark.
        string level = LevelPack.FindLevelString(LevelPack.SplitLines(new EmbeddedTextResources().Load(LevelPack.ResourceName(5))!), 1)!;
        // The index of B in the level string is also its cell number, counted along rows of five:
        // index 7 is row 1, column 2.
        int b = level.IndexOf('B');
        using var layout = WindowCells.Open(5, 1, Width, Height);
        var cells = WindowCells.Centres(layout, 5);
        float cell = Vector2.Distance(cells[0], cells[1]);
        // With cells 100 pixels apart the offset is (30, 30), about 42 from the centre. In the
        // last column (b % 5 == 4, such as cell 9) x is mirrored, giving (-30, 30).
        var corner = cells[b] + new Vector2(0.3f * cell, 0.3f * cell) * (b % 5 == 4 ? new Vector2(-1, 1) : Vector2.One);
        PixelAssert.Near(image, corner, BoardLook.Colors[1], $"corner of the square B dot of cell {b}", tolerance: 24);
    }

    [WindowFact]
    public void A_kept_window_place_is_where_the_window_opens_and_is_kept_again()
    {
        Directory.CreateDirectory(Data);
        string prefs = Path.Combine(Data, Zentorique.Store.Preferences.FileName);
        File.WriteAllText(prefs, "dotType=2\nwindow=100,50,400,700\n");
        string script = Path.Combine(_folder, "still.txt");
        File.WriteAllLines(script, ["wait 5", "quit"]);

        var (exit, output) = BuiltProgram.Run(
            BuiltProgram.Start("src/Zentorique.Desktop", "ZentoriqueGame", ["--log", "--data-dir", Data, "--script", script]),
            TimeSpan.FromSeconds(90));

        Assert.True(exit == 0, $"exit code {exit}:\n{output}");
        // The whole text is compared, so key order, the values filled in for the two keys not
        // given, and the final newline all count. A newly stored preference has to be added here.
        Assert.Equal("dotType=2\nsound=on\nreduceMotion=off\nwindow=100,50,400,700\n", File.ReadAllText(prefs));
    }

    [WindowFact]
    public void A_kept_window_larger_than_the_screen_opens_no_larger_than_the_screen()
    {
        Directory.CreateDirectory(Data);
        File.WriteAllText(Path.Combine(Data, Zentorique.Store.Preferences.FileName), "window=0,0,3000,3000\n");
        string script = Path.Combine(_folder, "shot.txt"), shot = Path.Combine(_folder, "big.png");
        File.WriteAllLines(script, ["wait 5", $"screenshot {shot}", "quit"]);

        var (exit, output) = BuiltProgram.Run(
            BuiltProgram.Start("src/Zentorique.Desktop", "ZentoriqueGame", ["--log", "--data-dir", Data, "--script", script]),
            TimeSpan.FromSeconds(90));

        Assert.True(exit == 0, $"exit code {exit}:\n{output}");
        var image = PngImage.Load(shot);
        // The test display is 1280 x 1024.
        Assert.InRange(image.Width, 180, 1280);
        // Both ends are inclusive, so a window exactly filling the display passes; the lower
        // bounds catch one that opened far too small.
        Assert.InRange(image.Height, 320, 1024);
    }
}
