/*
 * Checks how script text becomes a list of commands, and how faulty text or an unsuitable file is
 * refused. Parse is given text directly, with an optional name that leads its error messages,
 * while Load is given a path and must refuse a bad file before its commands matter. Both report
 * failure as a ScriptFileException, and the tests compare its message because that is what the
 * user reads.
 */
using System.Numerics;
using Zentorique.Platform;
using Zentorique.Scripting;
using Zentorique.Tests.Support;

namespace Zentorique.Tests.Scripting;

public class GameScriptTests
{
    [Fact]
    public void EveryCommandIsReadWithItsLineNumber()
    {
        var commands = GameScript.Parse(
            """
            # open the level
            tap Start Button
            press 12
            move 13   # one cell right
            release 13
            pressat 10 20.5
            moveat 11 21
            releaseat 12 22
            drag 0 1 2

            wait 30
            waitsec 1.5
            screenshot shots/board.png
            key F
            quit
            """);

        // The drag is filtered out here and its cells are compared one by one below, since it
        // carries a list.
        Assert.Equal(
        [
            new ScriptCommand.Tap(2, "Start Button"),
            new ScriptCommand.TouchCell(3, TouchPhase.Began, 12),
            new ScriptCommand.TouchCell(4, TouchPhase.Moved, 13),
            new ScriptCommand.TouchCell(5, TouchPhase.Ended, 13),
            new ScriptCommand.TouchAt(6, TouchPhase.Began, new Vector2(10, 20.5f)),
            new ScriptCommand.TouchAt(7, TouchPhase.Moved, new Vector2(11, 21)),
            new ScriptCommand.TouchAt(8, TouchPhase.Ended, new Vector2(12, 22)),
            new ScriptCommand.WaitFrames(11, 30),
            new ScriptCommand.WaitSeconds(12, 1.5f),
            new ScriptCommand.Screenshot(13, Path.GetFullPath("shots/board.png")),
            new ScriptCommand.PressKey(14, Key.F),
            new ScriptCommand.Quit(15),
        ], commands.Where(c => c is not ScriptCommand.Drag));
        // The drag is the eighth command, so index 7; comments and blank lines yield no command
        // and do not shift the index.
        var drag = Assert.IsType<ScriptCommand.Drag>(commands[7]);
        Assert.Equal([0, 1, 2], drag.Cells);
    }

    [Theory]
    [InlineData("jump 3", "line 1: unknown command \"jump\"")]
    [InlineData("tap", "line 1: tap needs an object name")]
    [InlineData("press", "line 1: press needs one cell number")]
    [InlineData("press 1 2", "line 1: press needs one cell number")]
    [InlineData("move -1", "line 1: \"-1\" is not a cell number")]
    [InlineData("drag", "line 1: drag needs at least one cell number")]
    [InlineData("drag 1 x", "line 1: \"x\" is not a cell number")]
    [InlineData("pressat 10", "line 1: pressat needs a point: X Y in window pixels")]
    [InlineData("wait", "line 1: wait needs a number of frames")]
    [InlineData("waitsec -1", "line 1: waitsec needs a number of seconds")]
    [InlineData("screenshot", "line 1: screenshot needs a file path")]
    [InlineData("key Q", "line 1: key needs one of F, Escape, Space, Enter, Backspace, Left, Right, Up, Down, R, H, N, P, Undo, Redo, W, A, S, D, M, O, K")]
    [InlineData("key 1", "line 1: key needs one of F, Escape, Space, Enter, Backspace, Left, Right, Up, Down, R, H, N, P, Undo, Redo, W, A, S, D, M, O, K")]
    [InlineData("quit now", "line 1: quit takes nothing")]
    [InlineData("wait 1\n\n  # note\nwait x", "line 4: wait needs a number of frames")]
    public void AFaultyLineIsNamed(string script, string message)
    {
        var error = Assert.Throws<ScriptFileException>(() => GameScript.Parse(script, "play.txt"));

        // The name given to Parse leads the message, followed by a space and the line number.
        Assert.Equal("play.txt " + message, error.Message);
    }

    [Fact]
    public void AMissingScriptFileIsAnOptionError()
    {
        var path = Path.Combine(Path.GetTempPath(), "zentorique-no-such-script.txt");

        var error = Assert.Throws<ScriptFileException>(() => GameScript.Load(path));

        // Only the start is compared, leaving the rest of the message free to give a reason.
        Assert.StartsWith($"cannot read the script \"{path}\"", error.Message);
    }

    /// <summary>Files a stranger can name as the script: each refused in one line, none read without bound or waited on.</summary>
    [UnixTheory]
    [InlineData("folder", "the script \"{0}\" is a folder, not a file")]
    [InlineData("empty", "the script \"{0}\" is empty, or not a regular file")]
    [InlineData("endless device", "the script \"/dev/zero\" is empty, or not a regular file")]
    [InlineData("pipe", "the script \"{0}\" is empty, or not a regular file")]
    [InlineData("link to a device", "the script \"{0}\" is empty, or not a regular file")]
    [InlineData("too large", "the script \"{0}\" is larger than 1024 KiB")]
    public void AScriptThatIsNotASmallRegularFileIsRefused(string kind, string message)
    {
        // Each case gets a new folder, so entries from different cases cannot collide at the same
        // script path.
        var folder = Directory.CreateTempSubdirectory("zentorique-script-").FullName;
        try
        {
            string path = Path.Combine(folder, "script.txt");
            switch (kind)
            {
                case "folder": Directory.CreateDirectory(path); break;
                case "empty": File.WriteAllText(path, ""); break;
                // Nothing is created in the folder for this case; the path itself is pointed at
                // the device.
                case "endless device": path = "/dev/zero"; break;
                // The mode is octal 600, read and write for the owner only. A result of 0 means
                // the pipe exists, which the case depends on.
                case "pipe": Assert.Equal(0, Mkfifo(path, 0b110_000_000)); break;
                case "link to a device": File.CreateSymbolicLink(path, "/dev/zero"); break;
                // Each "wait 1\n" is 7 bytes, and one repeat more than fits passes the limit: for
                // 1024 KiB, 1,048,576 / 7 + 1 = 149,797 repeats give 1,048,579 bytes, 3 too many.
                // The commands are valid, so only the size can cause the refusal.
                case "too large": File.WriteAllText(path, string.Concat(Enumerable.Repeat("wait 1\n", GameScript.MaxBytes / 7 + 1))); break;
            }

            var error = Assert.Throws<ScriptFileException>(() => GameScript.Load(path));

            // The placeholder takes the path as it was given, so a link is reported under its own
            // name and not its target's. The device row has no placeholder and passes through
            // unchanged.
            Assert.Equal(string.Format(message, path), error.Message);
        }
        finally
        {
            // Deleting recursively removes the link itself and leaves the device it points to
            // alone.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void AGarbageScriptIsNamedWithItsBytesEscaped()
    {
        // Control characters stand in both the script and its name, because both end up in the
        // message and could otherwise act on a terminal that prints it.
        var error = Assert.Throws<ScriptFileException>(() => GameScript.Parse("\u001b]0;owned\u0007\u0000 1\n", "bad\u001b.txt"));

        Assert.Equal("bad\\x1B.txt line 1: unknown command \"\\x1B]0;owned\\x07\\x00\"", error.Message);
        Assert.DoesNotContain(error.Message, c => char.IsControl(c));
    }

    /// <summary>
    /// Returns 0 on success and -1 on failure. It exists only on Unix, so it may be called only
    /// from a test limited to that platform.
    /// </summary>
    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int Mkfifo(string path, int mode);
}
