using Zentorique.Platform;

namespace Zentorique.Core;

public sealed partial class GameControl
{
    /// <summary>
    /// Refreshes the lines and moves; a board with every pair joined and no empty cell stops, shows
    /// its result, and becomes the level's record (the latest solution, more moves or fewer).
    /// </summary>
    public override void checkLevelCompleted()
    {
        int upper = 0, empty = 0;
        foreach (char c in GameData)
        {
            if (LetterTable.IsEndpoint(c))
                upper++;
            else if (c == '#')
                empty++;
        }
        int joined = checkLineCompleted();
        Linestext.text = joined + "/" + upper / 2;
        Movestext.text = Moves.ToString();
        if (empty != 0 || upper != 2 * joined)
            return;

        isStop = true;
        CompletedMovestext.text = Moves.ToString();
        LevelCompleted.Open();
        int side = Settings.SelectedSize, level = Settings.SelectedLevel;
        if (side >= LevelLines.MinSide && side <= LevelLines.MaxSide)
        {
            Settings.LevelBestMoves(side)[level - 1] = Moves;
            bool perfect = Moves <= Settings.LevelLinesOf(side)[level - 1];
            Completed_Status.GetComponent<Image>()!.sprite = perfect ? Star : Check;
            LevelCompletedText.text = perfect ? "Perfect!" : "Level Completed!";
        }
        Settings.Save();
    }
}
