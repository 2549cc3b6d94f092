using Zentorique.PackSolver;
using Zentorique.Tools;

namespace Zentorique.PackBuilder;

/// <summary>
/// Turns a sound level into a draft with one flaw by a small edit a designer might leave half done: an
/// endpoint handed over to a neighbouring line, or a line shortened with its old end cell given the
/// wrong colour. Only an edit whose result shows just that flaw, and fails the screening trace the way
/// that flaw does, is kept.
/// </summary>
internal static class DraftMaker
{
    /// <returns>The draft, or null when no edit of this level gives the flaw.</returns>
    public static string? Make(string level, DraftFlaw flaw, SplitMix64 rng)
    {
        var candidates = (flaw == DraftFlaw.StrayCell ? StrayEdits(level) : HandOverEdits(level)).ToList();
        rng.Shuffle(candidates);
        return candidates.FirstOrDefault(draft => Shows(draft, flaw));
    }

    public static bool Shows(string draft, DraftFlaw flaw)
    {
        var fault = SolvedLevelCheck.FindFault(draft);
        var verdict = ScreeningCheck.Judge(draft);
        return flaw switch
        {
            DraftFlaw.TouchesItself => fault?.Kind == LevelFaultKind.TouchesItself
                && verdict is not (ScreeningVerdict.Good or ScreeningVerdict.BackToStart),
            DraftFlaw.BackToStart => fault?.Kind == LevelFaultKind.TouchesItself && verdict == ScreeningVerdict.BackToStart,
            _ => fault?.Kind == LevelFaultKind.StrayCell && verdict == ScreeningVerdict.CellsLeft,
        };
    }

    /// <summary>Every way to move an endpoint of one line onto the neighbouring end of another.</summary>
    private static IEnumerable<string> HandOverEdits(string level)
    {
        var geometry = BoardGeometry.ForLevel(level);
        var lines = LinePaths.Of(level);
        foreach (var (giver, moved, shortened) in CuttableEnds(lines))
        {
            foreach (var (taker, takerPath) in lines)
            {
                if (taker == giver) continue;
                foreach (bool atStart in new[] { true, false })
                {
                    if (!geometry.Adjacent(moved, atStart ? takerPath[0] : takerPath[^1])) continue;
                    var edited = new Dictionary<char, List<int>>(lines)
                    {
                        [giver] = shortened,
                        [taker] = atStart ? [moved, .. takerPath] : [.. takerPath, moved],
                    };
                    yield return LinePaths.Draw(level.Length, edited);
                }
            }
        }
    }

    /// <summary>Every way to cut an end cell off a line and leave it in a colour none of its neighbours has.</summary>
    private static IEnumerable<string> StrayEdits(string level)
    {
        var geometry = BoardGeometry.ForLevel(level);
        var lines = LinePaths.Of(level);
        foreach (var (letter, cut, shortened) in CuttableEnds(lines))
        {
            var edited = new Dictionary<char, List<int>>(lines) { [letter] = shortened };
            foreach (char other in lines.Keys)
            {
                if (other == letter) continue;
                if (geometry.NeighboursOf(cut).Any(y => char.ToUpperInvariant(level[y]) == other)) continue;
                var text = level.ToCharArray();
                text[cut] = char.ToLowerInvariant(other);
                yield return LinePaths.Draw(level.Length, edited, text);
            }
        }
    }

    /// <summary>
    /// Both ends of every line that keeps three cells or more without one: the line's letter, the end
    /// cell, and the line without it. The first endpoint's end comes first.
    /// </summary>
    private static IEnumerable<(char Letter, int End, List<int> Shortened)> CuttableEnds(Dictionary<char, List<int>> lines)
    {
        foreach (var (letter, path) in lines)
        {
            if (path.Count < 4) continue;
            yield return (letter, path[0], path[1..]);
            yield return (letter, path[^1], path[..^1]);
        }
    }
}
