/*
 * Checks the shortcut mapping as a truth table: a row gives the state of Ctrl, Shift, Z and Y in
 * that order, then the key expected, which is Key.None where the combination means nothing.
 */
using Zentorique.Desktop;
using Zentorique.Platform;

namespace Zentorique.Tests.Desktop;

public sealed class EditShortcutsTests
{
    [Theory]
    [InlineData(true, false, true, false, Key.Undo)]
    [InlineData(true, false, false, true, Key.Redo)]
    [InlineData(true, true, true, false, Key.Redo)]
    // Without Ctrl the letters are just letters; Ctrl+Shift+Y is no shortcut.
    [InlineData(false, false, true, false, Key.None)]
    [InlineData(false, true, false, true, Key.None)]
    [InlineData(true, true, false, true, Key.None)]
    [InlineData(true, false, false, false, Key.None)]
    public void Ctrl_Z_undoes_and_Ctrl_Y_or_Ctrl_Shift_Z_redo(bool control, bool shift, bool z, bool y, Key shortcut) =>
        Assert.Equal(shortcut, EditShortcuts.Of(control, shift, z, y));
}
