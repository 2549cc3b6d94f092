using Zentorique.Core;

namespace Zentorique.Tools;

// Completion in the editor: the progress line after every touch in play mode, and a complete board
// appended to the output file, again on every touch end while it stays complete.
internal abstract partial class LevelEditor
{
    public override void checkLevelCompleted()
    {
        bool complete = ShowProgress();
        RefreshCheck();
        if (!complete)
            return;
        WriteFile();
        LevelCompleted.Open();
    }

    /// <summary>The progress line; whether the board is complete.</summary>
    private bool ShowProgress()
    {
        var cells = CellCount.Of(GameData);
        int joined = checkLineCompleted();
        Linestext.text = "lines:" + joined + "/" + cells.Endpoints / 2 + "     moves: " + Moves;
        ShowJoinedNow(joined);
        return cells.IsSolvedWith(joined);
    }

    /// <summary>A board taken back or redone is no touch's end: it is shown, and appended to nothing.</summary>
    protected override void RestoreBoard(BoardState state)
    {
        string before = new(GameData);
        Model.Restore(state);
        ShowEndpoints(before);
        ShowProgress();
        RefreshCheck();
    }

    /// <summary>
    /// Appends an empty line, the board's cells and an empty line to the output file, unless the
    /// file's last entry is this board already (every touch end on a finished board comes here).
    /// </summary>
    public void WriteFile()
    {
        string board = new(GameData);
        string entry = "\n" + board + "\n\n";
        OutputFile.Queue(() =>
        {
            if (!FileTail.Read(OutputFile.Path, entry.Length + 1).EndsWith(entry, StringComparison.Ordinal))
                OutputFile.Write(entry);
            return null;
        }, reason =>
        {
            if (reason == null)
                return;
            // The panel promised a saved board; take it back and say why.
            Log.Error($"The board {board} could not be added to {OutputFile.Path}: {reason}");
            LevelCompleted.Close();
            Linestext.text = "Not saved: " + reason;
        });
    }
}
