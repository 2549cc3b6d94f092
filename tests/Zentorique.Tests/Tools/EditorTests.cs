/*
 * Drives the level editor through its buttons, touches and keys, and checks its cells, scene
 * objects, progress texts and output file. Each test opens its own ToolHost, creates a board,
 * places endpoints in setup mode, then switches with ModeButton to draw lines in play mode. In a
 * step string p presses, m moves and r releases, each followed by a cell number, or by x for a
 * point beside the board. A board completed in play mode is appended to the output file, which the
 * tests read through OutputText. EditorBoards supplies the shared board of four rows.
 */
using Zentorique.Core;
using Zentorique.Scenes;
using Zentorique.Tests.Support;
using Zentorique.Tools;

namespace Zentorique.Tests.Tools;

public sealed class EditorTests
{
    private static void PlaceRows(ToolHost tool) => EditorBoards.PlaceRows(tool);

    /// <summary>
    /// Row numbers from 0, with the end not included: to: 3 draws rows 0 to 2, and from: 3 draws
    /// the last one alone.
    /// </summary>
    private static void DrawRows(ToolHost tool, int from = 0, int to = 4) => EditorBoards.DrawRows(tool, from, to);

    [Fact]
    public void ATapInSetupMode_TogglesAnEndpointOfTheCurrentLetter()
    {
        using var tool = ToolHost.OpenEditor();
        tool.Host.Tap("Create5x5Button");

        tool.Place('C', 12);
        Assert.Equal('C', tool.Editor.GameData[12]);
        var dot = tool.World.Find(BoardNames.Dot(12))!;
        Assert.Equal(tool.World.Find(BoardNames.Square(12))!.position, dot.position);

        tool.Tap(12);
        Assert.Equal('#', tool.Editor.GameData[12]);
        Assert.Null(tool.World.Find(BoardNames.Dot(12)));

        // The letter chosen by Place stays current, so a third tap brings C back without choosing
        // it again.
        tool.Tap(12);
        Assert.Equal('C', tool.Editor.GameData[12]);
    }

    [Theory]
    [InlineData('L')]
    [InlineData('P')]
    public void LettersBeyondK_CannotBePlaced(char letter)
    {
        using var tool = ToolHost.OpenEditor();
        tool.Host.Tap("Create5x5Button");
        // Set on the editor itself rather than through a letter button, so it is the tap that has
        // to refuse the letter.
        tool.Editor.CreateValue = letter;

        tool.Tap(6);

        Assert.Equal('#', tool.Editor.GameData[6]);
        Assert.Null(tool.World.Find(BoardNames.Dot(6)));
    }

    [Fact]
    public void AFourByFourBoard_HasSixteenSquaresAtTheToolsDepth_LeavingRoomForTheCheckUnderIt()
    {
        using var tool = ToolHost.OpenEditor();

        tool.Host.Tap("Create4x4Button");

        Assert.Equal(16, tool.Editor.GameData.Length);
        for (int k = 0; k < 16; k++)
            Assert.Equal(-5f, tool.World.Find(BoardNames.Square(k))!.position.Z);
        Assert.Null(tool.World.Find(BoardNames.Square(16)));
        float size = tool.Host.MainCamera().orthographicSize;
        // Four cells fill the 1080 width at a size of 4 * 1920 / 2160, about 3.556; the factor
        // 1.227 widens the view to about 4.363, leaving the board some 81% of the width.
        Assert.Equal(4f * 1920 / (2 * 1080) * 1.227f, size, 3);
        // The board's top edge stays below the top band (370 of the 1920 canvas units).
        float top = (0.875f * size - 2f) / (2 * size) * 1920;
        // With the size at 4.363 the board's centre lies 3.817 below the top of the view and its
        // edge 1.817, which is about 400 of the 1920 units.
        Assert.InRange(top, 371, 420);
    }

    [Fact]
    public void ASecondBoard_ReplacesTheFirst_SoItsCellsAndNamesAgree()
    {
        using var tool = ToolHost.OpenEditor();
        tool.Host.Tap("Create5x5Button");
        // Cell 24 exists on the 5x5 board but not on the 4x4 one, so a dot left over from the
        // first board would be found under its name.
        tool.Place('A', 24);

        tool.Host.Tap("Create4x4Button");
        tool.Place('B', 5);

        // Counting by tag also catches squares of the first board that share a name with a new
        // one, which a search by name could miss.
        Assert.Equal(16, tool.World.FindGameObjectsWithTag(BoardNames.SquareTag).Count);
        Assert.Null(tool.World.Find(BoardNames.Square(16)));
        Assert.Null(tool.World.Find(BoardNames.Dot(24)));
        Assert.Equal("#####B##########", new string(tool.Editor.GameData));
    }

