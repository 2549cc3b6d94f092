using System.Numerics;
using static Zentorique.Tests.Fixtures.FixtureLevels;

namespace Zentorique.Tests.Core;

/// <summary>A press and its release in one frame: a tap, the same as one held over two frames.</summary>
public sealed class QuickClickTests
{
    [Fact]
    public void AQuickClickOnAButtonTapsIt()
    {
        using var play = BoardPlay.Level(Columns5);

        play.Host.QuickClick(CentreOf(play, "HintButton"));
        Assert.True(play.Board.Msg_UseHints.gameObject.activeSelf);
        play.Host.QuickClick(CentreOf(play, "UseHintButton"));
        play.Host.Step();

        Assert.Equal(4, play.Settings.hints);
        Assert.NotEmpty(play.Segments());
    }

    /// <summary>Each row: a drag first, then a click on a cell; the held click's result is pinned by the drawing tests.</summary>
    [Theory]
    [InlineData(new[] { 20, 15, 10, 5, 0 }, 0)]
    [InlineData(new int[0], 0)]
    [InlineData(new[] { 0, 5, 10 }, 10)]
    [InlineData(new[] { 1, 6 }, 0)]
    [InlineData(new[] { 0, 5 }, 12)]
    public void AQuickClickLeavesTheBoardAsAHeldOneDoes(int[] before, int cell)
    {
        using var held = BoardPlay.Level(Columns5);
        using var quick = BoardPlay.Level(Columns5);
        held.Drag(before);
        quick.Drag(before);

        held.Tap(cell);
        quick.Host.QuickClick(quick.Host.CellToScreen(cell));

        Assert.Equal(held.Segments(), quick.Segments());
        Assert.Equal(held.Cells, quick.Cells);
        Assert.Equal(held.Board.Linestext.text, quick.Board.Linestext.text);
        Assert.Equal(held.Board.Movestext.text, quick.Board.Movestext.text);
    }

    private static Vector2 CentreOf(BoardPlay play, string name)
    {
        var area = play.World.Find(name)!.rect!.Value;
        return play.World.CanvasToScreen(new Vector2(area.CenterX, area.CenterY));
    }
}
