using Zentorique.Core;

namespace Zentorique.Tests.Core;

public sealed class CellGridTests
{
    [Theory]
    // 5x5: inside, at the edges of a row (no wrapping onto the next row), at the top and bottom.
    [InlineData(12, 13, 11, 17, 7)]
    [InlineData(4, -1, 3, 9, -1)]
    [InlineData(5, 6, -1, 10, 0)]
    [InlineData(24, -1, 23, -1, 19)]
    [InlineData(0, 1, -1, 5, -1)]
    public void One_step_each_way_stays_on_the_board_and_on_the_row(int cell, int right, int left, int down, int up)
    {
        Assert.Equal(
            [right, left, down, up],
            Enumerable.Range(0, CellGrid.Directions).Select(d => CellGrid.Step(5, cell, d)).ToArray());
        // Every step found is a neighbour, in the sense the drawing uses.
        foreach (int next in new[] { right, left, down, up }.Where(n => n >= 0))
            Assert.True(CellGrid.AreNeighbours(5, cell, next));
    }
}
