/*
 * Measures how steadily a sequence climbs: values become ranks, which Pearson then compares with
 * the positions 1 to n, giving 1 for a strict climb and -1 for a strict fall.
 */
namespace Zentorique.PackBuilder;

/// <summary>Spearman's rank correlation of a sequence with its own order, ties taking their mean rank.</summary>
internal static class Rank
{
    public static double Correlation(IReadOnlyList<double> values)
    {
        int n = values.Count;
        if (n < 2)
            return 1;
        var ranks = MeanRanks(values);
        var order = Enumerable.Range(1, n).Select(i => (double)i).ToArray();
        return Pearson(order, ranks);
    }

    private static double[] MeanRanks(IReadOnlyList<double> values)
    {
        var index = Enumerable.Range(0, values.Count).OrderBy(i => values[i]).ToArray();
        var ranks = new double[values.Count];
        for (int i = 0; i < index.Length;)
        {
            int j = i;
            while (j < index.Length && values[index[j]] == values[index[i]]) j++;
            // Positions i to j-1 hold equal values and 1-based ranks i+1 to j, whose mean this is:
            // in 10, 20, 20, 30 the twenties have i = 1, j = 3 and both get 2.5.
            double mean = (i + j + 1) / 2.0;
            for (int k = i; k < j; k++)
                ranks[index[k]] = mean;
            i = j;
        }
        return ranks;
    }

    private static double Pearson(double[] x, double[] y)
    {
        double mx = x.Average(), my = y.Average(), sxy = 0, sxx = 0, syy = 0;
        for (int i = 0; i < x.Length; i++)
        {
            sxy += (x[i] - mx) * (y[i] - my);
            sxx += (x[i] - mx) * (x[i] - mx);
            syy += (y[i] - my) * (y[i] - my);
        }
        // Values that are all equal have no spread, so 0 is returned instead of dividing by zero.
        return sxx == 0 || syy == 0 ? 0 : sxy / Math.Sqrt(sxx * syy);
    }
}
