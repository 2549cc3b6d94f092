using System.Numerics;
using Zentorique.Platform;

namespace Zentorique.Core;

// Drawing lines with the first touch: a touch on an endpoint starts its line afresh, a touch on a
// line continues it, each step onto a neighbour lays a segment, and crossing another colour cuts it.
internal abstract partial class BoardController
{
    /// <summary>
    /// Whether the drag keeps the partner endpoint it finished on (<c>isEndObject</c>), so that a
    /// finished line draws and cuts back nothing more until the drag returns to it. The tools do not.
    /// </summary>
    protected virtual bool RemembersFinishedEndpoint => false;

    /// <summary>Handles the first touch, on a board that has been built, and keeps it in the history.</summary>
    protected internal override void Update()
    {
        CheckSceneFollowsModel();
        TouchStepWithHistory();
    }

    /// <summary>One phase of the first touch; stationary and cancelled touches do nothing.</summary>
    protected void HandleTouch(Touch touch)
    {
        switch (touch.phase)
        {
            case TouchPhase.Began:
                OnTouchBegan(TouchPoint(touch));
                break;
            case TouchPhase.Moved:
                OnTouchMoved(TouchPoint(touch));
                break;
            case TouchPhase.Ended:
                OnTouchEnded();
                break;
        }
    }

    /// <summary>The touch position in world units, through the scene camera.</summary>
    protected Vector3 TouchPoint(Touch touch) => cam!.ScreenToWorldPoint(new Vector3(touch.position.X, touch.position.Y, 0));

    /// <summary>The square or dot the touch ray hits, or none.</summary>
    protected GameObject? CastTouchRay(Vector3 point) => World.Raycast(new Vector2(point.X, point.Y), Depths.Ray);

    /// <summary>A touch begins: on a cell, that cell's line is cleared from there and the drag may start.</summary>
    private void OnTouchBegan(Vector3 point)
    {
        var hit = CastTouchRay(point);
        if (hit != null)
        {
            OriginalNumber = BoardNames.CellOf(hit.name);
            ClearLineFrom(OriginalNumber);
        }
        // Counted in the frame of the removal, so the segments just removed still count; beside the
        // board too, the lift compares with the lines joined now.
        LineCountsForSound = checkLineCompleted();
        if (hit != null)
            StartDrag(hit, point);
    }

    /// <summary>
    /// How a drag starts, once a touch has begun on a cell and cleared its line from there. On the
    /// core nothing more: the drag starts at its first move over a cell that is not empty. Play
    /// boards start it on the touched cell.
    /// </summary>
    protected virtual void StartDrag(GameObject hit, Vector3 point) { }

    private void OnTouchMoved(Vector3 point)
    {
        var hit = CastTouchRay(point);
        if (hit == null || currentColor == '#')
            return;
        // The pointer follows the finger only while the finger is over the board.
        if (ObjectPointer != null)
            ObjectPointer.position = new Vector3(point.X, point.Y, Depths.Pointer);

        int k = BoardNames.CellOf(hit.name);
        char c = GameData[k];
        var cell = Find(hit.name);
        char own = char.ToLowerInvariant(startValue);

        if (startObject == null)
        {
            TakeUpFirstCell(k, c, cell);
            return;
        }

        if (endObject == null && checkConnected(startNumber, k))
        {
            if (cell == startObject || BlocksDrag(c))
                return;
            if (LetterTable.IsPath(c) && c != own)
                CutLineAt(k);
            endObject = cell;
            endNumber = k;
        }
        else
        {
            // Still on the end cell, or a skipped cell: wait until the finger is on a neighbour again.
            if (endObject == null || !checkConnected(endNumber, k) || cell == endObject || BlocksDrag(c))
                return;
            if (LetterTable.IsPath(c) && c != own)
            {
                LineCountsForSound--;
                CutLineAt(k);
            }
            startObject = endObject;
            startNumber = endNumber;
            endObject = cell;
            endNumber = k;
            // A finished line draws nothing while the drag is away from its partner endpoint.
            if (isEndObject != null && isEndObject != startObject)
                return;
            if (StandsOnReachedEndpoint(startNumber, startNumber, OriginalNumber))
            {
                FinishAtPartner();
                DrawLine();
                return;
            }
            isEnd = false;
        }

        if (!LetterTable.IsEndpoint(c))
            GameData[k] = own;
        DrawLine();
    }

