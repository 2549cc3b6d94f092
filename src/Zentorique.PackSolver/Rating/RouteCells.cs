namespace Zentorique.PackSolver.Rating;

/// <summary>
/// The cells every route between a line's two ends must pass: the cut vertices between them in the
/// graph of empty cells the line may use. Each becomes that line's.
/// </summary>
internal static class RouteCells
{
    /// <summary>Claims the cells every route of <paramref name="colour"/> passes; returns how many were new, or -1 when none can be claimed for it.</summary>
    public static int Claim(RatingBoard board, RatingScratch scratch, int colour)
    {
        int from = board.End[colour * 2], to = board.End[colour * 2 + 1];
        for (int i = 0; i < 4; i++)
            if (board.IsJoinStep(colour * 2, i))
                return 0; // the ends may simply join: no cell is certain
        var search = new CutSearch(board, scratch, colour, from, to);
        search.Visit(from, -1);
        if (search.Order[to] == 0)
            return -1;

        // Walk back from the far end: a cell on the way whose child toward the far end cannot climb
        // above it lies on every route.
        int claimed = 0;
        for (int child = to, at = search.Parent[to]; at != from; child = at, at = search.Parent[at])
        {
            if (search.Low[child] < search.Order[at]) continue;
            if (board.Owner[at] == colour + 1) continue;
            if (board.Owner[at] != 0)
                return -1;
            board.Owner[at] = (byte)(colour + 1);
            claimed++;
        }
        return claimed;
    }

    /// <summary>Depth-first numbering with low points over the empty cells one colour may use, its two ends at the edges.</summary>
    private sealed class CutSearch
    {
        private readonly RatingBoard board;
        private readonly int colour, from, to;
        private int counter;
        public readonly int[] Order, Low, Parent;

        public CutSearch(RatingBoard board, RatingScratch scratch, int colour, int from, int to)
        {
            this.board = board;
            this.colour = colour;
            this.from = from;
            this.to = to;
            Order = scratch.Order;
            Low = scratch.Low;
            Parent = scratch.Parent;
            Array.Clear(Order);
        }

        public void Visit(int cell, int parent)
        {
            Order[cell] = Low[cell] = ++counter;
            Parent[cell] = parent;
            for (int i = 0; i < 4; i++)
            {
                int y = board.Nb[cell * 4 + i];
                if (y < 0 || y == parent || !Usable(cell, i, y)) continue;
                if (Order[y] == 0)
                {
                    Visit(y, cell);
                    Low[cell] = Math.Min(Low[cell], Low[y]);
                }
                else
                    Low[cell] = Math.Min(Low[cell], Order[y]);
            }
        }

        /// <summary>Whether the line may pass between the two cells, taken the same both ways.</summary>
        private bool Usable(int cell, int slot, int y)
        {
            if (!Node(cell) || !Node(y) || (cell == from && y == to) || (cell == to && y == from))
                return false;
            return !Blocked(cell, slot) && !Blocked(y, slot ^ 1);
        }

        private bool Node(int k) => k == from || k == to || (board.Cell[k] == 0 && board.CanHold(k, colour));

        private bool Blocked(int k, int slot) => (k == from || k == to) && board.IsBanned(k, slot);
    }
}
