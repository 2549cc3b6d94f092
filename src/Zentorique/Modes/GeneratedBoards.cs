using Zentorique.PackSolver.Boards;

namespace Zentorique.Modes;

/// <summary>The game's board maker: the board generator, each board proven to have one solution.</summary>
public sealed class GeneratedBoards : IBoardMaker
{
    public MadeBoard Make(BoardOrder order, CancellationToken cancel)
    {
        var board = BoardGenerator.Make(order.Side, order.Band, order.Seed, cancel);
        return new MadeBoard(board.Solution, board.Side);
    }
}
