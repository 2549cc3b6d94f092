using System.Numerics;
using Zentorique.Platform;

namespace Zentorique.Scripting;

/// <summary>
/// Input from a script or a test, one queued frame at a time, on either host. A finger pressed and
/// not lifted stays down where it was (stationary) in frames that queue no touch. While
/// <see cref="Scripting"/> is on, the queued touches replace the device's; its keys always count.
/// </summary>
public sealed class ScriptedInput(IInput? device = null) : IInput
{
    private readonly Queue<Frame> _frames = new();
    // A quick click goes through the same rule as the window's mouse: began now, ended next frame.
    private readonly TouchTracker _quickClicks = new();
    private Touch? _current;
    private Key _key;

    private readonly record struct Frame(Touch? Touch, Key Key, bool QuickClick);

    public bool Scripting { get; set; } = true;

    /// <summary>Frames queued and not yet taken.</summary>
    public bool HasPending => _frames.Count > 0 || _quickClicks.EndPending;

    /// <summary>A frame with this touch (or none: a held finger stays down) and a key that went down.</summary>
    public void Enqueue(Touch? touch, Key key = Key.None) => _frames.Enqueue(new Frame(touch, key, false));

    public void Enqueue(TouchPhase phase, Vector2 position) => Enqueue(new Touch(phase, position));

    /// <summary>A frame in which the finger went down and up again at one point.</summary>
    public void EnqueueQuickClick(Vector2 position) =>
        _frames.Enqueue(new Frame(new Touch(TouchPhase.Began, position), Key.None, true));

    public void Sample()
    {
        device?.Sample();
        if (_quickClicks.EndPending)
        {
            _quickClicks.Next(false, false, default);
            (_current, _key) = (_quickClicks.Current, Key.None);
            return;
        }
        var next = _frames.TryDequeue(out var queued) ? queued : default;
        _key = next.Key;
        if (next.QuickClick)
        {
            _quickClicks.Next(false, true, next.Touch!.Value.position);
            _current = _quickClicks.Current;
        }
        else
        {
            _current = next.Touch ?? (_current is { phase: TouchPhase.Began or TouchPhase.Moved or TouchPhase.Stationary } held
                ? new Touch(TouchPhase.Stationary, held.position)
                : null);
        }
    }

    public int touchCount => Scripting || device == null ? (_current.HasValue ? 1 : 0) : device.touchCount;

    public Touch GetTouch(int index)
    {
        if (!Scripting && device != null)
            return device.GetTouch(index);
        return index == 0 && _current is { } touch ? touch : throw new ArgumentOutOfRangeException(nameof(index));
    }

    /// <summary>A pointer resting with no finger down, for hover looks; the finger wins while one is down.</summary>
    public Vector2? Hover { get; set; }

    /// <summary>While scripting, the script's finger is the pointer, so hover looks show where it is.</summary>
    public Vector2? pointerPosition => Scripting || device == null ? _current?.position ?? Hover : device.pointerPosition;

    public bool GetKeyDown(Key key) => (key != Key.None && _key == key) || (device?.GetKeyDown(key) ?? false);
}
