using Zentorique.PackSolver;

namespace Zentorique.Tests.Packs;

public class SolvedLevelCheckTests
{
    [Theory]
    [InlineData("ABCDEabcdeabcdeabcdeABCDE")]   // five columns
    [InlineData("AaaBcCabcAaBcccC")]
    public void Sound_levels_pass(string level)
    {
        Assert.Null(SolvedLevelCheck.FindFault(level));
    }

    [Theory]
    [InlineData("ABCDEabcdeabcdeabcdeABCD", LevelFaultKind.NotSquare)]
    [InlineData("ABCDEabcdeab#deabcdeABCDE", LevelFaultKind.EmptyCell)]
    [InlineData("ABCDEabcdeab-deabcdeABCDE", LevelFaultKind.BadCharacter)]
    [InlineData("ABCDEabcdeabcdeabcdeABCDA", LevelFaultKind.EndpointCount)]  // three A, one E
    [InlineData("ABCDEabcdeabcdeabcdeabcdE", LevelFaultKind.EndpointCount)]  // path cells of colours without two endpoints
    [InlineData("AAbBbbbbb", LevelFaultKind.TooShort)]                       // endpoints side by side
    [InlineData("AaaBcCabcAaBcccC", null)]
    [InlineData("AccBaCcbaAcBaacC", LevelFaultKind.TouchesItself)]           // A's endpoint meets its own path cell
    [InlineData("AaBBbbbAa", LevelFaultKind.LineBroken)]                     // A's halves are not joined
    [InlineData("AaaAbbbbBbbBabbb", LevelFaultKind.StrayCell)]               // an "a" among the b's
    public void Each_fault_is_named(string level, LevelFaultKind? expected)
    {
        Assert.Equal(expected, SolvedLevelCheck.FindFault(level)?.Kind);
    }
}
