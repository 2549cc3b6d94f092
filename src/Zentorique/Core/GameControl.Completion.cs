namespace Zentorique.Core;

public sealed partial class GameControl
{
    /// <summary>Refreshes the counters; the solved-board half comes with the line engine.</summary>
    public void checkLevelCompleted()
    {
        int upper = 0;
        foreach (char c in GameData)
            if (LetterTable.IsEndpoint(c))
                upper++;
        Linestext.text = 0 + "/" + upper / 2;
        Movestext.text = Moves.ToString();
    }
}
