using Zentorique.Core;
using Zentorique.PackBuilder;
using Zentorique.Platform;

namespace Zentorique.Tests.Desktop;

/// <summary>
/// The window draws again only the part of a frame that changed. After drags, a line cut back, undo and redo
/// and a pop-up, each drawn that way, the window must look exactly as it does once drawn whole.
/// </summary>
public sealed class PartialRedrawWindowTests : IDisposable
{
    private const int Width = 540, Height = 960;
    private readonly string _folder = Directory.CreateTempSubdirectory("zentorique-partial-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowFact]
    public void A_frame_drawn_in_parts_looks_as_the_same_frame_drawn_whole()
    {
        string parts = Path.Combine(_folder, "parts.png"), whole = Path.Combine(_folder, "whole.png");
        string script = Path.Combine(_folder, "play.txt");
        string solution = LevelPackIndex.Build(new EmbeddedTextResources().Load(LevelPack.ResourceName(9))!).Find(1).Level!;
        var lines = LinePaths.Of(solution).Values.OrderBy(path => path[0]).Take(3).ToList();
        File.WriteAllLines(script,
        [
            "wait 10",
            .. lines.Select(line => $"drag {string.Join(' ', line)}"),
            // The first line drawn again from its endpoint: it is cut back to one step.
            $"drag {lines[0][0]} {lines[0][1]}",
            "key Undo",
            "wait 2",
            "key Redo",
            "wait 2",
            "key H",
            // Once the hint's line has been drawn in and every motion has settled.
            "waitsec 2",
            $"screenshot {parts}",
            // Another size draws everything; back at this size it is drawn whole once more.
            $"resize {Width + 20} {Height}",
            "wait 5",
            $"resize {Width} {Height}",
            "wait 10",
            $"screenshot {whole}",
            "quit",
        ]);

        var (exit, output) = BuiltProgram.Run(
            BuiltProgram.Start("src/Zentorique.Desktop", "ZentoriqueGame",
                ["--size", "9", "--level", "1", "--data-dir", Path.Combine(_folder, "data"), "--script", script,
                 "--width", $"{Width}", "--height", $"{Height}", "--seed", "3"]),
            TimeSpan.FromSeconds(90));

        Assert.True(exit == 0, $"exit code {exit}:\n{output}");
        var drawnInParts = PngImage.Load(parts);
        var drawnWhole = PngImage.Load(whole);
        Assert.Equal((drawnWhole.Width, drawnWhole.Height), (drawnInParts.Width, drawnInParts.Height));
        int differing = 0;
        for (int y = 0; y < drawnWhole.Height; y++)
            for (int x = 0; x < drawnWhole.Width; x++)
                if (drawnInParts[x, y] != drawnWhole[x, y])
                    differing++;
        Assert.Equal(0, differing);
    }
}
