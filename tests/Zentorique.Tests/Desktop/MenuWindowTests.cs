/*
 * Starts the built desktop program with a script of taps, drags and screenshots, then compares
 * pixels of the saved images with expected colours. The places to look at come from the same
 * scenes opened on a headless host at the same window size. RunProgram writes the script, runs the
 * program and returns its exit code and output, and the tests check that code before they load an
 * image. Script, screenshots and the program's data share one temporary folder, which is deleted
 * after the test.
 */
using System.Numerics;
using Zentorique.FrontEnd;
using Zentorique.Platform;
using Zentorique.Headless;
using Zentorique.Scenes;
using Zentorique.Tests.Core;
using Zentorique.Tests.FrontEnd;
using Zentorique.Tests.Support;
using Zentorique.Ui;

namespace Zentorique.Tests.Desktop;

/// <summary>
/// The real program in a real window, driven through its menus: from the title to a level and back,
/// and a level shown while the window changes shape. Screenshots are read back where the same
/// scenes on the headless host put things at that window size.
/// </summary>
public sealed class MenuWindowTests : IDisposable
{
    /// <summary>
    /// Both the program and MenuLayout use this size; if they differed, the computed points would
    /// not match the screenshot's pixels.
    /// </summary>
    private const int Width = 540, Height = 960;

    /// <summary>
    /// The test framework makes a new instance for each test, so each run begins with an empty data
    /// folder and therefore with no level solved.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("zentorique-menus-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string Shot(string name) => Path.Combine(_folder, name + ".png");

    [WindowFact]
    public void From_the_title_through_the_sizes_to_level_one_and_back_to_its_new_star()
    {
        // SolutionPaths turns this into one drag command per line. Drawing each line in a single
        // drag keeps the moves equal to the number of lines, which the star colour checked at the
        // end depends on.
        var solution = GameHost.ShippedLevel(5, 1);
        var (playButton, levelOne, levelTwo) = MenuLayout();

        // No size or level is passed, so the program opens on its title page.
        var (exit, output) = RunProgram([],
        [
            "wait 10",
            $"screenshot {Shot("title")}",
            // Each page is looked at once it has faded in.
            "tap PlayButton",
            "wait 20",
            $"screenshot {Shot("sizes")}",
            "tap SelectSizeUI.Size5",
            "wait 20",
            $"screenshot {Shot("levels")}",
            "tap Image (0)",
            "wait 5",
            $"screenshot {Shot("board")}",
            .. BoardPlay.SolutionPaths(solution).Select(path => $"drag {string.Join(' ', path)}"),
            "wait 10",
            $"screenshot {Shot("solved")}",
            "tap ResultBackButton",
            "wait 20",
            $"screenshot {Shot("levels-after")}",
            // Last: the notice of where the picture went covers the top of the page for a few seconds.
            "key F",
            "wait 3",
            "quit",
        ]);

        Assert.True(exit == 0, $"exit code {exit}:\n{output}");
        var title = PngImage.Load(Shot("title"));
        Assert.Equal((Width, Height), (title.Width, title.Height));
        var menuColour = StartControl.MenuBackground;
        PixelAssert.Near(title, new Vector2(4, 4), menuColour, "menu background at the window's corner");
        PixelAssert.Near(title, playButton, Palette.Accent, "Play button");

        // Written by the F key near the end of the script, into the folder passed as --data-dir.
        var captured = PngImage.Load(Path.Combine(_folder, "data", "FratureImage.png"));
        Assert.Equal((Width, Height), (captured.Width, captured.Height));

        PixelAssert.Near(PngImage.Load(Shot("sizes")), new Vector2(4, 4), menuColour, "menu background of the size page");
        var before = PngImage.Load(Shot("levels"));
        // The unsolved tint is confirmed before the star is looked for, so the later colour can
        // only come from solving the level.
        PixelAssert.Near(before, levelOne, BoardTints.Of(5)!.Value, "level 1, not yet solved");
        PixelAssert.Near(PngImage.Load(Shot("board")), new Vector2(4, 4), BoardLook.Background, "board background");

        var after = PngImage.Load(Shot("levels-after"));
        PixelAssert.Near(after, levelOne, StartScene.StarColor, "level 1, solved in as many moves as it has lines");
        // The neighbouring button serves as a control: only the solved level may change its look.
        PixelAssert.Near(after, levelTwo, BoardTints.Of(5)!.Value, "level 2, still unsolved");
    }

