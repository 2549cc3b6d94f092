using System.Numerics;
using Zentorique.Core;
using Zentorique.PackBuilder;
using Zentorique.Platform;
using Zentorique.Scenes;

namespace Zentorique.Tests.Desktop;

/// <summary>
/// The real program in a real window: a 7x7 level opened from the command line, solved by a script
/// line by line, with screenshots read back at the cells where the camera puts them.
/// </summary>
public class DesktopProgramTests : IDisposable
{
    private const int Side = 7, Level = 1;
    private const int Width = 540, Height = 960;

    private readonly string _folder = Directory.CreateTempSubdirectory("zentorique-program-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowFact]
    public void AScriptedSolveIsDrawnWhereTheCameraPutsTheBoard()
    {
        string solution = LevelPack.FindLevelString(LevelPack.SplitLines(new EmbeddedTextResources().Load(LevelPack.ResourceName(Side))!), Level)!;
        var (cells, card, cardColor) = Layout();
        // Every colour's solved path, from its first endpoint in reading order to its partner.
        var lines = LinePaths.Of(solution).Values.OrderBy(path => path[0]).ToList();
        var first = lines[0];
        int empty = Enumerable.Range(0, Side * Side).First(k => !char.IsUpper(solution[k]) && !first.Contains(k));

        string opened = Path.Combine(_folder, "opened.png"), oneLine = Path.Combine(_folder, "one-line.png"), solved = Path.Combine(_folder, "solved.png");
        string script = Path.Combine(_folder, "solve.txt");
        File.WriteAllLines(script,
        [
            "wait 5",
            $"screenshot {opened}",
            $"drag {string.Join(' ', first)}",
            "wait 2",
            $"screenshot {oneLine}",
            .. lines.Skip(1).Select(line => $"drag {string.Join(' ', line)}"),
            // The board's wave first, then the result card comes in.
            "waitsec 1",
            $"screenshot {solved}",
            "quit",
        ]);

        var (exit, output) = BuiltProgram.Run(
            BuiltProgram.Start("src/Zentorique.Desktop", "ZentoriqueGame",
                ["--log", "--size", $"{Side}", "--level", $"{Level}", "--data-dir", Path.Combine(_folder, "data"), "--script", script,
                 "--width", $"{Width}", "--height", $"{Height}"]),
            TimeSpan.FromSeconds(90));

        Assert.True(exit == 0, $"exit code {exit}:\n{output}");
        var before = PngImage.Load(opened);
        Assert.Equal((Width, Height), (before.Width, before.Height));
        var color = BoardLook.Colors[solution[first[0]] - 'A'];
        PixelAssert.Near(before, cells[empty], BoardLook.SquareColor, $"empty square of cell {empty}");
        PixelAssert.Near(before, cells[first[0]], color, $"endpoint dot of cell {first[0]}");
        PixelAssert.Near(before, (cells[first[0]] + cells[first[1]]) / 2, BoardLook.Background, "gap between two squares, before the line");

        var drawn = PngImage.Load(oneLine);
        for (int i = 0; i + 1 < first.Count; i++)
            PixelAssert.Near(drawn, (cells[first[i]] + cells[first[i + 1]]) / 2, color, $"line between cells {first[i]} and {first[i + 1]}");
        PixelAssert.Near(drawn, cells[empty], BoardLook.SquareColor, $"empty square of cell {empty}, beside the line");

        // Solved: the result card has come in.
        var after = PngImage.Load(solved);
        PixelAssert.Near(after, card, cardColor, "result card");
    }

    /// <summary>
    /// From the same scenes on the headless host at the window's size: the window points of the cell
    /// centres, and a point inside the (still hidden) result card with the card's colour.
    /// </summary>
    private static (Vector2[] Cells, Vector2 Card, Color CardColor) Layout()
    {
        using var host = WindowCells.Open(Side, Level, Width, Height);
        var cells = WindowCells.Centres(host, Side);

        var panel = host.World.Objects.Single(o => o.name == "LevelCompleted");
        var card = panel.children.First(o => o.GetComponent<Image>() != null && o.rect != null);
        var rect = card.rect!.Value;
        // Near the top-left corner, inside the rounding, clear of the centred texts.
        var inside = host.World.CanvasToScreen(new Vector2(rect.X + 0.06f * rect.W, rect.Y + 0.06f * rect.H));
        return (cells, inside, card.GetComponent<Image>()!.color);
    }
}