    [Fact]
    public void FivePairsAndNoLine_TheFirstTouchEndInPlayModeWritesTheProgressLine()
    {
        using var tool = ToolHost.OpenEditor();
        tool.Host.Tap("Create5x5Button");
        for (int i = 0; i < 5; i++)
            tool.Place((char)('A' + i), i, 20 + i);
        tool.Host.Tap("ModeButton");
        Assert.Equal("Play", tool.Text("ModeText"));

        // Cell 12 is the empty centre of the board: the touch draws nothing and counts no move,
        // yet its end writes the texts.
        tool.Tap(12);

        Assert.Equal("lines:0/5     moves: 0", tool.Text("Linestext"));
        Assert.Equal("0", tool.Text("checkCompltetdtext"));
    }

    [Fact]
    public void TheKeysAlone_PlaceEndpointsInSetupMode_ThenDrawEveryRowInPlayMode()
    {
        using var tool = ToolHost.OpenEditor();
        tool.Host.Tap("Create4x4Button");
        tool.Host.Tap("CreateValueAButton");
        // The first key shows the cursor on cell 0; in setup mode Space taps the cell.
        tool.Host.Keys("Right Space Right Right Right Enter");
        Assert.Equal("A##A", new string(tool.Editor.GameData, 0, 4));

        foreach (var (letter, row) in new[] { ('B', 1), ('C', 2), ('D', 3) })
        {
            tool.Host.Tap($"CreateValue{letter}Button");
            // The cursor waits in column 3 of the row above. For B it goes down to 7, places one
            // end, goes left to 4 and places the other.
            tool.Host.Keys("Down Space Left Left Left Space");
            Assert.Equal($"{letter}##{letter}", new string(tool.Editor.GameData, row * 4, 4));
            // Back to column 3, where the next pass expects the cursor before its Down.
            tool.Host.Keys("Right Right Right");
        }
        tool.Host.PressKey(Zentorique.Platform.Key.M);
        // From cell 15 up to 3 and left to 0, the start of the first line.
        tool.Host.Keys("Up Up Up Left Left Left");
        for (int row = 0; row < 4; row++)
            tool.Host.Keys((row == 0 ? "" : "Down Left Left Left ") + "Space Right Right Right Space");

        Assert.Equal("\nAaaABbbBCccCDddD\n\n", tool.OutputText());
    }

    [Fact]
    public void ACompleteBoard_IsAppendedOnce_HoweverManyTouchesEndOnIt()
    {
        using var tool = ToolHost.OpenEditor();
        PlaceRows(tool);
        tool.Host.Tap("ModeButton");

        DrawRows(tool, to: 3);
        // Three joined rows leave the D row open, so nothing may be written yet.
        Assert.Equal("", tool.OutputText());
        DrawRows(tool, from: 3);
        const string Board = "\nAaaABbbBCccCDddD\n\n";
        Assert.Equal(Board, tool.OutputText());
        Assert.True(tool.IsShown("LevelCompleted"));
        Assert.Equal("lines:4/4     moves: 4", tool.Text("Linestext"));

        // With the panel put away, a tap beside the board still ends a touch: the last drag's cells count
        // again, but the board is the file's last entry already.
        tool.Host.Tap("CloseButton");
        tool.Play("px rx");
        Assert.Equal(Board, tool.OutputText());
        // The rise from 4 to 5 shows that the touch did reach the editor, so the unchanged file
        // comes from the check against its last entry.
        Assert.Equal(5, tool.Editor.Moves);
    }

    [Fact]
    public void AnOddNumberOfEndpoints_IsNeverComplete()
    {
        using var tool = ToolHost.OpenEditor();
        PlaceRows(tool);
        tool.Place('A', 2);
        tool.Host.Tap("ModeButton");

        // Joins the ends at 0 and 2, which leaves the A at 3 without a partner.
        tool.Play("p0 m0 m1 m2 r2");
        DrawRows(tool);

        // No cell is empty, so the missing panel cannot be put down to an unfinished drawing; the
        // board has nine endpoints.
        Assert.DoesNotContain('#', tool.Editor.GameData);
        Assert.False(tool.IsShown("LevelCompleted"));
        Assert.Equal("", tool.OutputText());
    }

    [Fact]
    public void AnOutputFileThatCannotBeWritten_TakesThePanelBackAndSaysWhy()
    {
        using var tool = ToolHost.OpenEditor();
        // A directory at the file's own path makes the write fail without any special rights or a
        // full disk.
        Directory.CreateDirectory(tool.Editor.OutputFile.Path);
        PlaceRows(tool);
        tool.Host.Tap("ModeButton");

        DrawRows(tool);
        tool.OutputText();

        Assert.False(tool.IsShown("LevelCompleted"));
        Assert.StartsWith("Not saved: ", tool.Text("Linestext"));
        Assert.Contains(tool.Host.Log.Errors, e => e.Contains(LevelEditor.OutputFileName, StringComparison.Ordinal));
    }

