/*
 * Pins down what the path solver reports for flat square boards, where '#' is an empty cell, a
 * capital is an endpoint and a small letter is a path cell. Fixed boards check the solution count,
 * the strings found and whether the search was complete; others run into a limit or are refused.
 * The last test compares the plain and the look-ahead search with a brute-force count on seeded
 * random boards.
 */
using Zentorique.PackSolver;

namespace Zentorique.Tests.Packs;

public class PathSolverTests
{
    [Theory]
    [InlineData("A##A")]        // diagonal pair on 2x2: either way leaves a cell empty
    [InlineData("A#B###B#A")]   // crossing diagonals
    [InlineData("ABBA")]        // two diagonal pairs on 2x2 would have to cross
    public void Boards_with_no_filling_have_no_solution(string board)
    {
        var result = PathSolver.Solve(board);

        Assert.Equal(0, result.Solutions);
        Assert.True(result.Complete);
        Assert.Empty(result.Found);
    }

    [Fact]
    public void A_unique_board_gives_its_one_solution()
    {
        // Needs branching: propagation alone does not settle it.
        var result = PathSolver.Solve("AB##C###A########BC######");

        Assert.True(result.IsUnique);
        Assert.Equal("ABccCabcAaabccaabBCaaaaaa", Assert.Single(result.Found));
        Assert.True(result.Nodes > 1);
    }

    [Fact]
    public void A_second_solution_through_a_line_touching_itself_counts()
    {
        // The sound filling is the first; the rival's lines A and C touch themselves sideways.
        var result = PathSolver.Solve("A##B#C###A#B###C", limit: 5);

        Assert.Equal(2, result.Solutions);
        Assert.Contains("AaaBcCabcAaBcccC", result.Found);
        Assert.Contains("AccBaCcbaAcBaacC", result.Found);
        // The level check faults this rival, yet the solver has to count it: a board is unique
        // only if no self-touching filling exists either.
        Assert.Equal(LevelFaultKind.TouchesItself, SolvedLevelCheck.FindFault("AccBaCcbaAcBaacC")?.Kind);
        Assert.Null(SolvedLevelCheck.FindFault("AaaBcCabcAaBcccC"));
    }

    [Fact]
    public void Two_solutions_are_found_and_the_search_stops_at_the_limit()
    {
        // A limit of 5 is above the two fillings that exist, so this run exhausts the search; a
        // limit of 1 stops the next one early.
        var two = PathSolver.Solve("A#A######", limit: 5);
        var capped = PathSolver.Solve("A#A######", limit: 1);

        Assert.Equal(2, two.Solutions);
        Assert.True(two.Complete);
        Assert.Equal(1, capped.Solutions);
    }

    [Fact]
    public void Path_cells_of_a_solved_string_are_ignored()
    {
        Assert.Equal(PathSolver.Solve("AB##C###A########BC######").Found,
            PathSolver.Solve("ABccCabcAaabccaabBCaaaaaa").Found);
    }

    [Fact]
    public void Giving_up_at_the_node_limit_proves_nothing()
    {
        // This is the solved form of the board shown above to be unique, so only the node limit
        // can keep IsUnique false.
        var result = new PathSolver(5).Run("ABccCabcAaabccaabBCaaaaaa", 2, nodeLimit: 1);

        Assert.False(result.Complete);
        Assert.False(result.IsUnique);
    }

    [Theory]
    [InlineData("ABCDE###############ABCDE", 0, true, 1)]     // straight columns: the first node settles every cell
    [InlineData("A#######################A", 5, false, 0)]    // one pair on an open board: nothing is settled at first
    [InlineData("A#######################A", int.MaxValue, true, 2)]
    public void Giving_up_when_the_first_node_leaves_too_much_open_proves_nothing(string board, int open, bool complete, int solutions)
    {
        var result = new PathSolver(5, lookAhead: true).Run(board, 2, openAfterFirstNode: open);

        // In the last case the solution limit of 2 is reached and Complete is still true. It turns
        // false when the search gives up, as with 5 open cells allowed on a board with 23 empty
        // ones.
        Assert.Equal(complete, result.Complete);
        Assert.Equal(solutions, result.Solutions);
    }

    [Theory]
    [InlineData("A#A")]          // not square
    [InlineData("A###")]         // one endpoint alone
    [InlineData("AAA######")]    // three endpoints of one colour
    [InlineData("A#A#.####")]    // a character that is no cell
    public void Malformed_boards_are_refused(string board)
    {
        Assert.Throws<ArgumentException>(() => PathSolver.Solve(board));
    }

    [Fact]
    public void Counts_agree_with_brute_force_on_random_small_boards()
    {
        var random = new Random(20260);
        for (int trial = 0; trial < 1500; trial++)
        {
            int side = 3 + random.Next(3);
            int cells = side * side;
            // Pairs run from 1 to 4, or to 5 on side 5. The fullest 3x3 board has 8 endpoints in 9
            // cells, so the places never run out.
            int pairs = 1 + random.Next(side == 5 ? 5 : 4);
            var board = Enumerable.Repeat('#', cells).ToArray();
            // Sorting the cell numbers by random keys gives distinct places, so no endpoint
            // overwrites another; colour c takes places 2c and 2c + 1.
            var places = Enumerable.Range(0, cells).OrderBy(_ => random.Next()).Take(2 * pairs).ToArray();
            for (int c = 0; c < pairs; c++)
                board[places[2 * c]] = board[places[2 * c + 1]] = (char)('A' + c);
            string text = new(board);

            var result = PathSolver.Solve(text, limit: 3);
            var lookingAhead = new PathSolver(side, lookAhead: true).Run(text, limit: 3);

            // Brute force gets the same cap of 3; with different limits, a board of many fillings
            // would give unequal counts.
            int expected = BruteForceCount.Solutions(text, 3);
            Assert.True(expected == result.Solutions, $"board {text}");
            Assert.True(expected == lookingAhead.Solutions, $"board {text}, looking ahead");
            foreach (string found in result.Found)
                Assert.True(SolvedLevelCheck.FindFault(found) is null or { Kind: LevelFaultKind.TouchesItself or LevelFaultKind.TooShort }, found);
        }
    }
}
