using System.Globalization;
using System.Numerics;
using Zentorique.Core;
using Zentorique.Headless;

namespace Zentorique.Tests.Support;

/// <summary>
/// Touches written as steps, one frame each: "p3" presses cell 3, "m4" moves onto it, "r4" lifts
/// there; "^3" in place of a cell is a point just above the top row, over cell 3's column, and "x"
/// a point beside the board.
/// </summary>
public static class DragSteps
{
    public static void Play(HeadlessHost host, string steps)
    {
        foreach (var step in steps.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var point = Point(host, step[1..]);
            switch (step[0])
            {
                case 'p': host.Press(point); break;
                case 'm': host.Move(point); break;
                case 'r': host.Release(point); break;
                default: throw new ArgumentException($"Unknown step \"{step}\".");
            }
        }
    }

    private static Vector2 Point(HeadlessHost host, string cell)
    {
        if (cell == "x")
            return new Vector2(2, host.Screen.Height - 2);
        if (cell[0] != '^')
            return host.CellToScreen(int.Parse(cell, CultureInfo.InvariantCulture));
        int column = int.Parse(cell[1..], CultureInfo.InvariantCulture);
        var top = host.World.Find(BoardNames.Square(column))!.position;
        // A tenth of a cell beyond the board's edge: clear of the squares' colliders, and below the
        // panels the real scenes have over the board.
        return host.MainCamera().WorldToScreenPoint(new Vector3(top.X, top.Y + 0.6f, 0));
    }
}
