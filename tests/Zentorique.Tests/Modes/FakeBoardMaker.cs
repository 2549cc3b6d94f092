using System.Collections.Concurrent;
using Zentorique.Modes;

namespace Zentorique.Tests.Modes;

/// <summary>
/// Boards in an instant, one colour a row (each row's ends its endpoints, so every board solves
/// the same way), turned by the seed so boards of different seeds differ. Every order is
/// recorded; <see cref="Hold"/> keeps boards from coming until <see cref="Release"/>.
/// </summary>
internal class FakeBoardMaker : IBoardMaker
{
    private readonly ManualResetEventSlim _open = new(true);

    public ConcurrentQueue<BoardOrder> Made { get; } = new();

    public void Hold() => _open.Reset();

    public void Release() => _open.Set();

    public virtual MadeBoard Make(BoardOrder order, CancellationToken cancel)
    {
        _open.Wait(cancel);
        Made.Enqueue(order);
        return new MadeBoard(Solution(order), order.Side);
    }

    public static string Solution(BoardOrder order)
    {
        int side = order.Side;
        var cells = new char[side * side];
        bool turned = (order.Seed & 1) == 1;
        for (int r = 0; r < side; r++)
            for (int c = 0; c < side; c++)
            {
                char letter = (char)('A' + r);
                cells[turned ? c * side + r : r * side + c] = c == 0 || c == side - 1 ? letter : char.ToLowerInvariant(letter);
            }
        return new string(cells);
    }
}
