namespace Zentorique.Tests.Tools;

/// <summary>Small boards made in the editor as a designer makes them: endpoints by taps, lines by drags.</summary>
internal static class EditorBoards
{
    /// <summary>A 4x4 board of four rows, each joined across: A at 0 and 3, … D at 12 and 15.</summary>
    public static void PlaceRows(ToolHost tool)
    {
        tool.Host.Tap("Create4x4Button");
        tool.Place('A', 0, 3);
        tool.Place('B', 4, 7);
        tool.Place('C', 8, 11);
        tool.Place('D', 12, 15);
    }

    /// <summary>Rows <paramref name="from"/> to <paramref name="to"/> (not included) drawn, in play mode.</summary>
    public static void DrawRows(ToolHost tool, int from = 0, int to = 4)
    {
        for (int r = from; r < to; r++)
        {
            int a = r * 4;
            tool.Play($"p{a} m{a} m{a + 1} m{a + 2} m{a + 3} r{a + 3}");
        }
    }

    /// <summary>The rows board placed and drawn, in play mode at the end.</summary>
    public static void MakeRows(ToolHost tool)
    {
        PlaceRows(tool);
        tool.Host.Tap("ModeButton");
        DrawRows(tool);
    }

    /// <summary>A 4x4 board of four columns: A at 0 and 12, … D at 3 and 15, drawn.</summary>
    public static void MakeColumns(ToolHost tool)
    {
        if (!tool.Editor.isSetupMode)
            tool.Host.Tap("ModeButton");
        tool.Host.Tap("Create4x4Button");
        for (int c = 0; c < 4; c++)
            tool.Place((char)('A' + c), c, 12 + c);
        tool.Host.Tap("ModeButton");
        for (int c = 0; c < 4; c++)
            tool.Play($"p{c} m{c} m{c + 4} m{c + 8} m{c + 12} r{c + 12}");
    }

    /// <summary>AaAB / Cbbb / cbDD / CBdd: one solution, but line D hooks round beside its own endpoint.</summary>
    public static void MakeHook(ToolHost tool)
    {
        tool.Host.Tap("Create4x4Button");
        tool.Place('A', 0, 2);
        tool.Place('B', 3, 13);
        tool.Place('C', 4, 12);
        tool.Place('D', 10, 11);
        tool.Host.Tap("ModeButton");
        tool.Play("p0 m0 m1 m2 r2");
        tool.Play("p3 m3 m7 m6 m5 m9 m13 r13");
        tool.Play("p4 m4 m8 m12 r12");
        tool.Play("p10 m10 m14 m15 m11 r11");
    }
}
