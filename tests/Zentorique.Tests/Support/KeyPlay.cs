using Zentorique.Platform;
using Zentorique.Headless;

namespace Zentorique.Tests.Support;

/// <summary>Plays a board with the keyboard cursor only: keys one frame each, and lines drawn by key.</summary>
internal static class KeyPlay
{
    /// <summary>Presses keys written as their names, "Down Space S S Enter", one frame each.</summary>
    public static void Keys(this HeadlessHost host, string keys)
    {
        foreach (var name in keys.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            host.PressKey(Enum.Parse<Key>(name));
        host.Step(2);
    }

    /// <summary>The arrows that walk the cursor from one cell to another, rows first.</summary>
    public static IEnumerable<Key> Walk(int from, int to, int side)
    {
        int rows = to / side - from / side, columns = to % side - from % side;
        for (int i = 0; i < Math.Abs(rows); i++)
            yield return rows > 0 ? Key.Down : Key.Up;
        for (int i = 0; i < Math.Abs(columns); i++)
            yield return columns > 0 ? Key.Right : Key.Left;
    }

    /// <summary>
    /// Draws each path with the keys alone: the cursor walks to its first cell, Space picks it up,
    /// arrows follow the path, Space puts it down. The first key only shows the cursor on cell 0.
    /// </summary>
    public static void DrawByKeys(this HeadlessHost host, int side, IEnumerable<int[]> paths)
    {
        host.PressKey(Key.Right);
        int at = 0;
        foreach (var path in paths)
        {
            foreach (var key in Walk(at, path[0], side))
                host.PressKey(key);
            host.PressKey(Key.Space);
            for (int i = 1; i < path.Length; i++)
                foreach (var key in Walk(path[i - 1], path[i], side))
                    host.PressKey(key);
            host.PressKey(Key.Space);
            at = path[^1];
        }
        // The touches run a frame behind the keys.
        host.Step(2);
    }
}
