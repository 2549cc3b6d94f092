namespace Zentorique.PackSolver;

/// <summary>
/// A cover of the whole board by paths that never touch themselves sideways, changed by small random
/// moves that keep it so: an end steps over to a neighbouring path's end, an end bites into a
/// neighbouring path and takes one side of it along, two paths whose ends meet merge, a long path splits.
/// The walk starts from one path per cell.
/// </summary>
public sealed class PathCover
{
    private readonly BoardGeometry geometry;
    private readonly SplitMix64 rng;
    private readonly List<List<int>> paths = [];
    private readonly int[] owner;
    private readonly int[] pos;

    public PathCover(int side, SplitMix64 rng)
    {
        geometry = BoardGeometry.For(side);
        this.rng = rng;
        owner = new int[geometry.Cells];
        pos = new int[geometry.Cells];
        for (int k = 0; k < geometry.Cells; k++)
        {
            paths.Add([k]);
            Reindex(k);
        }
    }

    public int Count => paths.Count;

    /// <summary>Makes this cover the same as <paramref name="other"/>, of the same side; the random stream stays this one's.</summary>
    public void CopyFrom(PathCover other)
    {
        if (other.owner.Length != owner.Length)
            throw new ArgumentException("covers of different sides", nameof(other));
        while (paths.Count > other.paths.Count)
            paths.RemoveAt(paths.Count - 1);
        for (int i = 0; i < other.paths.Count; i++)
        {
            if (i == paths.Count)
                paths.Add([]);
            paths[i].Clear();
            paths[i].AddRange(other.paths[i]);
        }
        Array.Copy(other.owner, owner, owner.Length);
        Array.Copy(other.pos, pos, pos.Length);
    }

    public int ShortestLength()
    {
        int shortest = int.MaxValue;
        foreach (var path in paths)
            shortest = Math.Min(shortest, path.Count);
        return shortest;
    }

    /// <summary>One random move, leaning toward <paramref name="target"/> paths.</summary>
    public void Step(int target)
    {
        int count = paths.Count;
        if (rng.Chance(count < target ? 300 : 6))
        {
            TrySplit();
            return;
        }

        int pi = rng.Below(count);
        bool atEnd = rng.Below(2) == 1;
        var path = paths[pi];
        int p = atEnd ? path[^1] : path[0];
        int x = geometry.Neighbour(p, rng.Below(4));
        if (x < 0 || owner[x] == pi)
            return;

        int qi = owner[x];
        var other = paths[qi];
        if (pos[x] != 0 && pos[x] != other.Count - 1)
            TryBite(pi, atEnd, qi, x, rng.Below(2) == 0);
        else if (rng.Chance(count > target ? 700 : count == target ? 6 : 0))
            TryMerge(pi, atEnd, qi, x);
        else
            TryShift(pi, atEnd, qi, x);
    }

    /// <summary>The level string: endpoints in upper case, path cells in lower case, path i coloured 'A' + i.</summary>
    public string ToLevel()
    {
        var text = new char[geometry.Cells];
        for (int i = 0; i < paths.Count; i++)
        {
            var path = paths[i];
            for (int j = 0; j < path.Count; j++)
                text[path[j]] = (char)((j == 0 || j == path.Count - 1 ? 'A' : 'a') + i);
        }
        return new string(text);
    }

    private void TryShift(int pi, bool atEnd, int qi, int x)
    {
        var path = paths[pi];
        int p = atEnd ? path[^1] : path[0];
        if (TouchesOwner(p, qi, x))
            return;
        if (atEnd) path.RemoveAt(path.Count - 1);
        else path.RemoveAt(0);
        var other = paths[qi];
        if (other[0] == x) other.Insert(0, p);
        else other.Add(p);
        Reindex(pi);
        Reindex(qi);
        if (path.Count == 0)
            RemovePath(pi);
    }

    private void TryMerge(int pi, bool atEnd, int qi, int x)
    {
        var path = paths[pi];
        int p = atEnd ? path[^1] : path[0];
        foreach (int u in path)
            if (TouchesOwner(u, qi, u == p ? x : -1))
                return;
        if (!atEnd) path.Reverse();
        var other = paths[qi];
        if (other[0] != x) other.Reverse();
        path.AddRange(other);
        Reindex(pi);
        RemovePath(qi);
    }

    private void TryBite(int pi, bool atEnd, int qi, int x, bool towardStart)
    {
        var path = paths[pi];
        var other = paths[qi];
        int p = atEnd ? path[^1] : path[0];
        int i = pos[x];
        List<int> taken = towardStart ? other.GetRange(0, i + 1) : other.GetRange(i, other.Count - i);
        foreach (int u in taken)
            if (TouchesOwner(u, pi, u == x ? p : -1))
                return;
        if (towardStart) taken.Reverse();
        if (!atEnd) path.Reverse();
        path.AddRange(taken);
        if (towardStart) other.RemoveRange(0, i + 1);
        else other.RemoveRange(i, other.Count - i);
        Reindex(pi);
        Reindex(qi);
    }

    private void TrySplit()
    {
        int pi = rng.Below(paths.Count);
        var path = paths[pi];
        if (path.Count < 6)
            return;
        int cut = 3 + rng.Below(path.Count - 5);
        paths.Add(path.GetRange(cut, path.Count - cut));
        path.RemoveRange(cut, path.Count - cut);
        Reindex(paths.Count - 1);
    }

    /// <summary>Whether cell u has a neighbour on path <paramref name="pathIndex"/> other than <paramref name="allowed"/>.</summary>
    private bool TouchesOwner(int u, int pathIndex, int allowed)
    {
        for (int i = 0; i < 4; i++)
        {
            int y = geometry.Neighbour(u, i);
            if (y >= 0 && y != allowed && owner[y] == pathIndex)
                return true;
        }
        return false;
    }

    private void RemovePath(int i)
    {
        int last = paths.Count - 1;
        if (i != last)
        {
            paths[i] = paths[last];
            Reindex(i);
        }
        paths.RemoveAt(last);
    }

    private void Reindex(int i)
    {
        var path = paths[i];
        for (int j = 0; j < path.Count; j++)
        {
            owner[path[j]] = i;
            pos[path[j]] = j;
        }
    }
}
