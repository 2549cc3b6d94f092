using System.Numerics;
using Zentorique.Platform;

namespace Zentorique.Desktop;

/// <summary>
/// While a script runs, its touches replace the mouse: each frame takes the state the script queued,
/// and a finger the script pressed and has not lifted stays down where it was. Real keys still count.
/// </summary>
public sealed class ScriptedDesktopInput(IInput device) : IInput
{
    private Touch? _queued;
    private Key _queuedKey;
    private Touch? _current;
    private Key _key;

    public bool Scripting { get; set; } = true;

    public void Queue(TouchPhase phase, Vector2 position) => _queued = new Touch(phase, position);

    public void QueueKey(Key key) => _queuedKey = key;

    public void Sample()
    {
        device.Sample();
        _key = _queuedKey;
        _queuedKey = Key.None;
        _current = _queued ?? (_current is { phase: TouchPhase.Began or TouchPhase.Moved or TouchPhase.Stationary } held
            ? new Touch(TouchPhase.Stationary, held.position)
            : null);
        _queued = null;
    }

    public int touchCount => Scripting ? (_current.HasValue ? 1 : 0) : device.touchCount;

    public Touch GetTouch(int index)
    {
        if (!Scripting)
            return device.GetTouch(index);
        return index == 0 && _current is { } touch ? touch : throw new ArgumentOutOfRangeException(nameof(index));
    }

    public bool GetKeyDown(Key key) => (key != Key.None && _key == key) || device.GetKeyDown(key);
}
