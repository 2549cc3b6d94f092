namespace Zentorique.PackSolver;

/// <summary>
/// Exact solver for boards of endpoint pairs: finds every way (up to a limit) to join each pair by a
/// chain of neighbouring cells so that every cell lies on exactly one pair's chain. A chain may touch
/// itself sideways; only cells and endpoints are fixed, never the shape.
/// </summary>
/// <remarks>
/// Both ends of every colour grow as heads. Each search node first applies forced moves (a head with
/// one way on, an empty cell with only two possible neighbours) and prunes on dead cells and on regions
/// of empty cells no colour can both enter and leave; then it branches on the head with fewest ways on.
/// Branching on one head's next cell splits the solutions into disjoint sets, so no solution is counted
/// twice. Nodes already searched in vain are remembered by what decides their future.
/// One instance is reused for many boards of one side; it is not thread-safe.
/// </remarks>
public sealed class PathSolver
{
    public const int MaxColours = 16;

    private readonly BoardGeometry geometry;
    private readonly int n;
    private readonly int[] nb;
    private readonly int maxDepth;
    private readonly byte[] cells;      // per depth: 0 empty, else colour + 1
    private readonly short[] heads;     // per depth: colour * 2 + side -> cell of that growing end
    private readonly int[] done;        // per depth: mask of joined colours
    private readonly int[] empties;     // per depth: number of empty cells
    private readonly int[] headAt;      // cell -> colour * 2 + side + 1 of the head standing there, 0 if none
    private readonly int[] comp;        // empty cell -> region id
    private readonly int[] stack;
    private readonly int[] reachFirst;  // region -> colours whose first head touches it
    private readonly int[] reachSecond; // region -> colours whose second head touches it
    private readonly int[] servers;     // region -> colours that may still fill it
    private readonly int[] tilt;        // region -> its even cells less its odd cells (chessboard colouring)
    private readonly bool lookAhead;

    private int colours, allDone, limit;
    private char[] letters = [];
    private bool[] isEndpoint = [];
    private long nodes, rounds, nodeLimit;
    private int openAfterFirstNode;
    private bool gaveUp;
    private readonly HashSet<NodeKey> deadEnds = [];
    private List<string> found = [];

    public int Side { get; }

    /// <param name="lookAhead">
    /// Before branching, tries every way on of every head and drops those whose forced moves fail, and
    /// uses that a colour's line runs inside one region of empty cells, so regions need colours of their
    /// own. Far fewer nodes on large boards; the packs are built without it, so their levels and
    /// difficulty figures stay as they were.
    /// </param>
    public PathSolver(int side, bool lookAhead = false)
    {
        this.lookAhead = lookAhead;
        geometry = BoardGeometry.For(side);
        Side = side;
        n = geometry.Cells;
        nb = geometry.Neighbours;
        maxDepth = n + MaxColours + 2;
        cells = new byte[maxDepth * n];
        heads = new short[maxDepth * MaxColours * 2];
        done = new int[maxDepth];
        empties = new int[maxDepth];
        headAt = new int[n];
        comp = new int[n];
        stack = new int[n];
        reachFirst = new int[n];
        reachSecond = new int[n];
        servers = new int[n];
        tilt = new int[n];
    }

    /// <summary>Solves a level string of any length that is a square of 2..15.</summary>
    public static SolveResult Solve(string level, int limit = 2) =>
        new PathSolver(BoardGeometry.ForLevel(level).Side).Run(level, limit);