    /// <summary>
    /// A drag with no start yet (one that began on an empty cell or beside the board, or any drag
    /// on a board that starts drags at their first move) starts at the first cell it enters that is
    /// not empty. The tools only take up that cell as the start; the touch-began cell stays the
    /// origin, so a drag from an empty cell counts no move. Play boards take it up as a touch
    /// beginning there would (<see cref="TakesUpFirstCellAsTouch"/>).
    /// </summary>
    private void TakeUpFirstCell(int k, char c, GameObject? cell)
    {
        if (c == '#')
            return;
        if (TakesUpFirstCellAsTouch)
        {
            ClearLineFrom(k);
            OriginalNumber = k;
            LineCountsForSound = checkLineCompleted();
            currentColor = char.ToUpperInvariant(c);
        }
        startObject = cell;
        startValue = c;
        startNumber = k;
    }

    /// <summary>
    /// Whether a drag's first cell is taken up as a touch beginning there would take it: its line
    /// cleared from there (so it cannot branch and strand cells), the cell as the origin (so it
    /// cannot run on past its partner), the baseline and the colour the move rule counts.
    /// </summary>
    protected virtual bool TakesUpFirstCellAsTouch => false;

    /// <summary>The drag stands on the partner endpoint its line has reached.</summary>
    private void FinishAtPartner()
    {
        isEnd = true;
        if (RemembersFinishedEndpoint)
            isEndObject = startObject;
    }

    /// <summary>A drag from an endpoint starts its line afresh; from a line's cell, it continues from there.</summary>
    private void ClearLineFrom(int cell)
    {
        if (LetterTable.IsEndpoint(GameData[cell]))
            Model.RemoveColor(GameData[cell]);
        else if (LetterTable.IsPath(GameData[cell]))
            Model.CutAfter(cell);
    }

    /// <summary>An endpoint of another colour blocks the way.</summary>
    private bool BlocksDrag(char c) => c != '#' && c != char.ToUpperInvariant(startValue) && !LetterTable.IsPath(c);

    /// <summary>Cuts another colour's line at a cell: everything after it, and the step into it.</summary>
    private void CutLineAt(int cell) => Model.CutAt(cell);

    /// <summary>
    /// The finger lifted (the tools' rule): a move when the drag ends on an endpoint of a line joined
    /// from its origin, then the check. Play boards count moves by colour and sound and highlight instead.
    /// </summary>
    protected virtual void OnTouchEnded()
    {
        if (LetterTable.IsEndpoint(GameData[endNumber]) && Model.ConnectsOrReturns(GameData[endNumber], OriginalNumber, OriginalNumber))
            Moves++;
        startObject = endObject = null;
        checkLevelCompleted();
        isLoop = isEnd = false;
        ShowJoinedNow(checkLineCompleted());
    }

    /// <summary>The tools' joined count; a board put back by undo or redo shows it too.</summary>
    protected void ShowJoinedNow(int joined)
    {
        if (checkCompltetdtext != null)
            checkCompltetdtext.text = CountText.Of(joined);
    }

    /// <summary>Draws, takes back or refuses the step from <c>startObject</c> to <c>endObject</c>.</summary>
    public void DrawLine()
    {
        if (startObject == null || endObject == null)
            return;
        int s = BoardNames.CellOf(startObject.name), e = BoardNames.CellOf(endObject.name);
        var model = Model;

        // Back over the last step (a segment's name does not say its colour, so any colour's).
        int back = model.Find(e, s);
        if (back >= 0)
        {
            model.SetTint(s, BoardModel.Plain);
            model.RemoveAt(back);
            model.ClearTintIfBare(e);
            if (LetterTable.IsPath(GameData[s]))
                GameData[s] = '#';
            isEnd = false;
            isEndObject = null;
            return;
        }
        // Where the finished endpoint is not remembered, the walk below still cuts back a finished line.
        if (model.Find(s, e) >= 0 || (RemembersFinishedEndpoint && isEnd))
            return;

        char own = char.ToUpperInvariant(GameData[e]);
        for (int i = 0; i < model.SegmentCount; i++)
        {
            var step = model.SegmentAt(i);
            if (step.Color != own)
                continue;
            if (step.From == e)
            {
                // Back onto a cell of its own line from which the line goes on.
                isLoop = true;
                break;
            }
            // Standing on the finished partner endpoint and wanting to leave it.
            if (step.To == s && LetterTable.IsEndpoint(GameData[startNumber]) && startNumber != OriginalNumber)
                FinishAtPartner();
        }
        if (isLoop)
        {
            model.CutAfter(e);
            isLoop = false;
            return;
        }
        if (isEnd)
            return;

        model.Lay(startValue, s, e);
    }
}
