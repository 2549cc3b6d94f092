using System.Numerics;
using Zentorique.Desktop;
using Zentorique.Store;
using Zentorique.Tests.Support;

namespace Zentorique.Tests.Desktop;

/// <summary>
/// Clicks through the X server into the real window, released well within one frame of pressing.
/// Run alone: a machine busy with other tests' windows can hold the game off the processor for longer than the click.
/// </summary>
[Collection(Alone.Name)]
public sealed class QuickClickWindowTests : IDisposable
{
    private const int Width = 540, Height = 960;

    private readonly string _folder = Directory.CreateTempSubdirectory("zentorique-click-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowFact]
    public void AClickShorterThanAFrameTapsAButton()
    {
        Vector2[] buttons;
        using (var layout = WindowCells.Open(5, 1, Width, Height))
            buttons = new[] { "HintButton", "UseHintButton" }.Select(name =>
            {
                var area = layout.World.Objects.First(o => o.name == name).rect!.Value;
                return layout.World.CanvasToScreen(new Vector2(area.CenterX, area.CenterY));
            }).ToArray();
        string data = Path.Combine(_folder, "data");
        var start = BuiltProgram.Start("src/Zentorique.Desktop", "ZentoriqueGame",
            ["--size", "5", "--level", "1", "--data-dir", data, "--width", $"{Width}", "--height", $"{Height}", "--frames", "480"]);
        start.Environment["ZENTORIQUE_ADS_LOAD_DELAY_MS"] = "0";
        using var pointer = new XPointer(Width + 100, Height + 100);
        start.Environment["DISPLAY"] = pointer.Display;

        using var game = System.Diagnostics.Process.Start(start)!;
        var output = game.StandardOutput.ReadToEndAsync();
        var errors = game.StandardError.ReadToEndAsync();
        var corner = pointer.WaitForWindow(DesktopHost.Title, TimeSpan.FromSeconds(30));
        Assert.NotNull(corner);
        // Time for the first frames; the hint button opens its pop-up, whose Use button spends a hint.
        Thread.Sleep(1500);
        foreach (var button in buttons)
        {
            pointer.Click(corner.Value + button, held: TimeSpan.FromMilliseconds(8));
            Thread.Sleep(400);
        }
        Assert.True(game.WaitForExit(60_000), "the game did not end after its frames");

        Assert.True(game.ExitCode == 0, $"exit code {game.ExitCode}:\n{output.Result}{errors.Result}");
        using var save = File.OpenRead(Path.Combine(data, Settings.SaveFileName));
        Assert.Equal(4, LinkDataReader.Read(save).hints);
    }
}
