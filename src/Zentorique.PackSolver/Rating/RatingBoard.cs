namespace Zentorique.PackSolver.Rating;

/// <summary>
/// What the rater knows of a board: the cells each line has drawn so far from its two endpoints, where
/// each line's two ends stand, which lines are joined, and the steps ruled out for a line end.
/// </summary>
/// <remarks>
/// Lines grow only from their ends, as a player draws them, so every coloured cell is joined to an
/// endpoint of its colour. A ruled-out step belongs to the end standing on its cell; once that end moves
/// on, the cell is drawn and the mark no longer matters.
/// </remarks>
internal sealed class RatingBoard
{
    public readonly BoardGeometry Grid;
    public readonly int[] Nb;
    public readonly int Colours;
    public readonly int AllJoined;

    /// <summary>0 for an empty cell, else colour + 1.</summary>
    public readonly byte[] Cell;
    /// <summary>Colour * 2 + end: the cell that end stands on.</summary>
    public readonly int[] End;
    /// <summary>Cell: end id + 1 of the unjoined line end standing there, 0 if none.</summary>
    public readonly int[] EndAt;
    /// <summary>Cell: bit i set when the end standing there may not step to neighbour slot i.</summary>
    public readonly byte[] Banned;
    /// <summary>Empty cell: colour + 1 when it is known whose line will pass there, 0 while it is not.</summary>
    public readonly byte[] Owner;
    public int Joined;
    public int Empty;

    public RatingBoard(BoardGeometry grid, int colours)
    {
        Grid = grid;
        Nb = grid.Neighbours;
        Colours = colours;
        AllJoined = (1 << colours) - 1;
        Cell = new byte[grid.Cells];
        End = new int[colours * 2];
        EndAt = new int[grid.Cells];
        Banned = new byte[grid.Cells];
        Owner = new byte[grid.Cells];
    }

    public int Cells => Grid.Cells;

    public bool Solved => Joined == AllJoined && Empty == 0;

    public bool IsJoined(int colour) => (Joined & (1 << colour)) != 0;

    public void CopyFrom(RatingBoard other)
    {
        Array.Copy(other.Cell, Cell, Cell.Length);
        Array.Copy(other.End, End, End.Length);
        Array.Copy(other.EndAt, EndAt, EndAt.Length);
        Array.Copy(other.Banned, Banned, Banned.Length);
        Array.Copy(other.Owner, Owner, Owner.Length);
        Joined = other.Joined;
        Empty = other.Empty;
    }

    public RatingBoard Clone()
    {
        var copy = new RatingBoard(Grid, Colours);
        copy.CopyFrom(this);
        return copy;
    }

    /// <summary>Whether the line of <paramref name="colour"/> may still pass through the cell, as far as its owner is known.</summary>
    public bool CanHold(int cell, int colour) => Owner[cell] == 0 || Owner[cell] == colour + 1;

    public bool IsBanned(int cell, int slot) => (Banned[cell] & (1 << slot)) != 0;

    /// <summary>Whether the unjoined end standing on <paramref name="from"/> may step through slot <paramref name="slot"/>.</summary>
    public bool EndMayStep(int from, int slot) => EndAt[from] != 0 && !IsBanned(from, slot);

    /// <summary>Whether the end's partner stands next to it through that slot and the join is not ruled out.</summary>
    public bool IsJoinStep(int end, int slot)
    {
        int y = Nb[End[end] * 4 + slot];
        return y >= 0 && y == End[end ^ 1] && !IsBanned(End[end], slot) && !IsBanned(y, slot ^ 1);
    }

    /// <summary>
    /// The ways on of one end, as neighbour slots: steps into empty cells and the join with its partner.
    /// Returns how many; fills <paramref name="slots"/> when it is not empty.
    /// </summary>
    public int WaysOn(int end, Span<int> slots)
    {
        int h = End[end], count = 0;
        for (int i = 0; i < 4; i++)
        {
            int y = Nb[h * 4 + i];
            if (y < 0 || IsBanned(h, i))
                continue;
            if ((Cell[y] == 0 && CanHold(y, end >> 1)) || IsJoinStep(end, i))
            {
                if (!slots.IsEmpty) slots[count] = i;
                count++;
            }
        }
        return count;
    }

    /// <summary>Takes one way on: a step into an empty cell, or the join when the partner stands there.</summary>
    public void Take(int end, int slot)
    {
        int y = Nb[End[end] * 4 + slot];
        if (y == End[end ^ 1])
            Join(end >> 1);
        else
            Extend(end, y);
    }

    public void Extend(int end, int cell)
    {
        EndAt[End[end]] = 0;
        Cell[cell] = (byte)((end >> 1) + 1);
        End[end] = cell;
        EndAt[cell] = end + 1;
        Empty--;
    }

    public void Join(int colour)
    {
        Joined |= 1 << colour;
        EndAt[End[colour * 2]] = 0;
        EndAt[End[colour * 2 + 1]] = 0;
    }

    /// <summary>Rules out one way on; a join is ruled out from both ends.</summary>
    public void Ban(int end, int slot)
    {
        int h = End[end];
        Banned[h] |= (byte)(1 << slot);
        int y = Nb[h * 4 + slot];
        if (y == End[end ^ 1])
            Banned[y] |= (byte)(1 << (slot ^ 1));
    }

    /// <summary>
    /// How many neighbours a line could still come into an empty cell from: empty cells and line ends free
    /// to step in, where the owners known allow it. Also gives the first two such ends (end ids, -1 if none).
    /// </summary>
    public int OpenSides(int cell, out int endA, out int endB)
    {
        int open = 0;
        endA = endB = -1;
        for (int i = 0; i < 4; i++)
        {
            int u = Nb[cell * 4 + i];
            if (u < 0) continue;
            if (Cell[u] == 0)
            {
                if (Owner[cell] == 0 || Owner[u] == 0 || Owner[u] == Owner[cell])
                    open++;
            }
            else if (EndMayStep(u, i ^ 1) && CanHold(cell, (EndAt[u] - 1) >> 1))
            {
                open++;
                if (endA < 0) endA = EndAt[u] - 1;
                else endB = EndAt[u] - 1;
            }
        }
        return open;
    }

    public string Letters(IReadOnlyList<char> letters, bool[] isEndpoint)
    {
        var text = new char[Cells];
        for (int k = 0; k < Cells; k++)
        {
            char letter = Cell[k] == 0 ? '#' : letters[Cell[k] - 1];
            text[k] = isEndpoint[k] || Cell[k] == 0 ? letter : char.ToLowerInvariant(letter);
        }
        return new string(text);
    }
}
