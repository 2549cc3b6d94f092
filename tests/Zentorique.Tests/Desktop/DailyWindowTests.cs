using System.Numerics;
using Zentorique.Desktop;
using Zentorique.Modes;
using Zentorique.Scenes;
using Zentorique.Ui;
using Zentorique.Tests.Core;
using Zentorique.Tests.Modes;

namespace Zentorique.Tests.Desktop;

/// <summary>
/// Today's medium board in the real window, reached from the title and solved by dragging the
/// mouse through the X server: the calendar then shows the day solved. The board the window
/// plays is made in its own process; this test makes the same one from the date alone. It runs beside
/// other tests: every step waits until the window shows what it led to, however busy the machine.
/// </summary>
public sealed class DailyWindowTests : IDisposable
{
    private const int Width = 540, Height = 960, Side = 10;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private readonly string _folder = Directory.CreateTempSubdirectory("zentorique-daily-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowFact]
    public void TitleToDaily_TheMediumBoardSolvedWithTheMouse_TheCalendarShowsTheDaySolved()
    {
        var today = DateOnly.FromDateTime(DateTime.Now);
        var solution = new GeneratedBoards().Make(DailyPlan.Order(today, 1), CancellationToken.None).Solution;
        var at = Layout(today);

        var start = BuiltProgram.Start("src/Zentorique.Desktop", "ZentoriqueGame",
            ["--data-dir", Path.Combine(_folder, "data"), "--width", $"{Width}", "--height", $"{Height}"]);
        start.Environment["ZENTORIQUE_ADS_LOAD_DELAY_MS"] = "0";
        using var pointer = new XPointer(Width + 100, Height + 100);
        start.Environment["DISPLAY"] = pointer.Display;
        using var game = System.Diagnostics.Process.Start(start)!;
        var output = game.StandardOutput.ReadToEndAsync();
        var errors = game.StandardError.ReadToEndAsync();
        try
        {
            Assert.NotNull(pointer.WaitForWindow(DesktopHost.Title, Patience));
            // Out of the window, so no button it looks at shows a hover.
            pointer.MoveTo(Vector2.Zero);
            var corner = Vector2.Zero;
            // The window moves to the middle of the screen once it is up: its corner is the one the title shows at.
            Assert.True(XPointer.WaitUntil(() => pointer.WindowCorner(DesktopHost.Title) is { } c
                && Near(pointer.PixelAt((corner = c) + at.Daily), Palette.Button), Patience), "the title's Daily button never showed");

            ClickAt(pointer, corner + at.Daily);
            Assert.True(XPointer.WaitUntil(() => Near(pointer.PixelAt(corner + at.Today), Palette.Card), Patience),
                "the calendar did not show today unsolved");
            ClickAt(pointer, corner + at.Medium);

            int first = solution.IndexOf(solution.First(char.IsAsciiLetterUpper));
            Assert.True(XPointer.WaitUntil(() => Near(pointer.PixelAt(corner + at.Cells[first]), BoardLook.Colors[solution[first] - 'A']),
                Patience), "the medium board never showed its endpoints");
            foreach (var path in BoardPlay.SolutionPaths(solution))
                Drag(pointer, path.Select(cell => corner + at.Cells[cell]).ToList(), BoardLook.Colors[solution[path[0]] - 'A']);

            Assert.True(XPointer.WaitUntil(() => Near(pointer.PixelAt(corner + at.Calendar), Palette.Button), Patience),
                "the result's Calendar button never showed");
            ClickAt(pointer, corner + at.Calendar);
            Assert.True(XPointer.WaitUntil(() => Near(pointer.PixelAt(corner + at.Today), StartScene.StarColor), Patience),
                "the calendar does not show today solved on the day");
            Assert.True(pointer.Close(DesktopHost.Title), "the window was gone before it was closed");
            Assert.True(game.WaitForExit(60_000), "the game did not end when its window was closed");
        }
        finally
        {
            if (!game.HasExited)
                game.Kill(entireProcessTree: true);
        }
        Assert.True(game.ExitCode == 0, $"exit code {game.ExitCode}:\n{output.Result}{errors.Result}");
    }

    // The button has eased into its hovered look before the press: raylib keeps only the last state of
    // each input poll, so a click that went down and up while a frame held the game up would be lost,
    // and the first hover of a page is such a frame on a busy machine.
    private static void ClickAt(XPointer pointer, Vector2 point)
    {
        pointer.MoveTo(point);
        Thread.Sleep(100);
        Assert.True(pointer.WaitUntilStill((int)point.X - 4, (int)point.Y - 4, 9, 9, TimeSpan.FromMilliseconds(300), Patience),
            $"the button at {point} never settled under the pointer");
        pointer.Click(held: TimeSpan.FromMilliseconds(120));
    }

    // Each step waits until the window shows its segment, so a frame held up by a busy machine
    // never sees the pointer jump two cells at once.
    private static void Drag(XPointer pointer, List<Vector2> points, Zentorique.Platform.Color line)
    {
        pointer.MoveTo(points[0]);
        Thread.Sleep(60);
        pointer.Press();
        // A frame or more, so the press is seen on the endpoint before the first move.
        Thread.Sleep(120);
        for (int i = 1; i < points.Count; i++)
        {
            pointer.MoveTo(points[i]);
            var between = (points[i - 1] + points[i]) / 2;
            Assert.True(XPointer.WaitUntil(() => Near(pointer.PixelAt(between), line), Patience),
                $"the window never showed the step to {points[i]}: {pointer.PixelAt(between)} where {line} was drawn");
        }
        pointer.Release();
        Thread.Sleep(100);
    }

    private sealed record WindowLayout(Vector2 Daily, Vector2 Medium, Vector2 Today, Vector2[] Cells, Vector2 Calendar);

    /// <summary>Where the widgets and cells lie at the window's size: the same pages on the headless host.</summary>
    private static WindowLayout Layout(DateOnly today)
    {
        var folder = Directory.CreateTempSubdirectory("zentorique-daily-layout-").FullName;
        try
        {
            using var game = ModeGame.Launch(folder, () => today, width: Width, height: Height);
            var world = game.World;
            Vector2 Centre(string name)
            {
                var r = world.Objects.First(o => o.name == name).rect!.Value;
                return world.CanvasToScreen(new Vector2(r.CenterX, r.CenterY));
            }
            // Clear of the button's caption, on its fill.
            Vector2 Edge(string name)
            {
                var r = world.Objects.First(o => o.name == name).rect!.Value;
                return world.CanvasToScreen(new Vector2(r.X + 0.12f * r.W, r.CenterY));
            }
            var daily = Edge("DailyButton");
            game.Host.Tap("DailyButton");
            // The day's number and count fill the middle of its square; its top corner shows the fill.
            var day = world.Objects.First(o => o.name == "DailyDay29").rect!.Value;
            var todayAt = world.CanvasToScreen(new Vector2(day.X + 0.5f * day.W, day.Y + 0.04f * day.H));
            var medium = Centre("DailyBoard1");
            game.MadeAhead(DailyPlan.Order(today, 1));
            game.Host.Tap("DailyBoard1");
            game.Host.Step();
            var cells = Enumerable.Range(0, Side * Side).Select(game.Host.CellToScreen).ToArray();
            return new WindowLayout(daily, medium, todayAt, cells, Edge("DailySolvedBackButton"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static bool Near((byte R, byte G, byte B) pixel, Zentorique.Platform.Color expected) =>
        Math.Abs(pixel.R - expected.R) <= 8 && Math.Abs(pixel.G - expected.G) <= 8 && Math.Abs(pixel.B - expected.B) <= 8;
}
