namespace Zentorique.Core;

internal abstract partial class PlayBoard
{
    /// <summary>
    /// The start-up of a play board: a clean drawing state, the title, the level built by
    /// <paramref name="createLevel"/>, then its size, counts and hints. False when there is no level
    /// to play (the board has said why).
    /// </summary>
    protected bool OpenBoard(string title, Action createLevel)
    {
        isStop = false;
        startObject = endObject = isEndObject = null;
        isLoop = isEnd = false;
        AddHint.SetActive(false);
        Titletext.text = title;

        createLevel();
        if (GameData.Length == 0)
            return false;

        Dimensiontext.text = Dimension + "x" + Dimension;
        checkLevelCompleted();
        Hintstext.text = Settings.HintsText;
        return true;
    }
}
