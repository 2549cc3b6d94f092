using System.Numerics;

namespace Zentorique.Platform;

public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }

public readonly record struct Touch(TouchPhase phase, Vector2 position);

/// <summary>Keys the game asks about; Undo and Redo are the host's editing shortcuts (Ctrl+Z, Ctrl+Y).</summary>
public enum Key { None, F, Escape, Space, Enter, Backspace, Left, Right, Up, Down, R, H, N, P, Undo, Redo, W, A, S, D, M, O, K }

/// <summary>What the host's input device reports for the current frame.</summary>
public interface IInput
{
    /// <summary>Called once at the start of every frame to take a fresh sample.</summary>
    void Sample();

    int touchCount { get; }
    Touch GetTouch(int index);
    bool GetKeyDown(Key key);

    /// <summary>Where the pointer is, pressed or not, for hover looks; none where the device has no such pointer.</summary>
    Vector2? pointerPosition => null;
}
