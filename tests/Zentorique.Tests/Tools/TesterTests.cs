/*
 * Drives the level tester as a player would: a test opens a level, taps buttons or plays a drag,
 * and then reads the screen texts, the scene's objects and the tester's board. Drags are short
 * scripts of press, move and release steps (p, m, r) on cell indexes, which run row by row from 0.
 * Most level data comes from a small fixture pack, so a test knows the exact board. Selected level
 * and board are also read through the static Settings.control and CreateLevels.control.
 */
using Zentorique.Core;
using Zentorique.Headless;
using Zentorique.Platform;
using Zentorique.Store;
using Zentorique.Tests.Fixtures;
using Zentorique.Tools;

namespace Zentorique.Tests.Tools;

public sealed class TesterTests
{
    /// <summary>A tester pack holding one 5x5 level of five rows, A at 0 and 4 … E at 20 and 24.</summary>
    private sealed class RowsPack : ITextResources
    {
        /// <summary>
        /// The grid marks endpoints with upper-case letters and empty cells with "#"; the solution
        /// fills the path cells in lower case. Level 1 is the only level, which the test of a
        /// lacking level depends on.
        /// </summary>
        private const string Text =
            "Level 1 :\nSize 5x5\nA###A\nB###B\nC###C\nD###D\nE###E\nPairs 5\nSolution\n" +
            "AaaaA\nBbbbB\nCcccC\nDdddD\nEeeeE\n\n";

        /// <summary>
        /// Only the tester's pack is replaced. Other names still load from the embedded resources.
        /// </summary>
        public string? Load(string name) => name == CreateLevels.PackName ? Text : new EmbeddedTextResources().Load(name);
    }

    /// <summary>
    /// Row 1 gives "p5 m5 m6 m7 m8 m9 r9", a drag from the left endpoint to the right one that
    /// joins the pair.
    /// </summary>
    private static string RowDrag(int row) =>
        $"p{row * 5} m{row * 5} m{row * 5 + 1} m{row * 5 + 2} m{row * 5 + 3} m{row * 5 + 4} r{row * 5 + 4}";

    /// <summary>
    /// At either end the level stays where it is and the note says so. A step that succeeds, even
    /// one that arrives at an end such as 49 to 50, leaves the note empty.
    /// </summary>
    [Theory]
    [InlineData("NextButton", 50, 50, "Level 50 is the last level")]
    [InlineData("NextButton", 49, 50, "")]
    [InlineData("PrevButton", 1, 1, "Level 1 is the first level")]
    [InlineData("PrevButton", 2, 1, "")]
    public void TheLevelButtons_StayWithinOneToFifty_AndSayWhereTheyStandAtTheEnds(string button, int from, int to, string note)
    {
        using var tool = ToolHost.OpenTester(from);

        tool.Host.Tap(button);
        tool.Host.Step();

        Assert.Equal(to, Settings.control!.SelectedLevel);
        Assert.Equal("Level " + to, tool.Text("Titletext"));
        Assert.Equal(note, tool.Text("NoteText"));
    }

    /// <summary>
    /// Rows are counted from 1, so DD###D-style surplus in the D row is reported as row 4. In the
    /// second grid the extra A stands in the C row. In the third both E and F appear once, and E is
    /// the one named.
    /// </summary>
    [Theory]
    [InlineData("A###A\nB###B\nC###C\nD###DD\nE###E\n", "row 4 has 6 cells")]
    [InlineData("A###A\nB###B\nC#A#C\nD###D\nE###E\n", "letter A appears 3 times")]
    [InlineData("A###A\nB###B\nC###C\nD###D\nE###F\n", "letter E appears once")]
    public void ABrokenLevel_NamesItsExactCause(string grid, string cause)
    {
        string pack = "Level 1 :\nSize 5x5\n" + grid + "Pairs 5\nSolution\nAaaaA\n\n";
        using var tool = ToolHost.OpenTester(1, new FixtureTexts(new() { [CreateLevels.PackName] = pack }));

        Assert.Equal("No board: " + cause, tool.Text("Linestext"));
        Assert.Contains(tool.Host.Log.Errors, e => e.Contains(cause, StringComparison.Ordinal));
    }

    [Fact]
    public void ShowSolution_DrawsTheStoredSolutionBesideTheBoard()
    {
        using var tool = ToolHost.OpenTester(1, new RowsPack());

        tool.Host.Tap("SolutionButton");

        Assert.True(tool.IsShown("StoredSolution"));
        Assert.Equal("Solution of level 1", tool.Text("StoredSolutionCaption"));
        Assert.Equal("E", tool.Text("StoredSolutionGrid24Letter"));
        // A 5x5 solution has cells 0 to 24, so there must be no square 25.
        Assert.Null(tool.World.Find("StoredSolutionGrid25"));
        // Lower-case letters would mean drawn path cells: showing the solution must leave the
        // played board untouched.
        Assert.DoesNotContain(tool.Tester.GameData, char.IsAsciiLetterLower);
    }

