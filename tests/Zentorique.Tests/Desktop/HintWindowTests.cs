using System.Numerics;
using Zentorique.Core;
using Zentorique.Platform;
using Zentorique.Scenes;

namespace Zentorique.Tests.Desktop;

/// <summary>
/// In the real window: every pair of 5x5 level 120 joined the wrong way, cells left empty, and a
/// hint asked for through its buttons draws one of the misdrawn lines along its solution.
/// The wrong ways below belong to that level's board: a rebuilt pack needs new ones.
/// </summary>
public sealed class HintWindowTests : IDisposable
{
    private const int Width = 540, Height = 960;
    private readonly string _folder = Directory.CreateTempSubdirectory("zentorique-hint-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowFact]
    public void AHintOnABoardWithEveryPairJoinedTheWrongWayDrawsALine()
    {
        string solution = LevelPack.FindLevelString(LevelPack.SplitLines(new EmbeddedTextResources().Load(LevelPack.ResourceName(5))!), 120)!;
        Vector2[] cells;
        using (var host = WindowCells.Open(5, 120, Width, Height))
            cells = WindowCells.Centres(host, 5);

        string before = Path.Combine(_folder, "before.png"), after = Path.Combine(_folder, "after.png");
        string script = Path.Combine(_folder, "hint.txt");
        File.WriteAllLines(script,
        [
            "wait 5",
            "drag 0 5 10 15 16 17",
            "drag 4 3 2 7",
            "drag 6 11 12 13 14 19 18 23 22 21 20",
            "wait 2",
            $"screenshot {before}",
            "tap HintButton",
            "wait 2",
            "tap UseHintButton",
            // The hint's segments are drawn in one after another.
            "waitsec 1",
            $"screenshot {after}",
            "quit",
        ]);

        var (exit, output) = BuiltProgram.Run(
            BuiltProgram.Start("src/Zentorique.Desktop", "ZentoriqueGame",
                ["--log", "--size", "5", "--level", "120", "--data-dir", Path.Combine(_folder, "data"), "--script", script,
                 "--width", $"{Width}", "--height", $"{Height}"]),
            TimeSpan.FromSeconds(90));
        Assert.True(exit == 0, $"exit code {exit}:\n{output}");

        // One of A, B and C now runs along its solution: every step of it shows its colour.
        var shot = PngImage.Load(after);
        var drawn = "ABC".Where(letter => SolutionSteps(solution, letter).All(step => IsColour(shot, step, cells, letter))).ToList();
        Assert.True(drawn.Count == 1, $"lines drawn along their solution after the hint: '{string.Concat(drawn)}'");
        // Before the hint that line was not there.
        var earlier = PngImage.Load(before);
        Assert.False(SolutionSteps(solution, drawn[0]).All(step => IsColour(earlier, step, cells, drawn[0])));
    }

    /// <summary>The pairs of neighbouring cells along a colour's solution line.</summary>
    private static IEnumerable<(int From, int To)> SolutionSteps(string solution, char letter)
    {
        var path = Zentorique.Tests.Core.BoardPlay.SolutionPaths(solution).Single(p => solution[p[0]] == letter);
        for (int i = 0; i + 1 < path.Length; i++)
            yield return (path[i], path[i + 1]);
    }

    private static bool IsColour(PngImage image, (int From, int To) step, Vector2[] cells, char letter)
    {
        var point = (cells[step.From] + cells[step.To]) / 2;
        var (r, g, b) = image[(int)MathF.Round(point.X), (int)MathF.Round(point.Y)];
        var expected = BoardLook.Colors[letter - 'A'];
        return Math.Abs(r - expected.R) <= 6 && Math.Abs(g - expected.G) <= 6 && Math.Abs(b - expected.B) <= 6;
    }
}
