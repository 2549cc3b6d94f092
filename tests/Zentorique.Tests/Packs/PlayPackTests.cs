/*
 * Checks the shipped packs for side lengths 5 to 9, running each test once per side. The layout
 * test reads the raw text; the others take level strings through ShippedPacks and check letters,
 * soundness, uniqueness, rated difficulty and repeats. Levels are numbered from 1, so level n sits
 * at index n - 1. The uniqueness and rating tests compute in parallel and assert afterwards in
 * level order.
 */
using Zentorique.Core;
using Zentorique.Levels;
using Zentorique.PackBuilder;
using Zentorique.PackSolver;
using Zentorique.PackSolver.Rating;

namespace Zentorique.Tests.Packs;

/// <summary>The five shipped play packs, as the game reads them.</summary>
public class PlayPackTests
{
    public static TheoryData<int> Sides => [5, 6, 7, 8, 9];

    [Theory]
    [MemberData(nameof(Sides))]
    public void Layout_is_header_level_string_empty_line_with_bare_line_feeds(int side)
    {
        string text = ShippedPacks.Text(LevelPack.ResourceName(side));
        var lines = LevelPack.SplitLines(text);

        Assert.All(text, ch => Assert.True(ch is '\n' or (>= ' ' and <= '~'), $"character {(int)ch}"));
        // Three lines per level, plus the empty string left after the last line feed. Level 2, for
        // example, has its header at index 3, its string at 4 and its empty line at 5.
        Assert.Equal(3 * LevelLines.LevelsPerPack + 1, lines.Length);
        Assert.Equal("", lines[^1]);
        for (int n = 1; n <= LevelLines.LevelsPerPack; n++)
        {
            Assert.Equal($"Level {n} :", lines[3 * (n - 1)]);
            Assert.Equal(side * side, lines[3 * (n - 1) + 1].Length);
            Assert.Equal("", lines[3 * (n - 1) + 2]);
        }
    }

    [Theory]
    [MemberData(nameof(Sides))]
    public void Every_level_has_its_tables_pairs_in_letters_from_A(int side)
    {
        var levels = ShippedPacks.SingleLineLevels(LevelPack.ResourceName(side));
        for (int n = 1; n <= levels.Length; n++)
        {
            int pairs = LevelLines.Pairs(side, n);
            var letters = levels[n - 1].Where(char.IsAsciiLetterUpper).Distinct().Order().ToArray();

            Assert.True(pairs <= 10, $"level {n}");
            Assert.Equal(Enumerable.Range(0, pairs).Select(i => (char)('A' + i)), letters);
            // This total alone would let three A and one B pass; the soundness test catches that
            // as a wrong endpoint count.
            Assert.Equal(2 * pairs, levels[n - 1].Count(char.IsAsciiLetterUpper));
        }
    }

    [Theory]
    [MemberData(nameof(Sides))]
    public void Every_level_is_a_sound_solved_board(int side)
    {
        var levels = ShippedPacks.SingleLineLevels(LevelPack.ResourceName(side));
        for (int n = 1; n <= levels.Length; n++)
            Assert.True(SolvedLevelCheck.FindFault(levels[n - 1]) == null,
                $"level {n}: {SolvedLevelCheck.FindFault(levels[n - 1])?.Message}");
    }

    [Theory]
    [MemberData(nameof(Sides))]
    public void Every_level_has_exactly_one_solution(int side)
    {
        var levels = ShippedPacks.SingleLineLevels(LevelPack.ResourceName(side));
        // AsOrdered keeps results[n - 1] matched to level n, and a solver per level keeps the
        // parallel runs from sharing one instance.
        var results = levels.AsParallel().AsOrdered().Select(level => new PathSolver(side).Run(level)).ToList();
        for (int n = 1; n <= levels.Length; n++)
        {
            var result = results[n - 1];
            Assert.True(result.IsUnique, $"level {n} has {result.Solutions} solutions");
            // Uniqueness is asserted first: with a rival filling, Found[0] need not be the stored
            // solution.
            Assert.Equal(levels[n - 1], result.Found[0]);
        }
    }

    [Theory]
    [MemberData(nameof(Sides))]
    public void The_pack_climbs_on_the_rater_and_the_rater_reaches_every_stored_solution(int side)
    {
        var levels = ShippedPacks.SingleLineLevels(LevelPack.ResourceName(side));
        // Each level is rated on its own, so the levels are rated side by side.
        var ratings = levels.AsParallel().AsOrdered().Select(level => DifficultyRater.Rate(level, side)).ToList();
        for (int n = 1; n <= levels.Length; n++)
            Assert.Equal(levels[n - 1], ratings[n - 1].Solution);

        var figures = CurveFigures.Of(side, LevelLines.For(side), ratings);

        Assert.Empty(figures.Failures());
    }

    [Theory]
    [MemberData(nameof(Sides))]
    public void No_two_levels_are_one_puzzle_turned_mirrored_or_recoloured(int side)
    {
        var levels = ShippedPacks.SingleLineLevels(LevelPack.ResourceName(side));

        // The first level of a repeated group is kept, so a failure shows the level string itself
        // rather than a count.
        var repeats = levels.GroupBy(LevelSymmetry.PuzzleKey).Where(g => g.Count() > 1).Select(g => g.First());
        Assert.Empty(repeats);
    }
}
