using System.Numerics;
using Zentorique.Ads;
using Zentorique.Core;
using Zentorique.Platform;
using Zentorique.Headless;
using Zentorique.Store;
using Zentorique.Tests.Fixtures;
using Zentorique.Tests.Support;

namespace Zentorique.Tests.Core;

/// <summary>A Game scene on the headless host, played by cell index.</summary>
internal sealed class BoardPlay : HostedScene
{
    private BoardPlay(HeadlessHost host) : base(host) { }

    public GameControl Board => GameControl.control!;
    public string Cells => new(Board.GameData);

    /// <summary>A level of our own, at a chosen place of its side's pack (the place picks its pair count).</summary>
    public static BoardPlay Level(string solved, int level = 1, Action<Settings>? before = null, int seed = 1,
        HouseAdOptions? ads = null)
    {
        int side = (int)MathF.Sqrt(solved.Length);
        var pack = new FixturePacks().With(side, level, solved);
        return new BoardPlay(GameHost.Open(side, level, before, seed, ads: ads, resources: pack));
    }

    public static BoardPlay Open(int side, int level, Action<Settings>? before = null, int seed = 1,
        ITextResources? resources = null) =>
        new(GameHost.Open(side, level, before, seed, resources: resources));

    public void Drag(params int[] cells) => Host.DragCells(cells);

    public void Press(int cell) => Host.PressCell(cell);
    public void Move(params int[] cells)
    {
        foreach (int cell in cells)
            Host.MoveCell(cell);
    }
    public void Release(int cell) => Host.ReleaseCell(cell);

    /// <summary>A screen point just above the board's top row, where no square or dot is.</summary>
    public Vector2 AboveBoard() =>
        Host.MainCamera().WorldToScreenPoint(new Vector3(0, Board.Dimension / 2f + 0.7f, 0));

    /// <summary>Solves a level by drawing its solution, one colour per touch, in the order of its endpoints.</summary>
    public void DrawSolution(string solved)
    {
        foreach (var path in SolutionPaths(solved))
            Drag(path);
    }

    /// <summary>Each colour's solution line from its first endpoint in cell order.</summary>
    public static List<int[]> SolutionPaths(string solved)
    {
        int d = (int)MathF.Sqrt(solved.Length);
        var paths = new List<int[]>();
        var seen = new HashSet<char>();
        for (int k = 0; k < d * d; k++)
        {
            char c = solved[k];
            if (!char.IsUpper(c) || !seen.Add(c))
                continue;
            var path = new List<int> { k };
            int cur = k;
            while (true)
            {
                // Path cells first: the partner may be a neighbour before the line has gone round.
                int next = Neighbours(cur, d).FirstOrDefault(n => solved[n] == char.ToLowerInvariant(c) && !path.Contains(n), -1);
                if (next < 0)
                    next = Neighbours(cur, d).FirstOrDefault(n => n != k && solved[n] == c, -1);
                if (next < 0)
                    break;
                path.Add(next);
                cur = next;
                if (solved[next] == c)
                    break;
            }
            paths.Add([.. path]);
        }
        return paths;
    }

    public static IEnumerable<int> Neighbours(int cell, int d)
    {
        int r = cell / d, c = cell % d;
        if (c + 1 < d) yield return cell + 1;
        if (c > 0) yield return cell - 1;
        if (r + 1 < d) yield return cell + d;
        if (r > 0) yield return cell - d;
    }
}
