namespace Zentorique.Tools;

// Undo and redo of setup taps and drawn lines.
public abstract partial class LevelEditor
{
    public void Undo() => ShowPackMessage("Nothing to undo");

    public void Redo() => ShowPackMessage("Nothing to redo");
}
