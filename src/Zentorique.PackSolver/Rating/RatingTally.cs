namespace Zentorique.PackSolver.Rating;

/// <summary>What the deductions of one rating used: successes per technique and the deepest trial.</summary>
internal sealed class RatingTally
{
    public readonly int[] Uses = new int[(int)Technique.NestedTrial + 1];
    public int TrialRounds;
    public int DeepestTrial;

    public Technique Hardest
    {
        get
        {
            for (int t = Uses.Length - 1; t > 0; t--)
                if (Uses[t] > 0)
                    return (Technique)t;
            return Technique.ForcedEnd;
        }
    }

    public void Add(Technique technique, int trialDepth)
    {
        Uses[(int)technique]++;
        TrialRounds += trialDepth;
        DeepestTrial = Math.Max(DeepestTrial, trialDepth);
    }
}
