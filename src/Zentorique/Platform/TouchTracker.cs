using System.Numerics;

namespace Zentorique.Platform;

/// <summary>
/// Turns "is the finger down, and where" once a frame into touch phases. A press and release seen in
/// one frame becomes a began frame and then an ended frame, so buttons and the board both see a tap.
/// </summary>
public sealed class TouchTracker
{
    private bool _wasDown;
    private bool _endPending;
    private Vector2 _last;

    /// <summary>This frame's touch, or none while the finger is up.</summary>
    public Touch? Current { get; private set; }

    /// <summary>The next frame is the release of a quick click.</summary>
    public bool EndPending => _endPending;

    /// <param name="down">Held at the end of the frame.</param>
    /// <param name="pressedAndReleased">Went down and up again within the frame.</param>
    public void Next(bool down, bool pressedAndReleased, Vector2 position)
    {
        if (_endPending)
        {
            _endPending = false;
            // The release of last frame's quick click; a new press begins on the next frame.
            Current = new Touch(TouchPhase.Ended, _last);
            _wasDown = false;
            return;
        }

        if (down)
        {
            var phase = !_wasDown ? TouchPhase.Began : position != _last ? TouchPhase.Moved : TouchPhase.Stationary;
            Current = new Touch(phase, position);
            _last = position;
            _wasDown = true;
        }
        else if (_wasDown)
        {
            Current = new Touch(TouchPhase.Ended, position);
            _wasDown = false;
        }
        else if (pressedAndReleased)
        {
            Current = new Touch(TouchPhase.Began, position);
            _last = position;
            _endPending = true;
        }
        else
        {
            Current = null;
        }
    }
}
