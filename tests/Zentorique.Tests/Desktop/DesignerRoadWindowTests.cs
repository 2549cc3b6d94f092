using System.Numerics;
using Zentorique.Desktop;
using Zentorique.Headless;
using Zentorique.Scenes;
using Zentorique.Tests.Core;

namespace Zentorique.Tests.Desktop;

/// <summary>
/// The designer's road in real windows: a 5x5 level made with the mouse in the editor and saved to
/// its pack, then that pack opened with --pack and the level solved in classic play. It runs beside
/// other tests: each step of a drag waits until the window has drawn it.
/// </summary>
public sealed class DesignerRoadWindowTests : IDisposable
{
    private const int Width = 540, Height = 960;
    // Four lines, one solution.
    private const string Level = "aAbbbaBbAbaaaaBCccccDddDC";
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan Step = TimeSpan.FromMilliseconds(70);

    private readonly string _folder = Directory.CreateTempSubdirectory("zentorique-road-").FullName;
    private string Data => Path.Combine(_folder, "data");
    private string Pack => Path.Combine(Data, "MyLevels5x5.txt");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowFact]
    public void A_level_made_with_the_mouse_and_saved_to_a_pack_is_played_from_that_pack()
    {
        MakeInTheEditor();
        Assert.Equal("Level 1 :\n" + Level + "\n\n", File.ReadAllText(Pack));

        string solved = Path.Combine(_folder, "solved.png"), script = Path.Combine(_folder, "play.txt");
        File.WriteAllLines(script,
        [
            "wait 5",
            .. BoardPlay.SolutionPaths(Level).Select(path => $"drag {string.Join(' ', path)}"),
            // The board's wave first, then the result card comes in.
            "waitsec 1",
            $"screenshot {solved}",
            "quit",
        ]);
        var (exit, output) = BuiltProgram.Run(
            BuiltProgram.Start("src/Zentorique.Desktop", "ZentoriqueGame",
                ["--pack", Pack, "--level", "1", "--data-dir", Data, "--script", script, "--fixed-step", "--width", $"{Width}", "--height", $"{Height}"]),
            TimeSpan.FromSeconds(90));

        Assert.True(exit == 0, $"exit code {exit}:\n{output}");
        Assert.Contains("best:" + Level + "\t4", File.ReadAllText(Path.Combine(Data, "MyLevels5x5.records")));
        using var layout = HeadlessHost.Start(ZentoriqueGame.Definition(new StartupOptions(5, 1)), width: Width, height: Height);
        layout.Step();
        var star = layout.World.Objects.First(o => o.name == "Completed_Status").rect!.Value;
        PixelAssert.Near(PngImage.Load(solved), layout.World.CanvasToScreen(new Vector2(star.CenterX, star.CenterY)),
            BoardLook.StarMark.Color, "the result card's star: solved in as many moves as the level has pairs");
    }

    /// <summary>The editor in a window of its own: size, endpoints, mode, lines and Save to pack, all by mouse.</summary>
    private void MakeInTheEditor()
    {
        var (buttons, cells) = EditorLayout();
        var start = BuiltProgram.Start("src/Zentorique.Desktop", "ZentoriqueGame",
            ["--tool", "editor", "--data-dir", Data, "--width", $"{Width}", "--height", $"{Height}"]);
        using var pointer = new XPointer(Width + 100, Height + 100);
        start.Environment["DISPLAY"] = pointer.Display;
        using var editor = System.Diagnostics.Process.Start(start)!;
        var output = editor.StandardOutput.ReadToEndAsync();
        var errors = editor.StandardError.ReadToEndAsync();
        try
        {
            Assert.NotNull(pointer.WaitForWindow(DesktopHost.Title, Patience));
            var corner = Vector2.Zero;
            Assert.True(XPointer.WaitUntil(() => pointer.WindowCorner(DesktopHost.Title) is { } at
                && PixelAssert.IsNear(pointer.PixelAt((corner = at) + new Vector2(4, 4)), BoardLook.Background), Patience),
                "the editor's background never showed at the window's corner");

            void Click(string button)
            {
                pointer.MoveTo(corner + buttons[button]);
                Thread.Sleep(Step);
                pointer.Click(held: Step);
                Thread.Sleep(Step);
            }

            Click("Create5x5Button");
            foreach (char letter in Level.Where(char.IsAsciiLetterUpper).Distinct().Order())
            {
                Click($"CreateValue{letter}Button");
                for (int k = 0; k < Level.Length; k++)
                    if (Level[k] == letter)
                    {
                        pointer.MoveTo(corner + cells[k]);
                        Thread.Sleep(Step);
                        pointer.Click(held: Step);
                        Thread.Sleep(Step);
                    }
            }
            Click("ModeButton");
            foreach (var path in BoardPlay.SolutionPaths(Level))
            {
                pointer.MoveTo(corner + cells[path[0]]);
                Thread.Sleep(Step);
                pointer.Button(down: true);
                Thread.Sleep(Step);
                // The tools start a line at the first move over its endpoint, in a frame after the press.
                pointer.MoveTo(corner + cells[path[0]] + new Vector2(3, 3));
                Thread.Sleep(Step);
                // Each step waits until the window shows its segment, so a frame held up by a busy machine
                // never sees the pointer jump two cells at once.
                var line = BoardLook.Colors[Level[path[0]] - 'A'];
                for (int i = 1; i < path.Length; i++)
                {
                    pointer.MoveTo(corner + cells[path[i]]);
                    var between = corner + (cells[path[i - 1]] + cells[path[i]]) / 2;
                    Assert.True(XPointer.WaitUntil(() => PixelAssert.IsNear(pointer.PixelAt(between), line), Patience),
                        $"the editor never showed the step to cell {path[i]}");
                }
                pointer.Button(down: false);
                Thread.Sleep(Step);
            }
            // The completion card's button closes it and saves, once the check (a few milliseconds off the
            // frame thread) has found the board good; a save asked for too early is refused, and asked again.
            Thread.Sleep(TimeSpan.FromSeconds(1));

            Click("CompletedSaveButton");
            if (!XPointer.WaitUntil(() => File.Exists(Pack), TimeSpan.FromSeconds(5)))
                Click("SaveToPackButton");
            bool saved = XPointer.WaitUntil(() => File.Exists(Pack), Patience);
            Assert.True(pointer.Close(DesktopHost.Title), "the editor's window was gone before it was closed");
            Assert.True(editor.WaitForExit(60_000), "the editor did not end when its window was closed");
            Assert.True(saved, $"the board never reached the pack; the editor said:\n{output.Result}");
        }
        finally
        {
            if (!editor.HasExited)
                editor.Kill(entireProcessTree: true);
        }
        Assert.True(editor.ExitCode == 0, $"exit code {editor.ExitCode}:\n{output.Result}{errors.Result}");
    }

    /// <summary>Window points of the editor's buttons and of the 5x5 board's cells, from the same scene on the headless host.</summary>
    private static (Dictionary<string, Vector2> Buttons, Vector2[] Cells) EditorLayout()
    {
        using var host = new HeadlessHost(GameScenes.Catalog(), width: Width, height: Height);
        host.Load(EditorScene.EditorName);
        host.Step();
        host.Tap("Create5x5Button");
        var buttons = new Dictionary<string, Vector2>();
        foreach (var o in host.World.Objects.Where(o => o.name.EndsWith("Button", StringComparison.Ordinal) && o.rect != null))
            buttons.TryAdd(o.name, host.World.CanvasToScreen(new Vector2(o.rect!.Value.CenterX, o.rect.Value.CenterY)));
        return (buttons, Enumerable.Range(0, 25).Select(host.CellToScreen).ToArray());
    }
}
