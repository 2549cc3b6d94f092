namespace Zentorique.Tests.Packs;

/// <summary>
/// The slowest honest count: colour by colour, every simple path between the two endpoints through
/// free cells; a full board at the end is one solution. Only for boards of a few cells.
/// </summary>
internal static class BruteForceCount
{
    public static int Solutions(string level, int cap)
    {
        int side = (int)Math.Sqrt(level.Length);
        var letters = level.Where(char.IsAsciiLetterUpper).Distinct().Order().ToList();
        var cell = level.Select(ch => char.IsAsciiLetterUpper(ch) ? letters.IndexOf(ch) + 1 : 0).ToArray();
        int count = 0;

        void Colour(int c)
        {
            if (count >= cap) return;
            if (c == letters.Count)
            {
                if (cell.All(v => v != 0)) count++;
                return;
            }
            Walk(c, level.IndexOf(letters[c]), level.LastIndexOf(letters[c]));
        }

        void Walk(int c, int at, int goal)
        {
            int r = at / side, col = at % side;
            foreach (var (dr, dc) in new[] { (0, 1), (0, -1), (1, 0), (-1, 0) })
            {
                int nr = r + dr, nc = col + dc;
                if (nr < 0 || nc < 0 || nr >= side || nc >= side) continue;
                int y = nr * side + nc;
                if (y == goal) Colour(c + 1);
                else if (cell[y] == 0)
                {
                    cell[y] = c + 1;
                    Walk(c, y, goal);
                    cell[y] = 0;
                }
            }
        }

        Colour(0);
        return count;
    }
}
