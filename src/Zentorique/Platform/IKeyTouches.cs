namespace Zentorique.Platform;

/// <summary>
/// Touches made from keys, such as a board's keyboard cursor: asked first in every frame's input
/// step, so the game sees them exactly as it sees a finger.
/// </summary>
public interface IKeyTouches
{
    KeyTouchFrame Take(IInput device);
}

/// <summary>
/// What the keys make of one frame: a touch that stands in for the device's, whether the device's
/// own touch is kept from the game (a press that interrupted a key touch, until it lifts), and the
/// key used up, which then presses no button.
/// </summary>
public readonly record struct KeyTouchFrame(Touch? Touch = null, bool HidesDevice = false, Key Claimed = Key.None);
