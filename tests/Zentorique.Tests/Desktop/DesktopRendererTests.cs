using System.Numerics;
using Zentorique.Desktop;
using Zentorique.Platform;
using Zentorique.Scripting;

namespace Zentorique.Tests.Desktop;

/// <summary>The renderer in a real window, on a scene whose every object's place is known.</summary>
public class DesktopRendererTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("zentorique-render-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowFact]
    public void TheDemoSceneIsDrawnWhereTheCameraAndTheCanvasPutIt()
    {
        string shot = Path.Combine(_folder, "demo.png");
        var script = GameScript.Parse($"wait 3\nscreenshot {shot}\nquit");
        var host = new DesktopHost(new DesktopOptions(), _folder, script);

        int exit = host.Run(new GameDefinition(DemoScene.Catalog(), world => world.LoadSceneNow(DemoScene.Name)));

        Assert.Equal(0, exit);
        var png = PngImage.Load(shot);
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
}
