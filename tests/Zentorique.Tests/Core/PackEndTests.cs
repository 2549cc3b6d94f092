/*
 * Covers the two ends of a 120-level pack: which buttons and keys work there, and what the result
 * card says once the last level is solved. The tests open a board at a chosen level, act through
 * keys or drawn lines, and read the buttons' interactable flags and the card's text. The result
 * card test also fills in the best-move records first, because its message depends on them.
 */
using Zentorique.Core;
using Zentorique.Platform;
using Zentorique.Tests.Fixtures;
using static Zentorique.Tests.Fixtures.FixtureLevels;

namespace Zentorique.Tests.Core;

public sealed class PackEndTests
{
    [Theory]
    [InlineData(1, false, true)]
    [InlineData(60, true, true)]
    [InlineData(120, true, false)]
    public void Prev_is_faded_on_the_first_level_and_Next_on_the_last(int level, bool prev, bool next)
    {
        using var play = BoardPlay.Level(Columns5, level);

        Assert.Equal(prev, Interactable(play, "PrevButton"));
        Assert.Equal(next, Interactable(play, "NextButton"));
    }

    /// <summary>
    /// A key can arrive even though its button is faded, so the half-drawn line and the move count
    /// show whether the board was reloaded.
    /// </summary>
    [Theory]
    [InlineData(1, Key.P)]
    [InlineData(120, Key.N)]
    public void The_key_of_a_faded_end_button_leaves_the_board_in_progress_alone(int level, Key key)
    {
        using var play = BoardPlay.Level(Columns5, level);
        play.Drag(0, 5, 10);

        play.Host.PressKey(key);
        play.Host.Step(2);

        Assert.Equal(["Line0-5", "Line5-10"], play.Segments());
        Assert.Equal(1, play.Board.Moves);
    }

    public static TheoryData<int, int, string, bool> LastLevels => new()
    {
        // Every other level of the 9x9 pack solved before: the pack is done.
        { 9, 0, GameControl.EveryLevelSolved, false },
        { 9, 1, "Last level of the pack: 1 level still unsolved.", false },
        { 9, 7, "Last level of the pack: 7 levels still unsolved.", false },
        // The last level of a smaller pack leads on to the next pack.
        { 5, 0, "", true },
    };

    [Theory]
    [MemberData(nameof(LastLevels))]
    public void After_the_last_level_of_all_the_result_card_says_what_is_left_instead_of_offering_it_again(
        int side, int unsolved, string message, bool next)
    {
        string level = Columns(side);
        var packs = new FixturePacks().With(side, 120, level);
        using var play = BoardPlay.Open(side, 120, s =>
        {
            // Index i holds level i + 1, and −1 marks it unsolved. With unsolved = 7, levels 1 to
            // 7 get −1 and levels 8 to 119 get 20. Level 120 is left out because DrawSolution
            // solves it below.
            var records = s.LevelBestMoves(side);
            for (int i = 0; i < 119; i++)
                records[i] = i < unsolved ? -1 : 20;
        }, resources: packs);

        play.DrawSolution(level);

        Assert.True(play.Board.LevelCompleted.gameObject.activeSelf);
        Assert.Equal(message, play.World.Find("PackEndText")!.GetComponent<Text>()!.text);
        Assert.Equal(next, Interactable(play, "ResultNextButton"));
    }

    private static bool Interactable(BoardPlay play, string button) =>
        play.World.Find(button)!.GetComponent<Button>()!.interactable;
}
