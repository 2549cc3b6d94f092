using Zentorique.Platform;

namespace Zentorique.Core;

// Undo and redo of touches and hints. The history lives with this controller, so it ends with the
// level: restart, next, previous and back all load a new scene.
internal sealed partial class GameControl
{
    private readonly MoveHistory _history = new();

    /// <summary>The Undo button, dimmed while there is nothing to take back; assigned by the scene.</summary>
    public Button? UndoButton;

    protected internal override void Update()
    {
        // The phase the touch handling will act on: none while stopped.
        TouchPhase? phase = !isStop && Input.touchCount > 0 ? Input.GetTouch(0).phase : null;
        if (phase == TouchPhase.Began)
            _history.TouchBegins(CaptureBoard());
        base.Update();
        // A touch whose end never came (the finger went while touches were stopped) ends here too.
        if (phase is TouchPhase.Ended or TouchPhase.Canceled || (_history.TouchUnderWay && Input.touchCount == 0))
            _history.TouchEnds(CaptureBoard());

        // Undo is the Undo button's key; redo has only its key.
        if (Input.GetKeyDown(Key.Redo))
            Redo();
        ShowUndoState();
    }

    protected override void OnHintStarting() => _history.Record(CaptureBoard());

    /// <summary>Takes back the last touch or hint: the board, moves and lines as they were before it. A hint spent stays spent.</summary>
    public void Undo()
    {
        if (CanChangeHistory() && _history.Undo(CaptureBoard()) is { } before)
            RestoreBoard(before);
        ShowUndoState();
    }

    /// <summary>Does again what the last undo took back.</summary>
    public void Redo()
    {
        if (CanChangeHistory() && _history.Redo(CaptureBoard()) is { } after)
            RestoreBoard(after);
        ShowUndoState();
    }

    // Not mid-drag, not while a hint's line is still to come, not on a stopped (solved or pop-up) board.
    private bool CanChangeHistory() => !isStop && !_history.TouchUnderWay && !HintBeingDrawn;

    private void ShowUndoState()
    {
        if (UndoButton != null)
            UndoButton.interactable = _history.CanUndo;
    }
}