    [Fact]
    public void Restart_BringsBackAnEmptyEditorInSetupMode()
    {
        using var tool = ToolHost.OpenEditor();
        PlaceRows(tool);
        tool.Host.Tap("ModeButton");
        DrawRows(tool, to: 1);

        tool.Host.Tap("RestartButton");
        tool.Host.Step();

        // Fetched after the step, once the restart has taken effect, so the checks read the state
        // it leaves.
        var editor = tool.Editor;
        Assert.True(editor.isSetupMode);
        Assert.Equal('A', editor.CreateValue);
        Assert.Equal(0, editor.Moves);
        Assert.Empty(editor.GameData);
        Assert.Null(tool.World.Find(BoardNames.Square(0)));
    }

    [Fact]
    public void TheSecondEditor_BehavesTheSameUnderItsOwnName()
    {
        using var tool = ToolHost.OpenEditor(EditorScene.AutoName);
        PlaceRows(tool);
        tool.Host.Tap("ModeButton");
        DrawRows(tool);

        // The two editor scenes keep separate static controls, and opening this one must leave the
        // other's unset.
        Assert.NotNull(Auto.control);
        Assert.Null(Create.control);
        Assert.Equal("\nAaaABbbBCccCDddD\n\n", tool.OutputText());
        Assert.Contains(tool.Host.Log.Texts, t => t == tool.Host.DataFolder);
    }

    [Fact]
    public void Undo_takes_back_setup_taps_and_redo_places_them_again()
    {
        using var tool = ToolHost.OpenEditor();
        tool.Host.Tap("Create4x4Button");
        // Creating a board is not itself a step to undo, so the button does not respond yet.
        Assert.False(tool.World.TapWidget("UndoButton"));
        tool.Place('A', 0, 3);

        tool.Host.Tap("UndoButton");
        // Only the last tap is taken back. The cell is checked at once, the dot after a further
        // frame.
        Assert.Equal('#', tool.Editor.GameData[3]);
        tool.Host.Step();
        Assert.Null(tool.World.Find(BoardNames.Dot(3)));
        Assert.NotNull(tool.World.Find(BoardNames.Dot(0)));

        tool.Host.PressKey(Zentorique.Platform.Key.Redo);
        Assert.Equal('A', tool.Editor.GameData[3]);
        Assert.NotNull(tool.World.Find(BoardNames.Dot(3)));

        // A new board is a new history.
        tool.Host.Tap("Create5x5Button");
        Assert.False(tool.World.TapWidget("UndoButton"));
    }

    [Fact]
    public void Undo_in_play_mode_takes_back_a_line_and_a_board_put_back_complete_is_not_appended_again()
    {
        using var tool = ToolHost.OpenEditor();
        PlaceRows(tool);
        tool.Host.Tap("ModeButton");
        DrawRows(tool);
        const string Board = "\nAaaABbbBCccCDddD\n\n";
        Assert.Equal(Board, tool.OutputText());
        tool.Host.Tap("CloseButton");

        tool.Host.Tap("UndoButton");
        // Undo lowers the joined lines but not the moves, and it empties cells 13 and 14 while D's
        // endpoints stay.
        Assert.Equal("lines:3/4     moves: 4", tool.Text("Linestext"));
        Assert.Equal("3", tool.Text("checkCompltetdtext"));
        Assert.Equal("AaaABbbBCccCD##D", new string(tool.Editor.GameData));
        tool.Host.PressKey(Zentorique.Platform.Key.Redo);
        Assert.Equal("lines:4/4     moves: 4", tool.Text("Linestext"));
        Assert.Equal("4", tool.Text("checkCompltetdtext"));
        // Null means that the scene's objects agree with the editor's data after the undo and
        // redo.
        Assert.Null(tool.Editor.SceneDifference());

        // Redo completes the board a second time, but it equals the file's last entry and is not
        // added again.
        Assert.Equal(Board, tool.OutputText());
    }

    // A drag begun on an empty cell, or beside the board after a touch on one, starts at the first
    // endpoint it enters but keeps the touched cell as its origin: the line is drawn and joined,
    // and no move is counted.
    [Theory]
    [InlineData("p5 m0 m1 m2 m3 r3", 5)]
    [InlineData("p9 r9 px m0 m1 m2 m3 r3", 9)]
    public void A_drag_begun_off_an_endpoint_keeps_the_touched_cell_as_origin_and_counts_no_move(string steps, int origin)
    {
        using var tool = ToolHost.OpenEditor();
        tool.Host.Tap("Create4x4Button");
        tool.Place('A', 0, 3);
        tool.Host.Tap("ModeButton");

        tool.Play(steps);

        // The origin is the cell touched first, 5 or 9, though the line itself starts at endpoint
        // 0.
        Assert.Equal(origin, tool.Editor.OriginalNumber);
        Assert.Equal("AaaA", new string(tool.Editor.GameData, 0, 4));
        Assert.Equal(0, tool.Editor.Moves);
        Assert.Equal("lines:1/1     moves: 0", tool.Text("Linestext"));
    }
}
