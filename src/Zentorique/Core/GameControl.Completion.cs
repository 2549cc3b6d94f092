using Zentorique.Platform;

namespace Zentorique.Core;

public sealed partial class GameControl
{
    /// <summary>
    /// Refreshes the lines and moves; a board with every pair joined and no empty cell stops, shows
    /// its result, and becomes the level's record when it took fewer moves than the record so far.
    /// </summary>
    public override void checkLevelCompleted()
    {
        bool solved = ShowLinesAndCheckSolved();
        Movestext.text = Moves.ToString();
        if (!solved)
            return;

        isStop = true;
        CompletedMovestext.text = Moves.ToString();
        LevelCompleted.Open();
        int side = Settings.SelectedSize, level = Settings.SelectedLevel;
        if (side >= LevelLines.MinSide && side <= LevelLines.MaxSide)
        {
            KeepFewestMoves(Settings.LevelBestMoves(side), level - 1);
            bool perfect = Moves <= Settings.LevelLinesOf(side)[level - 1];
            Completed_Status.GetComponent<Image>()!.sprite = perfect ? Star : Check;
            LevelCompletedText.text = perfect ? "Perfect!" : "Level Completed!";
        }
        ShowLastLevelResult(side, level);
        Settings.Save();
    }

    /// <summary>A replay in more moves must not cost the player a star already earned; an unsolved level takes any solution.</summary>
    private void KeepFewestMoves(int[] records, int index)
    {
        if (records[index] < 0 || Moves < records[index])
            records[index] = Moves;
    }
}
