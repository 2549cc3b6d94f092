using Zentorique.Core;

namespace Zentorique.Tools;

// Completion in the editor: the progress line after every touch in play mode, and a complete board
// appended to the output file, again on every touch end while it stays complete.
public abstract partial class LevelEditor
{
    public override void checkLevelCompleted()
    {
        var cells = CellCount.Of(GameData);
        int joined = checkLineCompleted();
        Linestext.text = "lines:" + joined + "/" + cells.Endpoints / 2 + "     moves: " + Moves;
        RefreshCheck();
        if (!cells.IsSolvedWith(joined))
            return;
        WriteFile();
        LevelCompleted.Open();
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
