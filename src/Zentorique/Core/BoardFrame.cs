using Zentorique.Platform;

namespace Zentorique.Core;

/// <summary>
/// Where a play board and its controls stand in a window, in pixels. Portrait: the controls in bars
/// above and below the board. Landscape: the board as the largest square that fits the height, the
/// controls in a column beside it. Whichever gives the bigger board is taken, so a square window
/// goes the way its exact shape favours. The board always keeps a margin from the window's edge.
/// </summary>
public readonly record struct BoardFrame(bool Landscape, float BoardX, float BoardY, float BoardSide, float ColumnX, float ColumnWidth)
{
    /// <summary>Canvas units the portrait bars keep above and below the board.</summary>
    public const float TopBarUnits = 420, BottomBarUnits = 410;

    /// <summary>Canvas units at the window's bottom where the banner may show.</summary>
    public const float BannerUnits = 160;

    /// <summary>The column beside a landscape board, in canvas units: narrower crowds three buttons in a row, wider is empty.</summary>
    public const float MinColumnUnits = 600, MaxColumnUnits = 1000;

    public float BoardCentreX => BoardX + BoardSide / 2;
    public float BoardCentreY => BoardY + BoardSide / 2;

    public static BoardFrame For(int width, int height)
    {
        var portrait = Portrait(width, height);
        var landscape = Beside(width, height);
        return landscape.BoardSide > portrait.BoardSide ? landscape : portrait;
    }

    private static float Margin(int width, int height) => MathF.Max(6, MathF.Round(0.025f * MathF.Min(width, height)));

    private static float Scale(int width, int height) => MathF.Min(width / UiRect.CanvasWidth, height / UiRect.CanvasHeight);

    private static BoardFrame Portrait(int width, int height)
    {
        float m = Margin(width, height), scale = Scale(width, height);
        float top = TopBarUnits * scale, bottom = height - BottomBarUnits * scale;
        float side = MathF.Max(1, MathF.Min(width - 2 * m, bottom - top - 2 * m));
        return new BoardFrame(false, (width - side) / 2, top + (bottom - top - side) / 2, side, 0, width);
    }

    private static BoardFrame Beside(int width, int height)
    {
        float m = Margin(width, height), scale = Scale(width, height);
        float above = height - BannerUnits * scale;
        float minColumn = MinColumnUnits * scale, maxColumn = MaxColumnUnits * scale;
        float side = MathF.Max(1, MathF.Min(above - 2 * m, width - minColumn - 3 * m));
        float column = MathF.Min(maxColumn, width - side - 3 * m);
        // A very wide window centres the board and its column together.
        float left = (width - (side + m + column)) / 2;
        return new BoardFrame(true, left, (above - side) / 2, side, left + side + m, column);
    }
}
