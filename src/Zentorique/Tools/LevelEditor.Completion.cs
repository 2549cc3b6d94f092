using Zentorique.Core;

namespace Zentorique.Tools;

// Completion in the editor: the progress line after every touch in play mode, and a complete board
// appended to the output file, again on every touch end while it stays complete.
internal abstract partial class LevelEditor
{
    public override void checkLevelCompleted()
    {
        var cells = CellCount.Of(GameData);
        int joined = checkLineCompleted();
        Linestext.text = "lines:" + joined + "/" + cells.Endpoints / 2 + "     moves: " + Moves;
        if (!cells.IsSolvedWith(joined))
            return;
        WriteFile();
        LevelCompleted.Open();
    }

    /// <summary>Appends an empty line, the board's cells and an empty line to the output file.</summary>
    public void WriteFile()
    {
        string board = new(GameData);
        OutputFile.Append("\n" + board + "\n\n", reason =>
        {
            // The panel promised a saved board; take it back and say why.
            Log.Error($"The board {board} could not be added to {OutputFile.Path}: {reason}");
            LevelCompleted.Close();
            Linestext.text = "Not saved: " + reason;
        });
    }
}
