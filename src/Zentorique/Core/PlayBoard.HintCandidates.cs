namespace Zentorique.Core;

// With every pair joined on a board that is not solved, a hint still has work: a line that took
// another way than the solution's is the one to redraw.
internal abstract partial class PlayBoard
{
    /// <summary>Both endpoints of every colour whose cells differ from its solution line, in index order.</summary>
    private void AddMisdrawnColours(List<int> candidates)
    {
        Span<bool> differs = stackalloc bool[ColorTags.Count];
        for (int p = 0; p < GameData.Length; p++)
        {
            char now = GameData[p], solved = SolutionData[p];
            if (now == solved)
                continue;
            if (LetterTable.IsPath(now))
                differs[LetterTable.IndexOf(now)] = true;
            if (LetterTable.IsPath(solved))
                differs[LetterTable.IndexOf(solved)] = true;
        }
        for (int k = 0; k < GameData.Length; k++)
            if (LetterTable.IsEndpoint(GameData[k]) && differs[LetterTable.IndexOf(GameData[k])])
                candidates.Add(k);
    }
}
