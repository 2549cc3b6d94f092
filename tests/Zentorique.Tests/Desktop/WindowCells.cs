using System.Numerics;
using Zentorique.Headless;
using Zentorique.Scenes;

namespace Zentorique.Tests.Desktop;

/// <summary>Where the window shows a level's cells: the same scenes laid out on the headless host at the window's size.</summary>
internal static class WindowCells
{
    /// <summary>A headless host showing the level at the window's size, one frame in.</summary>
    public static HeadlessHost Open(int side, int level, int width, int height)
    {
        var host = HeadlessHost.Start(ZentoriqueGame.Definition(new StartupOptions(side, level)), width: width, height: height);
        host.Step();
        return host;
    }

    /// <summary>The window points of the cell centres.</summary>
    public static Vector2[] Centres(HeadlessHost host, int side) =>
        Enumerable.Range(0, side * side).Select(host.CellToScreen).ToArray();
}
