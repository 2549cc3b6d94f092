using System.Numerics;
using Zentorique.Core;
using Zentorique.Tests.Fixtures;
using Zentorique.Tests.Support;

namespace Zentorique.Tests.Core;

/// <summary>
/// Thousands of random touches and hints on random levels of every size. After each one no
/// exception has been thrown and the board is consistent: segments join neighbouring cells of
/// their colour, no line goes on past an endpoint it has reached, and every path cell lies on a
/// chain of its colour that starts at an endpoint, and no square keeps the tint of a colour whose
/// segments no longer reach it.
/// </summary>
public sealed class MonkeyTests
{
    private const int Levels = 100;
    private const int ActionsPerLevel = 60;

    [Fact]
    public void Random_play_never_throws_and_keeps_every_line_on_cells_of_its_colour()
    {
        var failures = new List<string>();
        int actions = 0, solved = 0;
        for (int round = 0; round < Levels; round++)
        {
            int seed = 7000 + round;
            var random = new Random(seed);
            int side = 5 + round % 5;
            // Shipped levels and made-up ones in turn.
            int shipped = round % 2 == 0 ? random.Next(1, 121) : 0;
            string level = shipped > 0 ? GameHost.ShippedLevel(side, shipped) : FixtureRandomLevels.Make(side, random);
            // Every fourth level leans on hints, so boards get solved and stop too.
            int hintOdds = round % 4 == 3 ? 2 : 25;
            var done = new List<string>();
            try
            {
                using var play = shipped > 0
                    ? BoardPlay.Open(side, shipped, s => s.hints = 1_000_000, seed)
                    : BoardPlay.Level(level, before: s => s.hints = 1_000_000, seed: seed);
                for (int i = 0; i < ActionsPerLevel && !play.Board.isStop; i++, actions++)
                {
                    if (random.Next(hintOdds) == 0)
                    {
                        done.Add("hint");
                        play.UseHint();
                    }
                    else
                    {
                        done.Add(RandomTouch(play, random));
                    }
                    if (Inconsistency(play) is { } fault)
                    {
                        failures.Add($"seed {seed}, {side}x{side} {level}: {fault}\n    after {string.Join(" | ", done)}");
                        break;
                    }
                }
                if (play.Board.isStop)
                    solved++;
            }
            catch (Exception e)
            {
                failures.Add($"seed {seed}, {side}x{side} {level}: {e.GetType().Name}: {e.Message}\n    after {string.Join(" | ", done)}\n{e.StackTrace}");
            }
        }

        Assert.True(failures.Count == 0, $"{failures.Count} of {Levels} levels went wrong ({actions} actions):\n" + string.Join("\n", failures.Take(8)));
        Assert.True(actions > 4000 && solved >= 5, $"only {actions} actions ran and {solved} boards were solved");
    }

    /// <summary>One touch: down on a cell, an endpoint or off the board, a random drag, lifted.</summary>
    internal static string RandomTouch(BoardPlay play, Random random)
    {
        int d = play.Board.Dimension, n = d * d;
        var steps = new List<string>();
        int at = random.Next(10) switch
        {
            0 => -1,
            < 4 => RandomEndpoint(play, random),
            _ => random.Next(n),
        };
        play.Host.Press(Point(play, at, random));
        steps.Add(Name(at));

        int moves = random.Next(14);
        for (int m = 0; m < moves; m++)
        {
            int r = random.Next(20);
            int next;
            if (at < 0 || r == 0)
                next = random.Next(n);           // anywhere: a jump or an entry from off the board
            else if (r == 1)
                next = -1;                       // off the board
            else if (r == 2)
                next = Diagonal(at, d, random);  // a diagonal step where there is one
            else if (r == 3)
                next = at;                       // the finger still on its cell
            else
            {
                var around = BoardPlay.Neighbours(at, d).ToList();
                next = around[random.Next(around.Count)];
            }
            play.Host.Move(Point(play, next, random));
            steps.Add(Name(next));
            at = next;
        }
        play.Host.Release(Point(play, at, random));
        return string.Join(",", steps);
    }

    private static int RandomEndpoint(BoardPlay play, Random random)
    {
        var ends = Enumerable.Range(0, play.Board.GameData.Length).Where(k => char.IsUpper(play.Board.GameData[k])).ToList();
        return ends[random.Next(ends.Count)];
    }

