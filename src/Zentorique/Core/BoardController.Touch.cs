using System.Numerics;
using Zentorique.Platform;

namespace Zentorique.Core;

// Drawing lines with the first touch: a touch on an endpoint starts its line afresh, a touch on a
// line continues it, each step onto a neighbour lays a segment, and crossing another colour cuts it.
public abstract partial class BoardController
{
    private static readonly Vector3 QuarterTurn = new(0, 0, 90);
    private const float PointerDepth = -4f;

    /// <summary>Where this board's line engine differs from classic play.</summary>
    protected virtual LineEngineOptions Options => LineEngineOptions.Classic;

    /// <summary>Counters and the solved-board check; each board has its own consequences.</summary>
    public abstract void checkLevelCompleted();

    /// <summary>Runs first in every frame, before the hint offer and the touch (the time trial's clock).</summary>
    protected virtual void OnFrameStart() { }

    protected internal override void Update()
    {
        OnFrameStart();
        var options = Options;
        if (options.UsesHintOffer)
            HintOfferStep();
        if ((options.UsesStop && isStop) || Input.touchCount == 0)
            return;
        HandleTouch(Input.GetTouch(0));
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
    protected GameObject? CastTouchRay(Vector3 point) => World.Raycast(new Vector2(point.X, point.Y), Options.RayDirection);

    private void OnTouchBegan(Vector3 point)
    {
        var hit = CastTouchRay(point);
        if (hit != null)
        {
            BeginAt(hit, point);
            return;
        }
        // Beside the board too, the sound at the lift compares with the lines joined now.
        if (Options.StartsDragOnTouchBegan)
            LineCountsForSound = checkLineCompleted();
    }

    /// <summary>A touch begins at a cell: its line is cleared from there, and the drag starts from it.</summary>
    private void BeginAt(GameObject hit, Vector3 point)
    {
        int k = BoardNames.CellOf(hit.name);
        OriginalNumber = k;
        var options = Options;
        if (options.PlaysSounds && LetterTable.IsEndpoint(GameData[k]))
            PlaySound(FirstTapSound);
        ClearLineFrom(k);
        if (!options.StartsDragOnTouchBegan)
            return;

        // Counted in the frame of the removal, so the segments just removed still count.
        LineCountsForSound = checkLineCompleted();
        char c = GameData[OriginalNumber];
        if (c == '#')
        {
            currentColor = '#';
            return;
        }
        currentColor = char.ToUpperInvariant(c);
        if (Pointer[currentColor] is { } pointer)
            ObjectPointer = Instantiate(pointer, new Vector3(point.X, point.Y, PointerDepth), gameObject.eulerAngles);
        startObject = Find(hit.name);
        startNumber = OriginalNumber;
        startValue = c;
    }

    private void OnTouchMoved(Vector3 point)
    {
        var hit = CastTouchRay(point);
        var options = Options;
        if (hit == null || (options.StartsDragOnTouchBegan && currentColor == '#'))
            return;
        // The pointer follows the finger only while the finger is over the board.
        if (ObjectPointer != null)
            ObjectPointer.position = new Vector3(point.X, point.Y, PointerDepth);

        int k = BoardNames.CellOf(hit.name);
        char c = GameData[k];
        var cell = Find(hit.name);
        char own = char.ToLowerInvariant(startValue);

        if (startObject == null)
        {
            // Only a drag that began off the board, or on a board that starts drags at the first move.
            if (c == '#')
                return;
            ClearLineFrom(k);
            if (options.StartsDragOnTouchBegan)
            {
                // Taken up as a touch on this cell would be: clearing keeps the line from branching
                // and stranding its cells, this cell as the origin keeps it from running on past its
                // partner, the baseline is the lines joined now, so the sound at the lift means a line
                // was joined, and the colour it draws is the colour the move rule counts.
                OriginalNumber = k;
                LineCountsForSound = checkLineCompleted();
                currentColor = char.ToUpperInvariant(c);
            }
            startObject = cell;
            startValue = c;
            startNumber = k;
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
                if (options.StartsDragOnTouchBegan)
                    LineCountsForSound--;
                CutLineAt(k);
            }
            startObject = endObject;
            startNumber = endNumber;
            endObject = cell;
            endNumber = k;
            // A finished line draws nothing while the drag is away from its partner endpoint.
            if (options.RemembersFinishedEndpoint && isEndObject != null && isEndObject != startObject)
                return;
            isEnd = CheckIfStartObjectEnds(startObject, startNumber, OriginalNumber);
            if (isEnd)
            {
                if (options.RemembersFinishedEndpoint)
                    isEndObject = startObject;
                DrawLine();
                return;
            }
        }

        if (!LetterTable.IsEndpoint(c))
            GameData[k] = own;
        DrawLine();
    }

