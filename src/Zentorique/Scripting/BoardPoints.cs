using System.Numerics;
using Zentorique.Core;
using Zentorique.Platform;

namespace Zentorique.Scripting;

/// <summary>Where a finger goes to touch a board cell: the screen point at the centre of its square.</summary>
internal static class BoardPoints
{
    /// <summary>The screen point of cell k, or null with the reason when there is no camera or no such square.</summary>
    public static Vector2? CellToScreen(World world, int cell, out string problem)
    {
        var camera = Camera.Main(world);
        var square = world.Find(BoardNames.Square(cell));
        problem = camera == null ? "no Main Camera" : square == null ? $"no board cell {cell} (no object {BoardNames.Square(cell)})" : "";
        return camera != null && square != null ? camera.WorldToScreenPoint(square.position) : null;
    }
}