    [Fact]
    public void OnADesignersPack_ItOpensTheLevelAskedFor_AndItsLastLevelIsThePacksLast()
    {
        using var host = new HeadlessHost(Zentorique.Scenes.GameScenes.Catalog());
        string pack = Path.Combine(host.DataFolder, "Mine.txt");
        File.WriteAllText(pack, PackEntry.Format(1, "AaaaABbbbBCcccCDdddDEeeeE") + PackEntry.Format(2, "ABCDEabcdeabcdeabcdeABCDE"));
        Zentorique.Scenes.ToolScenes.Open(host.World, "tester", new Zentorique.Scenes.StartupOptions(null, 2) { PackPath = pack });
        host.Step();

        Assert.Equal("Level 2", Text(host, "Titletext"));
        // The pack stores solved boards, so the path cells have to be blanked for play: the 15
        // lower-case cells of rows 1 to 3 become "#" and the two endpoint rows stay.
        Assert.Equal("ABCDE" + new string('#', 15) + "ABCDE", new string(CreateLevels.control!.GameData));
        host.Tap("NextButton");
        Assert.Equal("Level 2 is the last level", Text(host, "NoteText"));
        host.Tap("SolutionButton");
        Assert.Equal("A", Text(host, "StoredSolutionGrid0Letter"));
        // Cell 5 is a path cell, a lower-case "a", and gets no letter object, unlike the endpoint
        // in cell 0.
        Assert.Null(host.World.Find("StoredSolutionGrid5Letter"));
    }

    private static string Text(HeadlessHost host, string name) => host.World.Find(name)!.GetComponent<Text>()!.text;

    [Fact]
    public void ASixBySixLevel_HasThirtySixSquaresAtTheToolsDepth()
    {
        using var tool = ToolHost.OpenTester(2);

        Assert.Equal("6x6", tool.Text("Dimensiontext"));
        for (int k = 0; k < 36; k++)
            Assert.Equal(-5f, tool.World.Find(BoardNames.Square(k))!.position.Z);
        Assert.Null(tool.World.Find(BoardNames.Square(36)));
        // Dots are found by name, a "D" followed only by digits, and inactive ones are left out.
        foreach (var dot in tool.World.Objects.Where(o => o.name.Length > 1 && o.name[0] == 'D' && o.name[1..].All(char.IsAsciiDigit) && o.activeSelf))
            Assert.Equal(-5f, dot.position.Z);
    }

    [Fact]
    public void ATouchJustAboveTheTopRow_StartsOnTheTopCellOfItsColumn()
    {
        using var tool = ToolHost.OpenTester(1, new RowsPack());

        // The press lands above cell 4, outside the board, and has to count as cell 4. The drag
        // then leaves one segment for each cell entered, named from the cell left to the cell
        // reached.
        tool.Play("p^4 m^4 m3 m2 r2");

        Assert.Equal(4, tool.Tester.OriginalNumber);
        Assert.Equal(["Line4-3", "Line3-2"], Segments(tool));
    }

    [Fact]
    public void AMove_IsADragThatEndsOnAnEndpointOfALineItJoined()
    {
        using var tool = ToolHost.OpenTester(1, new RowsPack());

        tool.Play(RowDrag(0));
        Assert.Equal(1, tool.Tester.Moves);
        // This drag stops at cell 7, in the middle of B's row, so it joins nothing and both counts
        // stay at 1.
        tool.Play("p5 m5 m6 m7 r7");
        Assert.Equal(1, tool.Tester.Moves);
        Assert.Equal("1", tool.Text("checkCompltetdtext"));
    }

    [Fact]
    public void ASolvedLevel_OpensThePanelAndLeavesTheProgressLineAsItStood()
    {
        using var tool = ToolHost.OpenTester(1, new RowsPack());
        for (int r = 0; r < 4; r++)
            tool.Play(RowDrag(r));
        Assert.Equal("lines:4/5     moves: 4", tool.Text("Linestext"));

        tool.Play(RowDrag(4));

        Assert.True(tool.IsShown("LevelCompleted"));
        // The last drag finishes the level, yet this text still shows four lines and four moves.
        // The separate completed count below does reach 5.
        Assert.Equal("lines:4/5     moves: 4", tool.Text("Linestext"));
        Assert.Equal("5", tool.Text("checkCompltetdtext"));
    }

    [Fact]
    public void ALevelThePackLacks_ShowsAnEmptyBoardWithANote()
    {
        using var tool = ToolHost.OpenTester(7, new RowsPack());

        // A board with no lines has none left to draw, so a press and release must not be taken
        // for a solved level.
        tool.Play("px rx");

        Assert.Null(tool.World.Find(BoardNames.Square(0)));
        Assert.StartsWith("No board: ", tool.Text("Linestext"));
        Assert.False(tool.IsShown("LevelCompleted"));
        Assert.Single(tool.Host.Log.Errors, e => e.Contains("Level 7", StringComparison.Ordinal));
    }

    /// <summary>
    /// A segment's name carries two cell indexes, as in "Line4-3"; a name without them gives a
    /// negative index and is passed over. Erased segments may still be listed as inactive or
    /// destroyed objects, so those are skipped too.
    /// </summary>
    private static List<string> Segments(ToolHost tool) =>
        tool.World.Objects.Where(o => BoardNames.FromIndex(o.name) >= 0 && BoardNames.ToIndex(o.name) >= 0 && o.activeSelf && !o.IsDestroyed)
            .Select(o => o.name).ToList();

    [Fact]
    public void Undo_takes_back_the_last_line_and_redo_draws_it_again()
    {
        using var tool = ToolHost.OpenTester(1, new RowsPack());
        tool.Play(RowDrag(0));
        tool.Play(RowDrag(1));

        tool.Host.Tap("UndoButton");
        // Undo clears only the second row's path. Its endpoints at cells 5 and 9 remain, and so
        // does the first row's line.
        Assert.Equal("AaaaAB###B", new string(tool.Tester.GameData, 0, 10));
        Assert.Equal(["Line0-1", "Line1-2", "Line2-3", "Line3-4"], tool.Segments());
        tool.Host.PressKey(Key.Redo);
        Assert.Equal("AaaaABbbbB", new string(tool.Tester.GameData, 0, 10));
        Assert.Null(tool.Tester.SceneDifference());
    }
}
