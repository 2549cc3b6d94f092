using System.Text;
using Zentorique.Core;

namespace Zentorique.TimeTrial;

/// <summary>
/// Mirrors and turns of a level string as a picture of its board. Every one is a symmetry of the
/// square grid, so neighbours stay neighbours and a solution stays a solution. Characters move with
/// their cells whatever they mean.
/// </summary>
internal static class LevelTransforms
{
    /// <summary>Mirror left to right. Characters beyond the first D·D are dropped.</summary>
    public static string FlipH(string leveldata)
    {
        var rows = Rows(leveldata);
        var result = new StringBuilder(rows.Length * rows.Length);
        foreach (var row in rows)
            result.Append(reserveString(row));
        return result.ToString();
    }

    /// <summary>Mirror top to bottom. Characters beyond the first D·D are dropped.</summary>
    public static string FlipV(string leveldatav)
    {
        var rows = Rows(leveldatav);
        var result = new StringBuilder(rows.Length * rows.Length);
        for (int r = rows.Length - 1; r >= 0; r--)
            result.Append(rows[r]);
        return result.ToString();
    }

    /// <summary>The whole string backwards, any length; on a square board a half turn.</summary>
    public static string reserveString(string originalString)
    {
        var chars = originalString.ToCharArray();
        Array.Reverse(chars);
        return new string(chars);
    }

    /// <summary>Quarter turn counter-clockwise; only for a square length.</summary>
    public static string RotateLeft(string leveldata) =>
        Rotate(leveldata, (rows, d, q, m) => rows[m][d - 1 - q]);

    /// <summary>Quarter turn clockwise; only for a square length.</summary>
    public static string RotateRight(string leveldata) =>
        Rotate(leveldata, (rows, d, q, m) => rows[d - 1 - m][q]);

    /// <summary>The D rows of D characters, D the side of the string; what lies beyond them is left out.</summary>
    public static string[] Rows(string leveldata)
    {
        int d = LevelPack.SideOf(leveldata);
        var rows = new string[d];
        for (int r = 0; r < d; r++)
            rows[r] = leveldata.Substring(r * d, d);
        return rows;
    }

    private static string Rotate(string leveldata, Func<string[], int, int, int, char> source)
    {
        var rows = Rows(leveldata);
        int d = rows.Length;
        // A turn of a board with cells left over has nowhere to put them: fail before building anything.
        if (leveldata.Length != d * d)
            throw new ArgumentOutOfRangeException(nameof(leveldata), leveldata.Length,
                $"A level string of {leveldata.Length} characters is not a square board and cannot be turned.");
        var result = new char[leveldata.Length];
        for (int i = 0; i < result.Length; i++)
            result[i] = source(rows, d, i / d, i % d);
        return new string(result);
    }
}
