using Raylib_cs;

namespace Zentorique.Desktop;

/// <summary>
/// Draws a frame when it differs from the last one drawn: the board and other world objects through
/// the main camera, then the interface on the reference canvas, then any screenshot asked for. A still
/// frame is neither drawn nor swapped, so the window keeps showing the last one at next to no cost.
/// </summary>
internal sealed class RaylibRenderer : Platform.IRenderer, IDisposable
{
    /// <summary>The letter on a sprite, as a fraction of the shape's smaller side.</summary>
    private const float LetterSize = 0.62f;

    /// <summary>A change over more than this share of the window draws the whole frame straight into it.</summary>
    private const float InWindowShare = 0.4f;

    private readonly TextPainter _text;
    private readonly RaylibScreenshots _screenshots;
    private readonly CoverageShader? _coverage;
    private readonly ShapePainter _shapes;
    private readonly FrameTexture _frame;
    private readonly WindowState _window = new();
    private readonly PointerCursor _cursor = new();
    private readonly ChangedArea _changes = new();
    private DrawList _next = new(), _shown = new();
    private bool _hasShown;

    /// <summary>Needs the window open: builds the shapes' shader, or falls back to drawing at twice the size.</summary>
    /// <param name="shaderSource">Another shader for the shapes than the game's own (a test's broken one).</param>
    public RaylibRenderer(TextPainter text, RaylibScreenshots screenshots, Platform.ILog log, string? shaderSource = null)
    {
        _text = text;
        _screenshots = screenshots;
        _coverage = CoverageShader.Load(log, shaderSource);
        _shapes = new ShapePainter(_coverage);
        _frame = new FrameTexture(_coverage != null ? 1 : FrameTexture.Supersampled);
        _frame.Warm();
    }

    /// <summary>Frames drawn and frames shown again from the last drawing, since the start.</summary>
    public long Drawn { get; private set; }
    public long Reshown { get; private set; }

    public void Draw(Platform.World world)
    {
        _next.Build(world);
        _cursor.Follow(world);
        bool changed = !_hasShown || !_next.SameAs(_shown);
        // A window that was covered, hidden or resized may have lost its pixels; a screenshot reads them.
        bool reshow = _window.Changed() || _screenshots.HasPending;
        if (!changed && !reshow)
            return;

        Raylib.BeginDrawing();
        if (changed)
        {
            DrawScene(_next, _hasShown ? _changes.Between(_next, _shown) : null);
            (_next, _shown) = (_shown, _next);
            _hasShown = true;
            Drawn++;
        }
        else
        {
            if (!_frame.Show())
                DrawScene(_shown, null);
            Reshown++;
        }
        _screenshots.TakePending();
        // Not EndDrawing: it would poll input and wait out the frame, which the host does for every frame.
        Rlgl.DrawRenderBatchActive();
        Raylib.SwapScreenBuffer();
    }

    /// <summary>Bytes of the frame's textures and of the font atlas with its smaller levels, for the memory benchmark.</summary>
    public (long Frame, long Font) TextureBytes => (_frame.TextureBytes, _text.AtlasBytes);

    public void Dispose()
    {
        _frame.Dispose();
        _coverage?.Dispose();
    }

    /// <param name="area">Where the frame differs from the one on the window; null: everywhere.</param>
    private void DrawScene(DrawList list, Rectangle? area)
    {
        if (_frame.CanDrawInWindow && (area is not { } changed || IsMostOf(changed, list)))
        {
            _frame.BeginInWindow();
            DrawCommands(list, null);
            _frame.EndInWindow();
            return;
        }
        // A new texture, or one that missed the last frame, must be drawn whole.
        bool partial = _frame.Begin(list.Width, list.Height) && area != null;
        var only = area.GetValueOrDefault();
        if (partial)
            _frame.Clip(only);
        DrawCommands(list, partial ? only : null);
        if (partial)
            _frame.Unclip();
        _frame.Present(partial ? only : null);
    }

    // Over most of the window, drawing the whole frame straight into it costs less than drawing the
    // part into the texture and copying the texture over (the software GL's copy is a full-window pass).
    private static bool IsMostOf(Rectangle area, DrawList list) =>
        area.Width * area.Height > InWindowShare * list.Width * list.Height;

    /// <param name="only">Draws only what touches this part of the frame; null: everything.</param>
    private void DrawCommands(DrawList list, Rectangle? only)
    {
        Raylib.ClearBackground(list.Background.ToRaylib());
        for (int i = 0; i < list.Count; i++)
        {
            var command = list[i];
            if (only is { } part && !Raylib.CheckCollisionRecs(ChangedArea.Extent(command), part))
                continue;
            var color = command.Color.ToRaylib();
            switch (command.Kind)
            {
                case DrawKind.Sprite:
                    DrawSprite(command);
                    break;
                case DrawKind.Panel:
                    _shapes.RoundedRectangle(Box(command), command.Measure, color);
                    break;
                case DrawKind.Label:
                    _shapes.EndShapes();
                    _text.Draw(command.Text!, Box(command), command.Measure, command.Align, color);
                    break;
            }
        }
        _shapes.EndShapes();
    }

    private static Rectangle Box(in DrawCommand command) => new(command.At.X, command.At.Y, command.Size.X, command.Size.Y);

    private void DrawSprite(in DrawCommand command)
    {
        _shapes.Draw(command.Shape, command.At, command.Size, command.Degrees, command.Color.ToRaylib());
        if (command.Letter != '\0')
        {
            _shapes.EndShapes();
            var letterColor = RaylibColors.ContrastingText(command.Color).WithAlpha(command.Color.A);
            _text.DrawCentred(command.Letter, command.At, LetterSize * MathF.Min(command.Size.X, command.Size.Y), letterColor.ToRaylib());
        }
    }
}
