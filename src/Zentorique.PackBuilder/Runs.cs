namespace Zentorique.PackBuilder;

/// <summary>Runs of equal value in a sequence, such as the levels of one pair count in a line-count table.</summary>
internal static class Runs
{
    public static List<(int Start, int Length)> Of(IReadOnlyList<int> values)
    {
        var runs = new List<(int, int)>();
        for (int start = 0; start < values.Count;)
        {
            int end = start;
            while (end < values.Count && values[end] == values[start]) end++;
            runs.Add((start, end - start));
            start = end;
        }
        return runs;
    }
}
