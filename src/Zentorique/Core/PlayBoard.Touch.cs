using System.Numerics;
using Zentorique.Platform;

namespace Zentorique.Core;

// Where play boards draw differently from the core: a drag starts on the touched cell with a
// sound and a pointer, a finished endpoint is remembered, and the lift counts a move by colour,
// plays the joined-line sound and highlights the line.
internal abstract partial class PlayBoard
{
    protected override bool RemembersFinishedEndpoint => true;

    protected override bool TakesUpFirstCellAsTouch => true;

    /// <summary>The touched cell's colour becomes the drag's; an endpoint sounds, A..J get a pointer.</summary>
    protected override void StartDrag(GameObject hit, Vector3 point)
    {
        char c = GameData[OriginalNumber];
        Motion.EndCut();
        if (LetterTable.IsEndpoint(c))
        {
            PlaySound(FirstTapSound);
            Motion.Pulse(OriginalNumber);
        }
        if (c == '#')
        {
            currentColor = '#';
            return;
        }
        currentColor = char.ToUpperInvariant(c);
        if (Pointer[currentColor] is { } pointer)
            ObjectPointer = Instantiate(pointer, new Vector3(point.X, point.Y, Depths.Pointer), gameObject.eulerAngles);
        startObject = Find(hit.name);
        startNumber = OriginalNumber;
        startValue = c;
    }

    /// <summary>The finger lifted: joined-line sound, reset, move count, highlight, completion.</summary>
    protected override void OnTouchEnded()
    {
        if (checkLineCompleted() > LineCountsForSound)
        {
            PlaySound(LineFinishSound);
            if (currentColor != '#' && Motion.IsJoined(currentColor))
                Motion.Flash(currentColor);
        }
        LineCountsForSound = 0;
        Motion.EndLead();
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
        if (HighlightSquare[color] != null)
            Model.Highlight(color);
    }

    /// <summary>A square shows its colour's highlight, or the plain square.</summary>
    protected internal override void ShowTint(int cell, char tint) => SetSquareSprite(cell, SpriteOf(tint));

    protected internal override bool ShowsTint(int cell, char tint) =>
        Find(BoardNames.Square(cell))?.spriteRenderer is not { } renderer || renderer.sprite == SpriteOf(tint);

    private Sprite SpriteOf(char tint) => tint == BoardModel.Plain ? OriginalSquare : HighlightSquare[tint] ?? OriginalSquare;

    protected void SetSquareSprite(int cell, Sprite sprite)
    {
        var square = Find(BoardNames.Square(cell));
        if (square?.spriteRenderer is { } renderer)
            renderer.sprite = sprite;
    }

    private LineMotion? _motion;

    /// <summary>How the lines move on screen as the model changes.</summary>
    internal LineMotion Motion => _motion ??= new LineMotion(this);

    protected internal override void AfterChange(BoardChange change, GameObject? segment) => Motion.Follow(change, segment);
}