    /// <summary>A drag from an endpoint starts its line afresh; from a line's cell, it continues from there.</summary>
    private void ClearLineFrom(int cell)
    {
        if (LetterTable.IsEndpoint(GameData[cell]))
            DeleteAllLine(getLines(cell));
        else if (LetterTable.IsPath(GameData[cell]))
            DeleteLine(cell, getLines(cell));
    }

    /// <summary>An endpoint of another colour blocks the way.</summary>
    private bool BlocksDrag(char c) => c != '#' && c != char.ToUpperInvariant(startValue) && !LetterTable.IsPath(c);

    /// <summary>Cuts another colour's line at a cell: everything after it, and the step into it.</summary>
    private void CutLineAt(int cell)
    {
        DeleteLine(cell, getLines(cell));
        DeletePreviousLine(cell);
    }

    /// <summary>The finger lifted: joined-line sound, reset, move count, highlight, completion.</summary>
    protected virtual void OnTouchEnded()
    {
        if (checkLineCompleted() > LineCountsForSound)
            PlaySound(LineFinishSound);
        LineCountsForSound = 0;
        startObject = endObject = isEndObject = null;
        isLoop = isEnd = false;
        if (ObjectPointer != null)
        {
            Destroy(ObjectPointer);
            ObjectPointer = null;
        }

        if (currentColor != '#')
        {
            if (currentColor != previousColor)
                Moves++;
            previousColor = currentColor;
            HighlightLine(currentColor);
        }
        checkLevelCompleted();
    }

    /// <summary>Fills the squares of a colour's segments with its highlight (A..J only).</summary>
    private void HighlightLine(char color)
    {
        if (!Options.ChangesSquareSprites || HighlightSquare[color] is not { } highlight)
            return;
        foreach (var step in FindGameObjectsWithTag(ColorTags.Of(color)!))
        {
            int f = BoardNames.FromIndex(step.name), t = BoardNames.ToIndex(step.name);
            if (f >= 0 && char.ToUpperInvariant(GameData[f]) == color)
                SetSquareSprite(f, highlight);
            if (t >= 0 && char.ToUpperInvariant(GameData[t]) == color)
                SetSquareSprite(t, highlight);
        }
    }

    /// <summary>Draws, takes back or refuses the step from <c>startObject</c> to <c>endObject</c>.</summary>
    public void DrawLine()
    {
        if (startObject == null || endObject == null)
            return;
        var options = Options;
        int s = BoardNames.CellOf(startObject.name), e = BoardNames.CellOf(endObject.name);

        // Back over the last step.
        var back = Find(BoardNames.Segment(e, s));
        if (back != null)
        {
            if (options.ChangesSquareSprites)
                SetSquareSprite(s, OriginalSquare);
            Destroy(back);
            ResetSquareIfBare(e);
            if (LetterTable.IsPath(GameData[s]))
                GameData[s] = '#';
            isEnd = false;
            if (options.RemembersFinishedEndpoint)
                isEndObject = null;
            return;
        }
        if (SegmentExists(s, e) || (options.RemembersFinishedEndpoint && isEnd))
            return;

        foreach (var step in getLines(e) ?? NoSegments)
        {
            if (BoardNames.FromIndex(step.name) == e)
            {
                // Back onto a cell of its own line from which the line goes on.
                isLoop = true;
                break;
            }
            if (BoardNames.ToIndex(step.name) == s && LetterTable.IsEndpoint(GameData[startNumber]) && startNumber != OriginalNumber)
            {
                // Standing on the finished partner endpoint and wanting to leave it.
                isEnd = true;
                if (options.RemembersFinishedEndpoint)
                    isEndObject = startObject;
            }
        }
        if (isLoop)
        {
            DeleteLine(e, getLines(e));
            isLoop = false;
            return;
        }
        if (isEnd)
            return;

        PlaceSegment(startValue, s, e, startObject.position, endObject.position, options.TouchSegmentDepth);
    }

    /// <summary>A segment of a colour midway between two cells, turned a quarter when they share a column.</summary>
    private void PlaceSegment(char color, int from, int to, Vector3 a, Vector3 b, float depth)
    {
        var position = new Vector3((a.X + b.X) / 2, (a.Y + b.Y) / 2, depth);
        var rotation = a.X == b.X ? QuarterTurn : gameObject.eulerAngles;
        Instantiate(Link[color]!, position, rotation).name = BoardNames.Segment(from, to);
    }
}
