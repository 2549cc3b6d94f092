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
    }

    private void ToggleEndpoint(int cell, GameObject square)
    {
        if (Find(BoardNames.Dot(cell)) is { } dot)
        {
            Destroy(dot);
            GameData[cell] = '#';
            return;
        }
        if (CreateValue < 'A' || CreateValue > LastPlaceable || Dot[CreateValue] is not { } template)
            return;
        // At the square's own place and depth.
        var at = Find(square.name)!.position;
        Instantiate(template, new Vector3(at.X, at.Y, at.Z), gameObject.eulerAngles).name = BoardNames.Dot(cell);
        GameData[cell] = CreateValue;
    }
}