    private static int Diagonal(int cell, int d, Random random)
    {
        int r = cell / d + (random.Next(2) * 2 - 1), c = cell % d + (random.Next(2) * 2 - 1);
        return r >= 0 && r < d && c >= 0 && c < d ? r * d + c : cell;
    }

    /// <summary>A screen point on a cell, somewhere inside its square, or above the board for −1.</summary>
    private static Vector2 Point(BoardPlay play, int cell, Random random)
    {
        if (cell < 0)
            return play.AboveBoard() + new Vector2((float)(random.NextDouble() - 0.5) * 300, 0);
        var centre = play.Host.CellToScreen(cell);
        float cellPixels = play.Host.CellToScreen(0).X - play.Host.CellToScreen(1).X;
        return centre + new Vector2((float)(random.NextDouble() - 0.5), (float)(random.NextDouble() - 0.5)) * 0.8f * MathF.Abs(cellPixels);
    }

    private static string Name(int cell) => cell < 0 ? "off" : cell.ToString();

    /// <summary>What is wrong with the board, or null when it is consistent.</summary>
    internal static string? Inconsistency(BoardPlay play)
    {
        var board = play.Board;
        // The scene follows the model: the same segments, of the same colours, removed or not.
        if (board.SceneDifference() is { } difference)
            return "scene and model differ: " + difference;
        var cells = board.GameData;
        var next = new Dictionary<int, List<int>>[ColorTags.Count];
        for (int i = 0; i < next.Length; i++)
            next[i] = [];
        var names = new HashSet<string>();

        foreach (var name in play.Segments())
        {
            var segment = play.World.Find(name)!;
            int a = BoardNames.FromIndex(name), b = BoardNames.ToIndex(name);
            int color = Array.FindIndex(Enumerable.Range(0, ColorTags.Count).ToArray(), i => ColorTags.Of((char)('A' + i)) == segment.tag);
            if (!names.Add(name))
                return $"two segments named {name}";
            if (!board.checkConnected(a, b))
                return $"{name} joins cells that are not neighbours";
            if (LetterTable.IndexOf(cells[a]) != color || LetterTable.IndexOf(cells[b]) != color)
                return $"{name} ({segment.tag}) lies over cells '{cells[a]}' and '{cells[b]}'";
            if (!next[color].TryGetValue(a, out var list))
                next[color][a] = list = [];
            list.Add(b);
        }

        for (int color = 0; color < ColorTags.Count; color++)
        {
            // A line ends at its partner endpoint: none goes on from an endpoint that a segment enters.
            var entered = next[color].Values.SelectMany(to => to).ToHashSet();
            foreach (int from in next[color].Keys)
                if (LetterTable.IsEndpoint(cells[from]) && entered.Contains(from))
                    return $"the line of '{cells[from]}' goes on past its endpoint {from}";

            var reached = new HashSet<int>();
            var queue = new Queue<int>();
            for (int k = 0; k < cells.Length; k++)
                if (cells[k] == 'A' + color && reached.Add(k))
                    queue.Enqueue(k);
            while (queue.Count > 0)
                foreach (int m in next[color].GetValueOrDefault(queue.Dequeue()) ?? [])
                    if (reached.Add(m))
                        queue.Enqueue(m);
            for (int k = 0; k < cells.Length; k++)
                if (cells[k] == 'a' + color && !reached.Contains(k))
                    return $"cell {k} holds '{cells[k]}' but no chain from an endpoint reaches it";
        }
        return StrayTint(play, next);
    }

    /// <summary>A square tinted with a colour that no segment of that colour reaches.</summary>
    private static string? StrayTint(BoardPlay play, Dictionary<int, List<int>>[] next)
    {
        for (int k = 0; k < play.Board.GameData.Length; k++)
        {
            var sprite = play.World.Find("S" + k)!.spriteRenderer!.sprite!.Name;
            if (!sprite.StartsWith("HighlightSquare", StringComparison.Ordinal))
                continue;
            int color = LetterTable.IndexOf(sprite[^1]);
            bool reached = next[color].ContainsKey(k) || next[color].Values.Any(to => to.Contains(k));
            if (!reached)
                return $"square {k} keeps the tint {sprite} though no segment of that colour reaches it";
        }
        return null;
    }
}
