using System.Numerics;
using Zentorique.Core;
using Zentorique.Platform;

namespace Zentorique.Tools;

// Setup mode: a tap on a square toggles an endpoint of the current letter there. Pairs are not
// enforced; that is the designer's business, and completion will not come without them.
internal abstract partial class LevelEditor
{
    /// <summary>The letters the editor places: A to K.</summary>
    public const char LastPlaceable = 'K';

    private void SetupStep()
    {
        if (Input.touchCount == 0 || GameData.Length == 0)
            return;
        var touch = Input.GetTouch(0);
        if (touch.phase != TouchPhase.Began)
            return;
        var hit = CastTouchRay(TouchPoint(touch));
        if (hit == null || hit.tag != BoardNames.SquareTag)
            return;
        ToggleEndpoint(BoardNames.CellOf(hit.name), hit);
        RefreshCheck();
    }

    private void ToggleEndpoint(int cell, GameObject square)
    {
        if (Find(BoardNames.Dot(cell)) is { } dot)
        {
            RecordChange();
            Destroy(dot);
            GameData[cell] = '#';
            return;
        }
        if (CreateValue < 'A' || CreateValue > LastPlaceable || Dot[CreateValue] is null)
            return;
        RecordChange();
        PlaceDot(cell, CreateValue, square);
    }

    private void PlaceDot(int cell, char letter, GameObject square)
    {
        // At the square's own place and depth.
        var at = square.position;
        Instantiate(Dot[letter]!, new Vector3(at.X, at.Y, at.Z), gameObject.eulerAngles).name = BoardNames.Dot(cell);
        GameData[cell] = letter;
    }

    /// <summary>A state put back may have other endpoints than the cells had before: the dots follow.</summary>
    private void ShowEndpoints(string before)
    {
        for (int k = 0; k < GameData.Length; k++)
        {
            char was = before[k], now = GameData[k];
            if (was == now || !(LetterTable.IsEndpoint(was) || LetterTable.IsEndpoint(now)))
                continue;
            if (LetterTable.IsEndpoint(was) && Find(BoardNames.Dot(k)) is { } dot)
                Destroy(dot);
            if (LetterTable.IsEndpoint(now) && Dot[now] != null && Find(BoardNames.Square(k)) is { } square)
                PlaceDot(k, now, square);
        }
    }
}
