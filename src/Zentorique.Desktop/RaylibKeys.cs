/*
 * Translates the game's keys one to one into raylib's, so that RaylibInput.GetKeyDown can look
 * each up among the presses it gathered.
 */
using Raylib_cs;
using Zentorique.Platform;

namespace Zentorique.Desktop;

internal static class RaylibKeys
{
    /// <summary>
    /// A key without an arm gives null, which GetKeyDown reports as not pressed; Undo and Redo
    /// never get here from it, being matched there as Ctrl chords.
    /// </summary>
    public static KeyboardKey? Of(Key key) => key switch
    {
        Key.F => KeyboardKey.F,
        Key.Escape => KeyboardKey.Escape,
        Key.Space => KeyboardKey.Space,
        Key.Enter => KeyboardKey.Enter,
        Key.Backspace => KeyboardKey.Backspace,
        Key.Left => KeyboardKey.Left,
        Key.Right => KeyboardKey.Right,
        Key.Up => KeyboardKey.Up,
        Key.Down => KeyboardKey.Down,
        Key.R => KeyboardKey.R,
        Key.H => KeyboardKey.H,
        Key.N => KeyboardKey.N,
        Key.P => KeyboardKey.P,
        Key.W => KeyboardKey.W,
        Key.A => KeyboardKey.A,
        Key.S => KeyboardKey.S,
        Key.D => KeyboardKey.D,
        Key.M => KeyboardKey.M,
        Key.O => KeyboardKey.O,
        Key.K => KeyboardKey.K,
        _ => null,
    };
}
