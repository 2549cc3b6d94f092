/*
 * Checks the designer pack against the list of planned drafts, which names the levels that are
 * meant to be flawed. Levels outside that list must satisfy both the fault finder and the
 * screening trace, while a listed one must fail both in the way its flaw predicts. A level is thus
 * excused by its number alone, and the list and the pack have to change together.
 */
using Zentorique.PackBuilder;
using Zentorique.PackSolver;
using Zentorique.Tools;

namespace Zentorique.Tests.Packs;

/// <summary>"LinkLevels7x7": sound levels but for the planned drafts, each with its flaw.</summary>
public class DesignerPackTests
{
    private static string[] Levels() => ShippedPacks.SingleLineLevels("LinkLevels7x7");

    [Fact]
    public void Holds_120_solved_7x7_levels_in_the_single_line_layout()
    {
        var lines = ShippedPacks.Lines("LinkLevels7x7");

        // Three lines per level, header, cells and blank, make 360, and one more line follows the
        // last level. Level 2 starts at index 3, with its cells at 4 and its blank at 5.
        Assert.Equal(361, lines.Length);
        for (int n = 1; n <= 120; n++)
        {
            Assert.Equal($"Level {n} :", lines[3 * (n - 1)]);
            Assert.Equal(49, lines[3 * (n - 1) + 1].Length);
            Assert.DoesNotContain('#', lines[3 * (n - 1) + 1]);
            Assert.Equal("", lines[3 * (n - 1) + 2]);
        }
    }

    [Fact]
    public void Levels_that_are_not_drafts_are_sound_and_pass_the_screening_trace()
    {
        var drafts = DesignerDrafts.Planned.Select(d => d.Level).ToHashSet();
        var levels = Levels();
        for (int n = 1; n <= levels.Length; n++)
        {
            if (drafts.Contains(n)) continue;
            Assert.True(SolvedLevelCheck.FindFault(levels[n - 1]) == null, $"level {n}");
            Assert.Equal(ScreeningVerdict.Good, ScreeningCheck.Judge(levels[n - 1]));
        }
    }

    [Fact]
    public void Each_draft_shows_its_flaw_and_fails_the_screening_trace()
    {
        var levels = Levels();
        // Two flaws have their own case below, so three distinct ones guarantee that the default
        // case runs too. Without this, a flaw missing from the list would go untested unnoticed.
        Assert.Equal(3, DesignerDrafts.Planned.Select(d => d.Flaw).Distinct().Count());
        foreach (var (n, flaw) in DesignerDrafts.Planned)
        {
            string draft = levels[n - 1];
            var fault = SolvedLevelCheck.FindFault(draft);
            var verdict = ScreeningCheck.Judge(draft);

            // Still a board a designer works on: every cell coloured, every letter twice as an endpoint.
            Assert.All(draft.Where(char.IsAsciiLetterUpper).GroupBy(ch => ch), g => Assert.Equal(2, g.Count()));
            Assert.NotEqual(ScreeningVerdict.Good, verdict);
            // The fault finder reports TouchesItself for both of the first two flaws, so only the
            // screening verdict tells them apart.
            switch (flaw)
            {
                case DraftFlaw.TouchesItself:
                    Assert.Equal(LevelFaultKind.TouchesItself, fault?.Kind);
                    Assert.NotEqual(ScreeningVerdict.BackToStart, verdict);
                    break;
                case DraftFlaw.BackToStart:
                    Assert.Equal(LevelFaultKind.TouchesItself, fault?.Kind);
                    Assert.Equal(ScreeningVerdict.BackToStart, verdict);
                    break;
                default:
                    Assert.Equal(LevelFaultKind.StrayCell, fault?.Kind);
                    Assert.Equal(ScreeningVerdict.CellsLeft, verdict);
                    break;
            }
        }
    }
}
