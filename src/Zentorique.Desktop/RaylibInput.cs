using System.Numerics;
using Raylib_cs;
using Zentorique.Platform;

namespace Zentorique.Desktop;

/// <summary>
/// The player's finger: the left mouse button, or the first point of a touch screen where raylib
/// reports one. Positions are window pixels.
/// </summary>
public sealed class RaylibInput : IInput
{
    private readonly TouchTracker _tracker = new();

    public void Sample()
    {
        bool touchScreen = Raylib.GetTouchPointCount() > 0;
        bool down = touchScreen || Raylib.IsMouseButtonDown(MouseButton.Left);
        // A click shorter than a frame still counts as a press and a release.
        bool clicked = !down && Raylib.IsMouseButtonPressed(MouseButton.Left);
        Vector2 position = touchScreen ? Raylib.GetTouchPosition(0) : Raylib.GetMousePosition();
        _tracker.Next(down, clicked, position);
    }

    public int touchCount => _tracker.Current.HasValue ? 1 : 0;

    public Touch GetTouch(int index) =>
        index == 0 && _tracker.Current is { } touch ? touch : throw new ArgumentOutOfRangeException(nameof(index));

    public Vector2? pointerPosition => Raylib.IsCursorOnScreen() ? Raylib.GetMousePosition() : null;

    public bool GetKeyDown(Key key) => key switch
    {
        Key.Undo or Key.Redo => EditShortcuts.Of(
            Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl),
            Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift),
            Raylib.IsKeyPressed(KeyboardKey.Z), Raylib.IsKeyPressed(KeyboardKey.Y)) == key,
        _ => RaylibKeys.Of(key) is { } raylibKey && Raylib.IsKeyPressed(raylibKey),
    };
}
