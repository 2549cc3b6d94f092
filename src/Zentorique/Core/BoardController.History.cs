using Zentorique.Platform;

namespace Zentorique.Core;

// Undo and redo as a list of model states, the same on every board: each touch that changed the
// board, each hint and each setup tap leaves the state before it. The history lives with the
// controller, so it ends with the board: a new scene, or a new board built over the old one.
internal abstract partial class BoardController
{
    private readonly MoveHistory _history = new();

    /// <summary>The Undo button, dimmed while there is nothing to take back; assigned by a scene that has one.</summary>
    public Button? UndoButton;

    /// <summary>While true, touches are not handled (a solved board, an open pop-up).</summary>
    protected virtual bool TouchesStopped => false;

    /// <summary>Whether undo and redo may act now: not mid-drag, not on a stopped board.</summary>
    protected virtual bool CanChangeHistory => !TouchesStopped && !_history.TouchUnderWay;

    /// <summary>The first touch, handled and kept in the history: the state as it began, and as it ended if that differs.</summary>
    private void TouchStepWithHistory()
    {
        // The phase the touch handling will act on: none while stopped.
        TouchPhase? phase = !TouchesStopped && Input.touchCount > 0 && GameData.Length > 0 ? Input.GetTouch(0).phase : null;
        if (phase == TouchPhase.Began)
            _history.TouchBegins(CaptureBoard());
        if (phase != null)
            HandleTouch(Input.GetTouch(0));
        if (phase is TouchPhase.Ended or TouchPhase.Canceled)
            _history.TouchEnds(CaptureBoard());
        HistoryKeyStep();
    }

    /// <summary>
    /// Every frame, touches handled or not: a touch whose end never came (the finger went while
    /// touches were stopped, or the editor left play mode under it) ends; and the redo key.
    /// Undo is the Undo button's key.
    /// </summary>
    protected void HistoryKeyStep()
    {
        if (_history.TouchUnderWay && Input.touchCount == 0)
            _history.TouchEnds(CaptureBoard());
        if (Input.GetKeyDown(Key.Redo))
            Redo();
        ShowUndoState();
    }

    /// <summary>A change other than a touch is about to happen to the board: keep the state before it.</summary>
    protected void RecordChange() => _history.Record(CaptureBoard());

    private BoardState CaptureBoard() => Model.CaptureInto(_history.Blank());

    /// <summary>A new board: nothing of the old one can be taken back.</summary>
    protected void ForgetHistory()
    {
        _history.Clear();
        ShowUndoState();
    }

    /// <summary>Takes back the last touch or change: the board as it was before it. Moves and spent hints stay.</summary>
    public void Undo()
    {
        if (CanChangeHistory && _history.Undo(CaptureBoard()) is { } before)
            PutBack(before);
        ShowUndoState();
    }

    /// <summary>Does again what the last undo took back.</summary>
    public void Redo()
    {
        if (CanChangeHistory && _history.Redo(CaptureBoard()) is { } after)
            PutBack(after);
        ShowUndoState();
    }

    private void PutBack(BoardState state)
    {
        RestoreBoard(state);
        _history.Release(state);
    }

    /// <summary>Puts a state back and refreshes the counts.</summary>
    protected virtual void RestoreBoard(BoardState state)
    {
        Model.Restore(state);
        checkLevelCompleted();
    }

    private void ShowUndoState()
    {
        if (UndoButton != null)
            UndoButton.interactable = _history.CanUndo;
    }
}
