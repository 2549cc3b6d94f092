/*
 * Follows a board in the editor from its drawn lines through the check's verdict to a numbered
 * entry in a pack file. Verdicts and file writes do not finish within the tap that starts them, so
 * the tests wait for a verdict before they save and wait for pending writes before they read the
 * file. Both helpers run a frame after the wait, which brings the result to the screen texts.
 */
namespace Zentorique.Tests.Tools;

public sealed class SaveToPackTests
{
    /// <summary>
    /// Both boards are 4x4, written row by row with upper-case endpoints and lower-case path cells.
    /// In the first each colour fills a row, in the second a column, so the two never count as the
    /// same board.
    /// </summary>
    private const string RowsBoard = "AaaABbbBCccCDddD";
    private const string ColumnsBoard = "ABCDabcdabcdABCD";

    /// <summary>
    /// Pending writes are waited for first, so the file is not read too early. A pack that was
    /// never written reads as an empty string, which the refusal tests rely on.
    /// </summary>
    private static string PackText(ToolHost tool, int side = 4)
    {
        tool.Editor.PackFile(side).WaitForWrites();
        tool.Host.Step();
        string path = tool.Editor.PackFileFor(side);
        return File.Exists(path) ? File.ReadAllText(path) : "";
    }

    private static void WaitForVerdict(ToolHost tool)
    {
        tool.Editor.Check.WaitForVerdict();
        tool.Host.Step();
    }

    [Fact]
    public void The_check_under_the_board_follows_the_board_from_its_endpoints_to_its_verdict()
    {
        using var tool = ToolHost.OpenEditor();
        tool.Host.Tap("Create4x4Button");
        tool.Place('A', 0, 3);
        tool.Place('B', 4);
        // A has both endpoints, at cells 0 and 3. B has only cell 4, so it is reported as unpaired
        // until cell 7 is placed.
        Assert.Equal("Pairs: A; letter B placed once", tool.Text("EndpointsText"));
        Assert.Equal("Draw every line to check the board", tool.Text("CheckText"));

        tool.Place('B', 7);
        tool.Place('C', 8, 11);
        tool.Place('D', 12, 15);
        // Endpoints are placed in one mode and lines are drawn in the other, so the mode changes
        // before DrawRows.
        tool.Host.Tap("ModeButton");
        EditorBoards.DrawRows(tool);
        WaitForVerdict(tool);

        Assert.Equal("Pairs: A B C D", tool.Text("EndpointsText"));
        Assert.StartsWith("Good level: one solution", tool.Text("CheckText"));
    }

    [Fact]
    public void Undo_and_redo_of_the_last_line_take_the_verdict_back_and_bring_it_again()
    {
        using var tool = ToolHost.OpenEditor();
        EditorBoards.MakeRows(tool);
        WaitForVerdict(tool);
        tool.Host.Tap("CloseButton");

        tool.Host.Tap("UndoButton");
        // With one line gone the board is unfinished, so the old verdict must give way to the
        // prompt.
        Assert.Equal("Draw every line to check the board", tool.Text("CheckText"));

        tool.Host.Tap("RedoButton");
        WaitForVerdict(tool);
        Assert.StartsWith("Good level", tool.Text("CheckText"));
    }

    [Fact]
    public void Saved_boards_are_numbered_in_the_play_layout_in_the_pack_of_their_size()
    {
        using var tool = ToolHost.OpenEditor();
        EditorBoards.MakeRows(tool);
        WaitForVerdict(tool);
        tool.Host.Tap("CompletedSaveButton");
        Assert.Equal("Level 1 :\n" + RowsBoard + "\n\n", PackText(tool));

        EditorBoards.MakeColumns(tool);
        WaitForVerdict(tool);
        tool.Host.Tap("CompletedSaveButton");

        // The second board goes below the first under the next number, and the first entry keeps
        // its text.
        Assert.Equal("Level 1 :\n" + RowsBoard + "\n\nLevel 2 :\n" + ColumnsBoard + "\n\n", PackText(tool));
        Assert.Equal("Saved as level 2 of MyLevels4x4.txt", tool.Text("PackText"));
        Assert.EndsWith("MyLevels4x4.txt", tool.Editor.PackFileFor(4));
    }

    [Fact]
    public void A_board_already_in_the_pack_is_refused_and_the_pack_stays_as_it_was()
    {
        using var tool = ToolHost.OpenEditor();
        EditorBoards.MakeRows(tool);
        WaitForVerdict(tool);
        tool.Host.Tap("CompletedSaveButton");
        string once = PackText(tool);

        // The same board is saved a second time, now with the other save button. The refusal names
        // the level that already holds it.
        tool.Host.Tap("SaveToPackButton");

        Assert.Equal(once, PackText(tool));
        Assert.Equal("Not saved: MyLevels4x4.txt holds this board already, as level 1", tool.Text("PackText"));
    }

    [Fact]
    public void A_board_that_is_no_good_level_is_refused_with_its_reason()
    {
        using var tool = ToolHost.OpenEditor();
        EditorBoards.MakeHook(tool);
        WaitForVerdict(tool);

        tool.Host.Tap("CompletedSaveButton");

        Assert.Equal("Not saved: line D touches itself", tool.Text("PackText"));
        // The refused save created no pack file, so PackText gives the empty string.
        Assert.Equal("", PackText(tool));
        Assert.Contains("line D touches itself", tool.Text("CheckText"));
    }

    [Fact]
    public void An_unfinished_board_is_refused_before_any_check()
    {
        using var tool = ToolHost.OpenEditor();
        EditorBoards.PlaceRows(tool);

        // No verdict is waited for here: the endpoints are placed but no line is drawn, and that
        // alone is enough to refuse.
        tool.Host.Tap("SaveToPackButton");

        Assert.Equal("Not saved: place every pair and draw every line first", tool.Text("PackText"));
    }

    [Fact]
    public void A_pack_named_on_the_command_line_takes_the_boards_and_numbers_on_from_its_last_level()
    {
        string folder = Directory.CreateTempSubdirectory("zentorique-mine-").FullName;
        string path = Path.Combine(folder, "Mine.txt");
        // Written by hand, without the last line feed.
        File.WriteAllText(path, "Level 4 :\n" + ColumnsBoard);
        try
        {
            using var tool = ToolHost.OpenEditorOnPack(path, folder);
            EditorBoards.MakeRows(tool);
            WaitForVerdict(tool);

            tool.Host.Tap("CompletedSaveButton");

            // The new number follows the last header, 4, and not the count of levels, which is 1.
            // Only the missing line feed is added after the old board, so that the new header
            // starts a line of its own.
            Assert.Equal("Level 4 :\n" + ColumnsBoard + "\nLevel 5 :\n" + RowsBoard + "\n\n", PackText(tool));
            Assert.Equal("Saved as level 5 of Mine.txt", tool.Text("PackText"));
        }
        finally
        {
            // The tool is disposed at the end of the try block, so it is closed before its folder
            // is deleted.
            Directory.Delete(folder, recursive: true);
        }
    }
}
