using System.Numerics;
using Zentorique.Platform;

namespace Zentorique.Scripting;

/// <summary>One line of a script; <see cref="Line"/> is its line number in the file.</summary>
public abstract record ScriptCommand(int Line)
{
    /// <summary>Taps a shown button or toggle by object name.</summary>
    public sealed record Tap(int Line, string Name) : ScriptCommand(Line);

    /// <summary>A finger state over the centre of a board cell (its square "S" + cell).</summary>
    public sealed record TouchCell(int Line, TouchPhase Phase, int Cell) : ScriptCommand(Line);

    /// <summary>A finger state at a window point in pixels.</summary>
    public sealed record TouchAt(int Line, TouchPhase Phase, Vector2 Point) : ScriptCommand(Line);

    /// <summary>Down on the first cell, through the others, up on the last: one frame each.</summary>
    public sealed record Drag(int Line, IReadOnlyList<int> Cells) : ScriptCommand(Line);

    public sealed record WaitFrames(int Line, int Frames) : ScriptCommand(Line);

    public sealed record WaitSeconds(int Line, float Seconds) : ScriptCommand(Line);

    /// <summary>A PNG of what the window shows at the end of this frame's drawing.</summary>
    public sealed record Screenshot(int Line, string Path) : ScriptCommand(Line);

    public sealed record PressKey(int Line, Key Key) : ScriptCommand(Line);

    /// <summary>Gives the window a new size in pixels, as a player dragging its border would.</summary>
    public sealed record Resize(int Line, int Width, int Height) : ScriptCommand(Line);

    public sealed record Quit(int Line) : ScriptCommand(Line);
}
