using System.Numerics;
using Raylib_cs;
using Zentorique.Platform;

namespace Zentorique.Desktop;

/// <summary>
/// The player's finger: the left mouse button, or the first point of a touch screen where raylib
/// reports one. Positions are window pixels.
/// </summary>
/// <remarks>
/// raylib keeps only the state of its last input poll, so a click that went down and up between two
/// polls would be gone by the frame's sample. The host therefore polls through <see cref="Poll"/>
/// several times while it waits for the next frame; what any of those polls saw counts for the next frame.
/// </remarks>
public sealed class RaylibInput : IInput
{
    private readonly TouchTracker _tracker = new();
    private readonly HashSet<int> _keysSinceSample = [];
    private readonly HashSet<int> _keys = [];
    private bool _downSinceSample;
    private Vector2 _downAt;

    /// <summary>Takes in the window's events now, remembering presses for the next frame.</summary>
    public void Poll()
    {
        Raylib.PollInputEvents();
        Record();
    }

    /// <summary>
    /// Whether the window's close button was pressed at any poll so far. raylib reports it only until its
    /// next poll, and the host polls several times a frame, so the request is kept here.
    /// </summary>
    public bool CloseRequested { get; private set; }

    /// <summary>Remembers what the latest poll saw: the finger down and where, the keys that went down, and a close request.</summary>
    private void Record()
    {
        if (Raylib.WindowShouldClose())
            CloseRequested = true;
        if (!_downSinceSample && IsDown())
        {
            _downSinceSample = true;
            _downAt = Position();
        }
        // raylib's queue of pressed keys lasts until its next poll; taking them out keeps each press once.
        for (int key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
            _keysSinceSample.Add(key);
    }

    public void Sample()
    {
        Record();
        bool down = IsDown();
        // Down at some poll since the last frame and up now: a click shorter than a frame, still a press and a release.
        bool clicked = _downSinceSample && !down;
        _tracker.Next(down, clicked, clicked ? _downAt : Position());
        _downSinceSample = false;
        _keys.Clear();
        _keys.UnionWith(_keysSinceSample);
        _keysSinceSample.Clear();
    }

    private static bool IsDown() => Raylib.GetTouchPointCount() > 0 || Raylib.IsMouseButtonDown(MouseButton.Left);

    private static Vector2 Position() => Raylib.GetTouchPointCount() > 0 ? Raylib.GetTouchPosition(0) : Raylib.GetMousePosition();

    public int touchCount => _tracker.Current.HasValue ? 1 : 0;

    public Touch GetTouch(int index) =>
        index == 0 && _tracker.Current is { } touch ? touch : throw new ArgumentOutOfRangeException(nameof(index));

    public Vector2? pointerPosition => Raylib.IsCursorOnScreen() ? Raylib.GetMousePosition() : null;

    public bool GetKeyDown(Key key) => key switch
    {
        Key.Undo or Key.Redo => EditShortcuts.Of(
            Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl),
            Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift),
            Pressed(KeyboardKey.Z), Pressed(KeyboardKey.Y)) == key,
        _ => RaylibKeys.Of(key) is { } raylibKey && Pressed(raylibKey),
    };

    // Pressed at any poll since the last frame's sample.
    private bool Pressed(KeyboardKey key) => _keys.Contains((int)key);
}
