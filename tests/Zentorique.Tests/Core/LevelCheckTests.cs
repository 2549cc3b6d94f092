/*
 * Checks which level strings are accepted, and what the player sees when one is not. The first two
 * theories call LevelCheck.Problem directly, where null means playable and any other result is the
 * reason. The remaining tests open a whole game on a bad or missing level and expect the same
 * outcome from both: a "Level not found" title and no squares in the scene.
 */
using Zentorique.Core;
using Zentorique.Platform;
using Zentorique.Tests.Support;

namespace Zentorique.Tests.Core;

public sealed class LevelCheckTests
{
    // Five colours, one per column: the smallest sound 5x5 level.
    private const string Good = "ABCDE" + "abcde" + "abcde" + "abcde" + "ABCDE";

    [Theory]
    [InlineData(Good)]
    [InlineData(Good + "\r")]
    [InlineData("A###A" + "#####" + "#####" + "#####" + "#####")] // an unsolved board still plays
    [InlineData("APPa#" + "####A" + "#####" + "#####" + "#####")] // letters up to P
    public void A_playable_level_has_no_problem(string level) => Assert.Null(LevelCheck.Problem(level));

    /// <summary>
    /// 23 letters fill no square, as 4x4 needs 16 and 5x5 needs 25. Where two colours are at fault
    /// the first in the alphabet is expected: in the row with both e and f lacking endpoints, f
    /// comes first by cell, yet E is named.
    /// </summary>
    [Theory]
    [InlineData("", "empty")]
    [InlineData("ABCDEabcdeabcdeabcdeABC", "square")] // 24 cells once read as 4x4
    [InlineData("ABCDEabcdeabcdeabcdeABCDQ", "\"Q\"")] // an endpoint letter past P
    [InlineData("ABCDEabcdeabcdeabcde ABCD", "\" \"")]
    [InlineData("ABCDEabcdeabcdeabcdeABCD\u0007", "U+0007")] // quoted, never printed raw
    [InlineData("ABCDEabcdeabcdeabcdeABCDA", "colour A: 3 endpoints")]
    [InlineData("ABCDEabcdeabcdeabcdeABCD#", "colour E: 1 endpoints")]
    [InlineData("ABCD#abcdfabcdeabcdeABCD#", "colour E: no endpoints")]
    [InlineData("ABCD#abcd#abcdfabcd#ABCD#", "colour F: no endpoints")]
    public void A_broken_level_is_refused_with_its_reason(string level, string reason)
    {
        var problem = LevelCheck.Problem(level);

        Assert.NotNull(problem);
        Assert.Contains(reason, problem);
    }

    [Theory]
    [InlineData("ABCDEabcdeabcdeabcdeABCDQ")]
    [InlineData("ABCDEabcdeabcdeabcdeABC")]
    public void A_broken_pack_level_shows_level_not_found_with_the_reason_and_plays_on(string level)
    {
        using var host = GameHost.OpenLevel(level);
        var board = GameControl.control!;

        Assert.Equal("Level not found", board.Titletext.text);
        Assert.Equal(LevelCheck.Problem(level), board.Dimensiontext.text);
        Assert.Contains(host.Log.Errors, e => e.Contains("could not be found") && e.Contains(LevelCheck.Problem(level)!));
        Assert.Null(host.World.Find("S0"));
        Assert.True(board.isStop);
        Assert.Null(host.World.Find("Status")); // no star or check for a level that is not there
        // Estimates a label's width as 0.6 of the font size per character, so 20 characters at
        // size 30 need 360. The 0.01 only absorbs float rounding.
        Assert.All(new[] { board.Titletext, board.Dimensiontext },
            label => Assert.True(label.text.Length * label.fontSize * 0.6f <= label.gameObject.rect!.Value.W + 0.01f, $"\"{label.text}\" overflows its box"));

        // Where the board would be, a drag and the hint button must do no harm.
        host.Press(new System.Numerics.Vector2(540, 960));
        host.Move(new System.Numerics.Vector2(640, 960));
        host.Release(new System.Numerics.Vector2(640, 960));
        board.Hint();
        host.Step(3);
        Assert.Null(host.World.Find("S0"));
    }

    [Fact]
    public void A_pack_without_level_5_does_not_open_level_50_in_its_place()
    {
        // Leaves out level 5 but keeps 50 to 59, whose headers also begin with "Level 5", so a
        // search by prefix alone would open one of them.
        var levels = Enumerable.Range(1, 60).Where(n => n != 5).Select(n => $"Level {n} :\n{Good}\n");
        using var host = GameHost.Open(5, 5, resources: new Pack(string.Join("\n", levels)));

        Assert.Equal("Level not found", GameControl.control!.Titletext.text);
        Assert.Null(host.World.Find("S0"));
    }

    /// <summary>
    /// Answers only for the 5x5 pack's resource name; any other name gets null.
    /// </summary>
    private sealed class Pack(string text) : ITextResources
    {
        public string? Load(string name) => name == LevelPack.ResourceName(5) ? text : null;
    }
}
