using Zentorique.PackSolver;

namespace Zentorique.Tests.Packs;

public class PathCoverTests
{
    [Fact]
    public void A_copied_cover_is_the_same_board_and_walks_on_alone()
    {
        var walked = new PathCover(9, new SplitMix64(3));
        for (int i = 0; i < 2000; i++)
            walked.Step(8);
        string before = walked.ToLevel();
        var copy = new PathCover(9, new SplitMix64(4));

        copy.CopyFrom(walked);
        Assert.Equal(before, copy.ToLevel());
        Assert.Equal(walked.Count, copy.Count);

        for (int i = 0; i < 2000; i++)
            copy.Step(8);
        Assert.Equal(before, walked.ToLevel());
        Assert.NotEqual(before, copy.ToLevel());
        // The copy's own books were taken over too: its moves keep every line whole and apart from itself.
        Assert.True(SolvedLevelCheck.FindFault(copy.ToLevel()) is null or { Kind: LevelFaultKind.TooShort });
    }
}