    /// <summary>
    /// Counts the solutions of a board, stopping at <paramref name="limit"/>. Upper-case letters A..P are
    /// endpoints, each exactly twice; lower-case letters and "#" are empty cells, so a solved level string
    /// can be given as it stands.
    /// </summary>
    /// <param name="nodeLimit">Gives up past this many search nodes; the result then says it is not complete.</param>
    /// <param name="openAfterFirstNode">
    /// Gives up, likewise, when the first node's deductions leave more empty cells than this: a board
    /// that opens up no further there is seldom settled soon.
    /// </param>
    public SolveResult Run(string level, int limit = 2, long nodeLimit = long.MaxValue, int openAfterFirstNode = int.MaxValue)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(limit, 1);
        if (level.Length != n)
            throw new ArgumentException($"a level of side {Side} has {n} cells, not {level.Length}", nameof(level));
        Load(level);
        this.limit = limit;
        this.nodeLimit = nodeLimit;
        this.openAfterFirstNode = openAfterFirstNode;
        nodes = rounds = 0;
        gaveUp = false;
        found = [];
        deadEnds.Clear();
        Search(0);
        return new SolveResult(found.Count, nodes, rounds, found, !gaveUp);
    }

    private void Load(string level)
    {
        Span<int> first = stackalloc int[MaxColours];
        Span<int> second = stackalloc int[MaxColours];
        var used = LevelEndpoints.Read(level.AsSpan(0, n), first, second);

        colours = used.Length;
        allDone = (1 << colours) - 1;
        letters = used;
        isEndpoint = new bool[n];
        var cell = cells.AsSpan(0, n);
        cell.Clear();
        for (int c = 0; c < colours; c++)
        {
            int letter = letters[c] - 'A';
            heads[c * 2] = (short)first[letter];
            heads[c * 2 + 1] = (short)second[letter];
            cell[first[letter]] = cell[second[letter]] = (byte)(c + 1);
            isEndpoint[first[letter]] = isEndpoint[second[letter]] = true;
        }
        done[0] = 0;
        empties[0] = n - 2 * colours;
    }

    private void Search(int d)
    {
        if (++nodes > nodeLimit)
        {
            gaveUp = true;
            return;
        }
        if (!Propagate(d))
            return;
        if (lookAhead && !LookAhead(d))
            return;
        if (d == 0 && empties[0] > openAfterFirstNode)
        {
            gaveUp = true;
            return;
        }
        if (done[d] == allDone)
        {
            if (empties[d] == 0)
                Record(d);
            return;
        }

        // What is left to do depends only on the empty cells and where the heads stand, so a node
        // equal to one already searched in vain is dead too, whatever shapes the lines took to get there.
        var key = KeyOf(d);
        if (deadEnds.Contains(key))
            return;
        int foundBefore = found.Count;

        // Regions are current here: the last round of propagation changed nothing.
        int best = -1, bestCount = int.MaxValue;
        for (int c = 0; c < colours && bestCount > 2; c++)
        {
            if ((done[d] & (1 << c)) != 0) continue;
            for (int s = 0; s < 2; s++)
            {
                int count = WaysOn(d, c, s, default);
                if (count < bestCount) { bestCount = count; best = c * 2 + s; }
            }
        }

        Span<int> ways = stackalloc int[4];
        int wayCount = WaysOn(d, best >> 1, best & 1, ways);
        for (int i = 0; i < wayCount; i++)
        {
            CopyFrame(d, d + 1);
            if (ways[i] < 0) Join(d + 1, best >> 1);
            else Extend(d + 1, best >> 1, best & 1, ways[i]);
            Search(d + 1);
            if (found.Count >= limit || gaveUp)
                return;
        }
        if (found.Count == foundBefore)
            deadEnds.Add(key);
    }

    /// <summary>
    /// Tries each way on of each head one frame deeper; a way whose forced moves fail is no way, and a head
    /// left with one is moved there. Returns false when some head has none. Leaves the regions current.
    /// </summary>
    private bool LookAhead(int d)
    {
        Span<int> options = stackalloc int[MaxColours * 2 * 6];
        Span<int> way = stackalloc int[4];
        while (true)
        {
            // Listed first: probing a way redraws the regions for the deeper frame.
            int listed = 0;
            for (int c = 0; c < colours; c++)
            {
                if ((done[d] & (1 << c)) != 0) continue;
                for (int s = 0; s < 2; s++)
                {
                    int count = WaysOn(d, c, s, way);
                    if (count < 2) continue;
                    options[listed++] = c * 2 + s;
                    options[listed++] = count;
                    for (int i = 0; i < count; i++)
                        options[listed++] = way[i];
                }
            }

            int forcedHead = -1, forcedWay = 0;
            for (int at = 0; at < listed && forcedHead < 0;)
            {
                int head = options[at], count = options[at + 1];
                int alive = 0, lastAlive = 0;
                for (int i = 0; i < count && alive < 2; i++)
                {
                    // A probe costs about what a node does, so it counts toward the limit as one.
                    if (++nodes > nodeLimit)
                    {
                        gaveUp = true;
                        return false;
                    }
                    int w = options[at + 2 + i];
                    CopyFrame(d, d + 1);
                    if (w < 0) Join(d + 1, head >> 1);
                    else Extend(d + 1, head >> 1, head & 1, w);
                    if (Propagate(d + 1))
                    {
                        alive++;
                        lastAlive = w;
                    }
                }
                if (alive == 0)
                    return false;
                if (alive == 1)
                {
                    forcedHead = head;
                    forcedWay = lastAlive;
                }
                at += 2 + count;
            }

            if (forcedHead < 0)
                return Propagate(d);
            if (forcedWay < 0) Join(d, forcedHead >> 1);
            else Extend(d, forcedHead >> 1, forcedHead & 1, forcedWay);
            if (!Propagate(d))
                return false;
        }
    }

    private NodeKey KeyOf(int d)
    {
        Span<ulong> parts = stackalloc ulong[NodeKey.Parts];
        parts.Clear();
        var cell = cells.AsSpan(d * n, n);
        for (int k = 0; k < n; k++)
            if (cell[k] == 0)
                parts[k >> 6] |= 1UL << (k & 63);
        int headBase = d * MaxColours * 2;
        for (int h = 0; h < colours * 2; h++)
        {
            ulong at = (done[d] & (1 << (h >> 1))) != 0 ? NodeKey.Joined : (ulong)heads[headBase + h];
            parts[NodeKey.EmptyWords + (h >> 3)] |= at << ((h & 7) * 8);
        }
        return new NodeKey(parts);
    }

    /// <summary>
    /// The ways on of one head: empty neighbours in a region that both heads of its colour touch, and -1
    /// for joining its partner next to it. Fills <paramref name="ways"/> when it is not empty.
    /// </summary>
    private int WaysOn(int d, int c, int s, Span<int> ways)
    {
        var cell = cells.AsSpan(d * n, n);
        int h = heads[(d * MaxColours + c) * 2 + s];
        int partner = heads[(d * MaxColours + c) * 2 + 1 - s];
        int bit = 1 << c, count = 0;
        for (int i = 0; i < 4; i++)
        {
            int y = nb[h * 4 + i];
            if (y < 0) continue;
            if (y == partner)
            {
                if (!ways.IsEmpty) ways[count] = -1;
                count++;
            }
            else if (cell[y] == 0 && (servers[comp[y]] & bit) != 0)
            {
                if (!ways.IsEmpty) ways[count] = y;
                count++;
            }
        }
        return count;
    }

    private bool Propagate(int d)
    {
        var cell = cells.AsSpan(d * n, n);
        Span<int> way = stackalloc int[4];
        while (true)
        {
            rounds++;
            if (!Regions(d, cell, out bool changed))
                return false;
            if (!CellPass(d, cell, ref changed))
                return false;

            // Regions only grow finer as heads move, so ways on counted on the regions of this round are
            // a superset of the true ones: a head left with one way still has at most that one. A head
            // is followed as long as it has one way, so a forced corridor costs one round.
            for (int c = 0; c < colours; c++)
            {
                for (int s = 0; s < 2 && (done[d] & (1 << c)) == 0; s++)
                {
                    while (true)
                    {
                        int count = WaysOn(d, c, s, way);
                        if (count == 0)
                            return false;
                        if (count > 1)
                            break;
                        changed = true;
                        if (way[0] < 0)
                        {
                            Join(d, c);
                            break;
                        }
                        Extend(d, c, s, way[0]);
                    }
                }
            }
            if (!changed)
                return true;
        }
    }

    /// <summary>
    /// Every empty cell needs two neighbours that can still reach it: empty cells, or heads of a colour
    /// that serves its region. With exactly two, and one of them a head, that head must step into the cell.
    /// </summary>
    private bool CellPass(int d, Span<byte> cell, ref bool changed)
    {
        Array.Clear(headAt);
        int headBase = d * MaxColours * 2;
        for (int c = 0; c < colours; c++)
        {
            if ((done[d] & (1 << c)) != 0) continue;
            headAt[heads[headBase + c * 2]] = c * 2 + 1;
            headAt[heads[headBase + c * 2 + 1]] = c * 2 + 2;
        }

        for (int e = 0; e < n; e++)
        {
            if (cell[e] != 0) continue;
            int served = servers[comp[e]];
            int open = 0, headA = -1, headB = -1;
            for (int i = 0; i < 4; i++)
            {
                int y = nb[e * 4 + i];
                if (y < 0) continue;
                if (cell[y] == 0) open++;
                else if (headAt[y] != 0 && (served & (1 << ((headAt[y] - 1) >> 1))) != 0)
                {
                    open++;
                    if (headA < 0) headA = headAt[y] - 1;
                    else headB = headAt[y] - 1;
                }
            }
            if (open < 2)
                return false;
            if (open != 2 || headA < 0)
                continue;
            if (headB >= 0 && (headA >> 1) != (headB >> 1))
                return false;
            int from = heads[headBase + headA];
            Extend(d, headA >> 1, headA & 1, e);
            headAt[from] = 0;
            headAt[e] = headA + 1;
            changed = true;
        }
        return true;
    }

    /// <summary>
    /// Splits the empty cells into regions and notes which heads touch each. A region that no colour can
    /// both enter and leave is dead; a colour that no region serves must join its partner at once.
    /// </summary>
    private bool Regions(int d, Span<byte> cell, out bool changed)
    {
        changed = false;
        int regions = 0;
        for (int k = 0; k < n; k++)
            comp[k] = -1;
        for (int k = 0; k < n; k++)
        {
            if (cell[k] != 0 || comp[k] >= 0) continue;
            int top = 0;
            stack[top++] = k;
            comp[k] = regions;
            int regionTilt = 0;
            while (top > 0)
            {
                int x = stack[--top];
                regionTilt += IsEven(x) ? 1 : -1;
                for (int i = 0; i < 4; i++)
                {
                    int y = nb[x * 4 + i];
                    if (y >= 0 && cell[y] == 0 && comp[y] < 0)
                    {
                        comp[y] = regions;
                        stack[top++] = y;
                    }
                }
            }
            reachFirst[regions] = reachSecond[regions] = 0;
            tilt[regions] = regionTilt;
            regions++;
        }

        int headBase = d * MaxColours * 2;
        for (int c = 0; c < colours; c++)
        {
            if ((done[d] & (1 << c)) != 0) continue;
            int bit = 1 << c;
            for (int s = 0; s < 2; s++)
            {
                int h = heads[headBase + c * 2 + s];
                var touched = s == 0 ? reachFirst : reachSecond;
                for (int i = 0; i < 4; i++)
                {
                    int y = nb[h * 4 + i];
                    if (y >= 0 && cell[y] == 0)
                        touched[comp[y]] |= bit;
                }
            }
        }

        int served = 0;
        for (int r = 0; r < regions; r++)
        {
            servers[r] = reachFirst[r] & reachSecond[r];
            if (servers[r] == 0)
                return false;
        }
        if (lookAhead && regions > 1 && !ShareColours(regions))
            return false;
        if (lookAhead && !TiltsCanBeMet(d, regions))
            return false;
        for (int r = 0; r < regions; r++)
            served |= servers[r];

        for (int c = 0; c < colours; c++)
        {
            int bit = 1 << c;
            if ((done[d] & bit) != 0 || (served & bit) != 0) continue;
            if (!geometry.Adjacent(heads[headBase + c * 2], heads[headBase + c * 2 + 1]))
                return false;
            Join(d, c);
            changed = true;
        }
        return true;
    }

    private bool IsEven(int k) => ((k / Side + k % Side) & 1) == 0;

    /// <summary>
    /// On a chessboard colouring a line's cells alternate, so the stretch a colour lays inside a region
    /// has as many even cells as odd ones when its heads stand on cells of different kinds, and one more
    /// of the kind its heads do not stand on otherwise. A region whose tilt its colours cannot add up to
    /// cannot be filled; this is what refutes a line wandering through open ground.
    /// </summary>
    private bool TiltsCanBeMet(int d, int regions)
    {
        Span<int> lean = stackalloc int[MaxColours];
        int headBase = d * MaxColours * 2;
        for (int c = 0; c < colours; c++)
        {
            bool first = IsEven(heads[headBase + c * 2]), second = IsEven(heads[headBase + c * 2 + 1]);
            lean[c] = first != second ? 0 : first ? -1 : 1;
        }
        for (int r = 0; r < regions; r++)
        {
            int low = 0, high = 0;
            for (int options = servers[r]; options != 0; options &= options - 1)
            {
                int l = lean[System.Numerics.BitOperations.TrailingZeroCount(options)];
                if (l < 0) low += l; else high += l;
            }
            if (tilt[r] < low || tilt[r] > high)
                return false;
        }
        return true;
    }

    /// <summary>
    /// A line never leaves its region, so each colour fills at most one. A region only one colour can
    /// fill takes that colour from every other region; and there must be a colour for every region.
    /// </summary>
    private bool ShareColours(int regions)
    {
        for (bool again = true; again;)
        {
            again = false;
            for (int r = 0; r < regions; r++)
            {
                int only = servers[r];
                if ((only & (only - 1)) != 0) continue;
                for (int other = 0; other < regions; other++)
                {
                    if (other == r || (servers[other] & only) == 0) continue;
                    servers[other] &= ~only;
                    if (servers[other] == 0)
                        return false;
                    again = true;
                }
            }
        }
        return EveryRegionGetsAColour(regions);
    }

    /// <summary>Whether regions and colours can be paired off, each region with a colour that may fill it.</summary>
    private bool EveryRegionGetsAColour(int regions)
    {
        Span<int> regionOf = stackalloc int[MaxColours];
        regionOf.Fill(-1);
        for (int r = 0; r < regions; r++)
        {
            int tried = 0;
            if (!Assign(r, regionOf, ref tried))
                return false;
        }
        return true;
    }

    /// <summary>Finds region r a colour, moving other regions to other colours where that frees one.</summary>
    private bool Assign(int r, Span<int> regionOf, ref int tried)
    {
        for (int options = servers[r] & ~tried; options != 0; options &= options - 1)
        {
            int c = System.Numerics.BitOperations.TrailingZeroCount(options);
            tried |= 1 << c;
            if (regionOf[c] < 0 || Assign(regionOf[c], regionOf, ref tried))
            {
                regionOf[c] = r;
                return true;
            }
        }
        return false;
    }

    private void Extend(int d, int c, int s, int cell)
    {
        cells[d * n + cell] = (byte)(c + 1);
        heads[(d * MaxColours + c) * 2 + s] = (short)cell;
        empties[d]--;
    }

    private void Join(int d, int c) => done[d] |= 1 << c;

    private void CopyFrame(int from, int to)
    {
        if (to >= maxDepth)
            throw new InvalidOperationException("search went deeper than the board allows");
        Array.Copy(cells, from * n, cells, to * n, n);
        Array.Copy(heads, from * MaxColours * 2, heads, to * MaxColours * 2, colours * 2);
        done[to] = done[from];
        empties[to] = empties[from];
    }

    private void Record(int d)
    {
        var text = new char[n];
        for (int k = 0; k < n; k++)
        {
            char letter = letters[cells[d * n + k] - 1];
            text[k] = isEndpoint[k] ? letter : char.ToLowerInvariant(letter);
        }
        found.Add(new string(text));
    }
}
