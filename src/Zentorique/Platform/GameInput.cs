namespace Zentorique.Platform;

/// <summary>
/// The input the game sees this frame: the device's first touch unless the interface took it
/// (a press on a button, or any press while a modal layer such as a full-window ad is shown).
/// </summary>
public sealed class GameInput
{
    private Touch _touch;
    private bool _hasTouch;
    private IInput? _device;

    public int touchCount => _hasTouch ? 1 : 0;

    public Touch GetTouch(int index) =>
        _hasTouch && index == 0 ? _touch : throw new ArgumentOutOfRangeException(nameof(index));

    public bool GetKeyDown(Key key) => _device?.GetKeyDown(key) ?? false;

    internal void Set(IInput device, Touch? touch)
    {
        _device = device;
        _hasTouch = touch.HasValue;
        _touch = touch.GetValueOrDefault();
    }
}
