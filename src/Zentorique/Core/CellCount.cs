namespace Zentorique.Core;

/// <summary>The endpoints and the empty cells of a board as played.</summary>
internal readonly record struct CellCount(int Endpoints, int Empty)
{
    public static CellCount Of(char[] gameData)
    {
        int endpoints = 0, empty = 0;
        foreach (char c in gameData)
        {
            if (LetterTable.IsEndpoint(c))
                endpoints++;
            else if (c == '#')
                empty++;
        }
        return new CellCount(endpoints, empty);
    }

    /// <summary>No cell is empty and every pair is joined.</summary>
    public bool IsSolvedWith(int joinedLines) => Empty == 0 && Endpoints == 2 * joinedLines;
}