    [WindowFact]
    public void A_reshaped_window_stands_the_controls_beside_the_board_and_a_popup_backdrop_reaches_its_edges()
    {
        // The program still starts at 540 by 960 and is resized by the script, so the picture
        // shows a layout that was refitted while running.
        const int wide = 960, low = 640;
        var (exit, output) = RunProgram(["--size", "7", "--level", "1"],
        [
            "wait 5",
            $"resize {wide} {low}",
            "wait 10",
            $"screenshot {Shot("wide")}",
            "tap HintButton",
            // Past the pop-up's fade.
            "wait 20",
            $"screenshot {Shot("wide-popup")}",
            "quit",
        ]);

        Assert.True(exit == 0, $"exit code {exit}:\n{output}");
        var shot = PngImage.Load(Shot("wide"));
        Assert.Equal((wide, low), (shot.Width, shot.Height));

        // Opened directly at the final size, so the checks below also demand that a resized window
        // looks like one that had this size from the start.
        using var host = GameHost.Open(7, 1, width: wide, height: low);
        var world = host.World;
        float column = MathF.Min(Left(world, "LinesCard"), Left(world, "PrevButton"));
        // CellToScreen gives centres, so half a cell is added outwards to reach the board's edges.
        // Cells 0 and 48 are opposite corners of the 7 by 7 board.
        float boardLeft = host.CellToScreen(0).X - CellPixels(host) / 2, boardRight = host.CellToScreen(48).X + CellPixels(host) / 2;
        float boardTop = host.CellToScreen(0).Y - CellPixels(host) / 2, boardBottom = host.CellToScreen(48).Y + CellPixels(host) / 2;
        Assert.True(boardLeft > 0 && boardRight <= column, $"board from {boardLeft} to {boardRight}, the controls' column from {column}");
        // Three quarters of 640 is 480 pixels, which the board must exceed in height.
        Assert.True(boardBottom - boardTop > low * 0.75f, $"the board takes {boardBottom - boardTop} of the window's {low}");

        var level = GameHost.ShippedLevel(7, 1);
        // A character's index in the level text is its cell number, and capitals mark endpoints.
        // The empty square is the first of the 49 cells without one.
        int dot = level.IndexOf('A'), empty = Enumerable.Range(0, 49).First(k => !char.IsUpper(level[k]));
        PixelAssert.Near(shot, host.CellToScreen(dot), BoardLook.Colors[0], "endpoint A where the refitted camera puts it");
        PixelAssert.Near(shot, host.CellToScreen(empty), BoardLook.SquareColor, $"empty square of cell {empty}");

        var dimmed = PngImage.Load(Shot("wide-popup"));
        // The backdrop is translucent, so the expected colour is worked out from what lies under
        // it. The points below sit at the left, right and top edges.
        var backdrop = Blend(BoardLook.Background, Palette.Backdrop);
        foreach (var edge in new[] { new Vector2(3, low / 2f), new Vector2(wide - 4, low / 2f), new Vector2(wide / 2f, 3) })
            PixelAssert.Near(dimmed, edge, backdrop, "dimmed backdrop at the window's edge", tolerance: 3);
    }

    /// <summary>
    /// The options are placed among the fixed arguments. The script file is overwritten by each
    /// call, and the run is given 90 seconds.
    /// </summary>
    private (int ExitCode, string Output) RunProgram(string[] options, string[] script)
    {
        string path = Path.Combine(_folder, "script.txt");
        File.WriteAllLines(path, script);
        return BuiltProgram.Run(
            BuiltProgram.Start("src/Zentorique.Desktop", "ZentoriqueGame",
                ["--log", .. options, "--data-dir", Path.Combine(_folder, "data"), "--script", path, "--width", $"{Width}", "--height", $"{Height}"]),
            TimeSpan.FromSeconds(90));
    }

    /// <summary>Window points of the title's Play button and of the first two level buttons (inside their corner, clear of the number).</summary>
    private static (Vector2 Play, Vector2 LevelOne, Vector2 LevelTwo) MenuLayout()
    {
        using var menu = MenuPlay.Open(width: Width, height: Height);
        var world = menu.World;
        // Left of the caption, on the button's own fill.
        var playRect = world.Find("PlayButton")!.rect!.Value;
        var play = world.CanvasToScreen(new Vector2(playRect.X + 0.12f * playRect.W, playRect.CenterY));
        // The Play button has to be measured before this call, which replaces the title page with
        // the level page.
        menu.Menu.SelectSize(5);
        Vector2 Corner(string name)
        {
            var r = world.Find(name)!.rect!.Value;
            return world.CanvasToScreen(new Vector2(r.X + 0.2f * r.W, r.Y + 0.2f * r.H));
        }
        return (play, Corner("Image (0)"), Corner("Image (1)"));
    }

    private static Vector2 Centre(World world, UiRect r) => world.CanvasToScreen(new Vector2(r.CenterX, r.CenterY));

    private static float Left(World world, string name) => world.CanvasToScreen(new Vector2(world.Find(name)!.rect!.Value.X, 0)).X;

    private static float CellPixels(HeadlessHost host) => host.CellToScreen(1).X - host.CellToScreen(0).X;

    /// <summary>
    /// Ordinary alpha blending over an opaque colour, channel by channel. For example, black with
    /// alpha 128 over a channel of 200 gives 200 * 127 / 255, which rounds to 100.
    /// </summary>
    private static Color Blend(Color under, Color over)
    {
        float a = over.A / 255f;
        byte Mix(byte u, byte o) => (byte)MathF.Round(o * a + u * (1 - a));
        return new Color(Mix(under.R, over.R), Mix(under.G, over.G), Mix(under.B, over.B));
    }
}
