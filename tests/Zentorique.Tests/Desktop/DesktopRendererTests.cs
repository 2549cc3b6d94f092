using System.Numerics;
using Zentorique.Desktop;
using Zentorique.Headless;
using Zentorique.Platform;
using Zentorique.Scripting;

namespace Zentorique.Tests.Desktop;

/// <summary>The renderer in a real window, on a scene whose every object's place is known.</summary>
public class DesktopRendererTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("zentorique-render-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>Not a shader the GL can build: the renderer must fall back to drawing at twice the size.</summary>
    private const string BrokenShader = "#version 330\nthis is not GLSL";

    [WindowTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheDemoSceneIsDrawnWhereTheCameraAndTheCanvasPutIt(bool shaderFails)
    {
        var png = DrawDemo(shaderFails ? BrokenShader : null, new RecordingLog());
        Assert.Equal((DemoScene.Width, DemoScene.Height), (png.Width, png.Height));

        Vector2 At(float x, float y) => DemoScene.ToScreen(new Vector2(x, y));
        var cell = DemoScene.Cell;
        PixelAssert.Near(png, new Vector2(4, 4), DemoScene.Background, "background");
        PixelAssert.Near(png, DemoScene.ToScreen(cell(4)), DemoScene.SquareColor, "empty square");
        PixelAssert.Near(png, DemoScene.ToScreen(cell(0)), DemoScene.Red, "dot");
        PixelAssert.Near(png, DemoScene.ToScreen(cell(8) + new Vector2(0.3f, 0)), DemoScene.Blue, "lettered dot beside its letter");
        PixelAssert.Near(png, DemoScene.ToScreen((cell(0) + cell(1)) / 2), DemoScene.Red, "flat segment");
        PixelAssert.Near(png, DemoScene.ToScreen((cell(0) + cell(3)) / 2), DemoScene.Red, "turned segment");
        // Turned upright, the segment no longer reaches sideways into the square beside it.
        PixelAssert.Near(png, DemoScene.ToScreen(cell(3) + new Vector2(0.3f, 0.45f)), DemoScene.SquareColor, "beside the turned segment");
        PixelAssert.Near(png, At(-1.6f, 3.6f), DemoScene.Near, "nearer of two at one sorting order");
        PixelAssert.Near(png, At(1.6f, 3.6f), DemoScene.HighOrder, "higher sorting order");

        float canvasScale = DemoScene.Width / UiRect.CanvasWidth;
        Vector2 Canvas(float x, float y) => new Vector2(x, y) * canvasScale;
        PixelAssert.Near(png, Canvas(80, 1860), DemoScene.CardColor, "interface card");
        PixelAssert.Near(png, Canvas(DemoScene.Card.X + 3, DemoScene.Card.Y + 3), DemoScene.Background, "rounded-off corner of the card");
        PixelAssert.Near(png, Canvas(800, 1760), Color.Hex(0xFFC83D), "star on the button");
    }

    [WindowFact]
    public void A_shader_the_GL_cannot_build_is_reported_once_and_the_frame_drawn_the_older_way()
    {
        var log = new RecordingLog();
        DrawDemo(BrokenShader, log);

        Assert.Single(log.Errors, line => line.Contains("could not build the shader for smooth shapes", StringComparison.Ordinal));
    }

    /// <summary>
    /// Each shape (and one turned off the pixel grid) drawn at the window's size through its shader against the same shape drawn at twice the
    /// size and scaled down: the same outline, and edges as soft (pixels part-way between the shape's colour
    /// and the background's, about as many).
    /// </summary>
    [WindowFact]
    public void Every_shape_drawn_at_window_size_matches_its_supersampled_drawing_edges_included()
    {
        var log = new RecordingLog();
        var smooth = DrawDemo(null, log);
        var older = DrawDemo(BrokenShader, new RecordingLog());
        Assert.Empty(log.Errors);

        var cases = Enum.GetValues<SpriteShape>().Select((shape, i) => (Name: shape.ToString(), At: DemoScene.ShapeAt(i)))
            .Append(("Capsule turned by 30 degrees", DemoScene.TurnedAt));
        var problems = new List<string>();
        foreach (var (name, at) in cases)
        {
            var centre = DemoScene.ToScreen(at);
            int half = (int)(0.36f * DemoScene.PixelsPerUnit);
            int pixels = 0, farApart = 0, softNew = 0, softOld = 0;
            long difference = 0;
            for (int y = (int)centre.Y - half; y < (int)centre.Y + half; y++)
                for (int x = (int)centre.X - half; x < (int)centre.X + half; x++)
                {
                    int d = Distance(smooth[x, y], older[x, y]);
                    pixels++;
                    difference += d;
                    if (d > 96)
                        farApart++;
                    if (IsBetween(smooth[x, y]))
                        softNew++;
                    if (IsBetween(older[x, y]))
                        softOld++;
                }
            double mean = (double)difference / pixels;
            if (mean > 4 || farApart > pixels / 200 || softNew < softOld / 2 || softOld > 0 && softNew == 0)
                problems.Add($"{name}: mean difference {mean:F1}, {farApart} pixels far apart, soft edge pixels {softNew} against {softOld}");
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    private PngImage DrawDemo(string? shapeShader, ILog log)
    {
        string shot = Path.Combine(_folder, $"demo-{Guid.NewGuid():N}.png");
        var script = GameScript.Parse($"wait 3\nscreenshot {shot}\nquit");
        var host = new DesktopHost(new DesktopOptions(), _folder, script, log) { ShapeShader = shapeShader };

        int exit = host.Run(new GameDefinition(DemoScene.Catalog(), world => world.LoadSceneNow(DemoScene.Name)));

        Assert.Equal(0, exit);
        return PngImage.Load(shot);
    }

    private static int Distance((byte R, byte G, byte B) a, (byte R, byte G, byte B) b) =>
        Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B)));

    // Neither the background nor the shapes' colour, give or take a little: a part-covered edge pixel.
    private static bool IsBetween((byte R, byte G, byte B) pixel) =>
        Distance(pixel, ToTuple(DemoScene.Background)) > 12 && Distance(pixel, ToTuple(DemoScene.ShapeColor)) > 12;

    private static (byte R, byte G, byte B) ToTuple(Color c) => (c.R, c.G, c.B);
}
