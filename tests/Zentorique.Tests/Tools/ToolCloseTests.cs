/*
 * Checks what Escape does on the authoring tools' screens, by pressing keys on the headless host
 * and reading which objects are shown and whether the world was asked to quit. Each host is
 * disposed when its test method ends, before Dispose removes the folder.
 */
using Zentorique.Platform;
using Zentorique.Tests.Store;

namespace Zentorique.Tests.Tools;

/// <summary>Escape on a tool's screen answers as on the game's pages: it asks whether to close the tool.</summary>
public sealed class ToolCloseTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("editor")]
    [InlineData("tester")]
    [InlineData("generator")]
    [InlineData("modifier")]
    public void Escape_asks_whether_to_close_Escape_again_stays_and_Enter_closes(string tool)
    {
        using var open = ToolHost.OpenTool(tool, _folder.Path);
        open.Host.PressKey(Key.Escape);
        Assert.True(open.IsShown("MsgCloseTool"));
        Assert.False(open.World.QuitRequested);

        open.Host.PressKey(Key.Escape);
        Assert.False(open.IsShown("MsgCloseTool"));
        Assert.False(open.World.QuitRequested);

        // The previous Escape dismissed the question, so this one has to raise it again before
        // Enter has anything to confirm.
        open.Host.PressKey(Key.Escape);
        open.Host.PressKey(Key.Enter);
        Assert.True(open.World.QuitRequested);
    }

    [Fact]
    public void Escape_that_closes_a_picture_over_the_tool_asks_nothing()
    {
        using var open = ToolHost.OpenTester(1);
        open.Host.Tap("SolutionButton");
        Assert.True(open.IsShown("StoredSolution"));

        open.Host.PressKey(Key.Escape);
        // One Escape is used up by the picture, so it must not also reach the close question.
        Assert.False(open.IsShown("StoredSolution"));
        Assert.False(open.IsShown("MsgCloseTool"));
    }
}
