/*
 * Replays queued frames: each Sample call takes one, and the touch and key queries answer from it
 * until the next call.
 */
using System.Numerics;

namespace Zentorique.Platform.Headless;

/// <summary>Input for tests and tools: one queued touch state or key press per frame.</summary>
public sealed class ScriptedInput : IInput
{
    private readonly Queue<(Touch? Touch, Key Key)> _frames = new();
    private Touch? _current;
    private Key _key;

    public void Enqueue(Touch? touch, Key key = Key.None) => _frames.Enqueue((touch, key));

    public void Enqueue(TouchPhase phase, Vector2 position) => Enqueue(new Touch(phase, position));

    public bool HasPending => _frames.Count > 0;

    public void Sample()
    {
        // An empty queue clears both, so the last touch or key does not repeat.
        if (_frames.TryDequeue(out var next))
            (_current, _key) = next;
        else
            (_current, _key) = (null, Key.None);
    }

    public int touchCount => _current.HasValue ? 1 : 0;

    public Touch GetTouch(int index) => _current ?? throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>
    /// None stands for no press, so asking for it gives false even on an idle frame.
    /// </summary>
    public bool GetKeyDown(Key key) => key != Key.None && _key == key;
}
