using System.Numerics;
using Zentorique.Desktop;
using Zentorique.Scenes;
using Zentorique.Store;
using Zentorique.Tests.Support;

namespace Zentorique.Tests.Desktop;

/// <summary>
/// Clicks through the X server into the real window, released well within one frame of pressing.
/// Each click waits until the window is still, so it meets the program sleeping between frames and
/// not busy drawing; run alone, since a machine busy with other tests' windows can hold the game off
/// the processor for longer than the click.
/// </summary>
[Collection(Alone.Name)]
public sealed class QuickClickWindowTests : IDisposable
{
    private const int Width = 540, Height = 960;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);
    // Longer than a button's delay before its hover text shows.
    private static readonly TimeSpan Quiet = TimeSpan.FromMilliseconds(600);

    private readonly string _folder = Directory.CreateTempSubdirectory("zentorique-click-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowFact]
    public void AClickShorterThanAFrameTapsAButton()
    {
        (string Name, Vector2 At)[] buttons;
        using (var layout = WindowCells.Open(5, 1, Width, Height))
            buttons = new[] { "HintButton", "UseHintButton" }.Select(name =>
            {
                var area = layout.World.Objects.First(o => o.name == name).rect!.Value;
                return (name, layout.World.CanvasToScreen(new Vector2(area.CenterX, area.CenterY)));
            }).ToArray();
        string data = Path.Combine(_folder, "data");
        var start = BuiltProgram.Start("src/Zentorique.Desktop", "ZentoriqueGame",
            ["--log", "--size", "5", "--level", "1", "--data-dir", data, "--width", $"{Width}", "--height", $"{Height}"]);
        start.Environment["ZENTORIQUE_ADS_LOAD_DELAY_MS"] = "0";
        using var pointer = new XPointer(Width + 100, Height + 100);
        start.Environment["DISPLAY"] = pointer.Display;

        using var game = System.Diagnostics.Process.Start(start)!;
        var output = game.StandardOutput.ReadToEndAsync();
        var errors = game.StandardError.ReadToEndAsync();
        try
        {
            // The window opens where X puts it and then moves to the middle of the screen: its corner is
            // taken again until it shows the board there.
            Assert.NotNull(pointer.WaitForWindow(DesktopHost.Title, Patience));
            var corner = Vector2.Zero;
            Assert.True(XPointer.WaitUntil(() => pointer.WindowCorner(DesktopHost.Title) is { } at
                && Near(pointer.PixelAt((corner = at) + new Vector2(4, 4)), BoardLook.Background), Patience),
                "the board's background never showed at the window's corner");
            var (left, top) = ((int)corner.X, (int)corner.Y);

            // The hint button opens its pop-up, whose Use button spends a hint and closes it: either way
            // the Use button's place changes.
            var use = corner + buttons[1].At;
            var useArea = () => pointer.Grab((int)use.X - 20, (int)use.Y - 20, 40, 40);
            foreach (var (name, at) in buttons)
            {
                pointer.MoveTo(corner + at);
                Assert.True(pointer.WaitUntilStill(left, top, Width, Height, Quiet, Patience), $"the window never settled with the pointer on {name}");
                var before = useArea();
                pointer.Click(held: TimeSpan.FromMilliseconds(8));
                Assert.True(XPointer.WaitUntil(() => !useArea().AsSpan().SequenceEqual(before), Patience), $"the window did not answer the click on {name}");
            }
            Assert.True(pointer.WaitUntilStill(left, top, Width, Height, Quiet, Patience), "the window never settled after the hint");
            Assert.True(pointer.Close(DesktopHost.Title), "the window was gone before it was closed");
            Assert.True(game.WaitForExit(60_000), "the game did not end when its window was closed");
        }
        finally
        {
            if (!game.HasExited)
                game.Kill(entireProcessTree: true);
        }

        Assert.True(game.ExitCode == 0, $"exit code {game.ExitCode}:\n{output.Result}{errors.Result}");
        using var save = File.OpenRead(Path.Combine(data, Settings.SaveFileName));
        Assert.Equal(4, LinkDataReader.Read(save).hints);
    }

    private static bool Near((byte R, byte G, byte B) pixel, Zentorique.Platform.Color expected) => PixelAssert.IsNear(pixel, expected);
}
