namespace Zentorique.PackSolver.Rating;

/// <summary>Working arrays of one rating, used by one technique at a time and never across a call.</summary>
internal sealed class RatingScratch(int cells)
{
    public readonly int[] Region = new int[cells];
    public readonly int[] Stack = new int[cells];
    public readonly int[] Mark = new int[cells];
    public readonly int[] TouchFirst = new int[cells];
    public readonly int[] TouchSecond = new int[cells];
    public readonly int[] Order = new int[cells];
    public readonly int[] Low = new int[cells];
    public readonly int[] Parent = new int[cells];
    public int Stamp;

    /// <summary>A fresh mark value, so marks of earlier floods need no clearing.</summary>
    public int NextStamp()
    {
        if (++Stamp == int.MaxValue)
        {
            Array.Clear(Mark);
            Stamp = 1;
        }
        return Stamp;
    }
}
