/*
 * Presses keys on a running board and checks the effect as well as the key named in the matching
 * button's tooltip. Each test opens its own BoardPlay and steps the host after most presses, so
 * the game has handled the key before its state is read.
 */
using Zentorique.Core;
using Zentorique.Platform;
using Zentorique.Tests.Core;
using Zentorique.Tests.Fixtures;

namespace Zentorique.Tests.FrontEnd;

/// <summary>The board screen's keys, each pressing the button whose hover text names it.</summary>
public sealed class BoardShortcutTests
{
    [Theory]
    [InlineData(Key.N, "NextButton", 6)]
    [InlineData(Key.P, "PrevButton", 4)]
    public void N_and_P_step_to_the_next_and_previous_level(Key key, string button, int level)
    {
        using var play = BoardPlay.Open(6, 5);

        play.Host.PressKey(key);
        play.Host.Step(2);

        // Starting from level 5, N must give 6 and P must give 4, in the settings and in the title
        // alike.
        Assert.Equal(level, play.Settings.SelectedLevel);
        Assert.Equal("L" + level, GameControl.control!.Titletext.text);
        Assert.Contains("(" + key + ")", Tooltip(play, button));
    }

    [Fact]
    public void R_restarts_the_level_and_H_asks_for_a_hint()
    {
        using var play = BoardPlay.Level(FixtureLevels.Columns5, FixtureLevels.FivePairLevel);
        // Draws only part of column A. The check that segments exist keeps the later empty check
        // from passing on a board that was never touched.
        play.Drag(0, 5, 10);
        Assert.NotEmpty(play.Segments());

        play.Host.PressKey(Key.R);
        play.Host.Step(2);
        Assert.Empty(play.Segments());

        play.Host.PressKey(Key.H);
        play.Host.Step();
        Assert.NotNull(play.World.Find("Msg_UseHints"));
        Assert.Contains("(R)", Tooltip(play, "RestartButton"));
        Assert.Contains("(H)", Tooltip(play, "HintButton"));

        // Escape answers the pop-up first, and only then leaves the board.
        play.Host.PressKey(Key.Escape);
        Assert.Null(play.World.Find("Msg_UseHints"));
        Assert.Equal("Game", play.World.activeSceneName);
    }

    private static string Tooltip(BoardPlay play, string button) => play.World.Find(button)!.GetComponent<Button>()!.tooltip;
}
