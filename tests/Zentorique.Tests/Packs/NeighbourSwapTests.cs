using Zentorique.PackSolver;
using Zentorique.PackSolver.Boards;

namespace Zentorique.Tests.Packs;

public class NeighbourSwapTests
{
    // Every board the quick check throws out must truly have a second solution, or the generator
    // would lose unique boards for nothing; and it must catch some, or it is only cost.
    [Theory]
    [InlineData(9, 9)]
    [InlineData(6, 7)]
    [InlineData(7, 8)]
    public void Boards_it_flags_have_a_second_solution(int side, int pairs)
    {
        var rng = new SplitMix64((ulong)side);
        var swap = new NeighbourSwap(side);
        var solver = new PathSolver(side);
        int flagged = 0, unique = 0;
        for (int round = 0; round < 300; round++)
        {
            var cover = new PathCover(side, rng);
            for (int i = 0; i < 20 * side * side; i++)
                cover.Step(pairs);
            if (cover.Count != pairs || cover.ShortestLength() < 3)
                continue;
            string solved = cover.ToLevel();
            var proof = solver.Run(solved);
            if (swap.HasSecondSolution(solved))
            {
                flagged++;
                Assert.True(proof.Solutions >= 2, $"flagged but unique: {solved}");
            }
            else if (proof.IsUnique)
                unique++;
        }
        Assert.True(flagged > 0 && unique > 0, $"flagged {flagged}, unique {unique}");
    }
}
