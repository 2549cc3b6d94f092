/*
 * Exercises appends to the tools' output files through a FullDisk stream source that is given a
 * limited room. Two tests call EntryWriter directly; the others run the editor, modifier and
 * generator on a headless host whose World.AppendStreams is replaced before the tool writes. Each
 * puts known text in the file first, then compares the whole file afterwards.
 */
using Zentorique.Headless;
using Zentorique.Scenes;
using Zentorique.Tools;

namespace Zentorique.Tests.Tools;

/// <summary>
/// Every tool's append on a disk that fills up mid-entry: the file is cut back to what it held, the
/// failure is said, and the next entry starts clean.
/// </summary>
public sealed class WholeEntryTests : IDisposable
{
    internal const string Earlier = "Level 7 :\nAaABBbbbcccCcccC\n\n";
    private readonly string _folder = Directory.CreateTempSubdirectory("zentorique-full-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// The entry is 16 characters long, so all three rooms are too small: nothing fits, one
    /// character fits, or just "Level 8 :" without its line break.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(9)]
    public void An_entry_that_does_not_fit_leaves_the_file_as_it_was(long room)
    {
        string path = Path.Combine(_folder, "out.txt");
        File.WriteAllText(path, Earlier);

        var failure = Assert.Throws<EntryNotWrittenException>(() =>
            EntryWriter.Append(new FullDisk(room), path, "Level 8 :\nAaAB\n\n"));

        Assert.True(failure.CutBack);
        Assert.Contains("as it was", failure.Message);
        Assert.Equal(Earlier, File.ReadAllText(path));
    }

    [Fact]
    public void An_entry_that_fits_is_appended_whole()
    {
        string path = Path.Combine(_folder, "out.txt");
        File.WriteAllText(path, Earlier);

        EntryWriter.Append(new FullDisk(100), path, "Level 8 :\nAaAB\n\n");

        Assert.Equal(Earlier + "Level 8 :\nAaAB\n\n", File.ReadAllText(path));
    }

    [Fact]
    public void The_editor_on_a_full_disk_keeps_the_earlier_boards_and_says_nothing_was_added()
    {
        const string Before = "\nBbbBAaaACccCDddD\n\n";
        File.WriteAllText(Path.Combine(_folder, LevelEditor.OutputFileName), Before);
        using var tool = ToolHost.OpenEditor(dataFolder: _folder);
        tool.World.AppendStreams = new FullDisk(5);

        EditorBoards.MakeRows(tool);

        // OutputText waits for pending writes and then steps a frame, so it has to run before the
        // message on screen is read.
        Assert.Equal(Before, tool.OutputText());
        Assert.StartsWith("Not saved: No space left on device; nothing was added", tool.Text("Linestext"));
        Assert.False(tool.IsShown("LevelCompleted"));
    }

    [Fact]
    public void The_modifier_on_a_full_disk_writes_no_part_of_its_line_and_does_not_say_done()
    {
        // Plain concatenation, because Path.Combine would drop the folder if the constant began
        // with a separator.
        string output = _folder + ModifyLevels.OutputFile;
        File.WriteAllText(output, "{3,}\n");
        using var host = new HeadlessHost(GameScenes.Catalog(), _folder);
        // Set before the scene loads, since loading and one step are all it takes for the modifier
        // to do its work.
        host.World.AppendStreams = new FullDisk(4);
        host.Load(ModifierScene.Name);
        host.Step();

        Assert.Equal("{3,}\n", File.ReadAllText(output));
        Assert.Contains(host.Log.Errors, e => e.Contains("as it was", StringComparison.Ordinal));
        Assert.DoesNotContain("Done!!", host.Log.Texts);
    }

    [Fact]
    public void The_generator_on_a_full_disk_stops_whole_and_a_later_run_numbers_on_cleanly()
    {
        string output = _folder + AutoGenerateLevel.OutputFile;
        File.WriteAllText(output, Earlier);

        using (var full = HeadlessTool.Open(GeneratorScene.Name, _folder))
        {
            full.World.AppendStreams = new FullDisk(6);
            RunToItsFirstWrite(full);
            Assert.True(full.Tool<AutoGenerateLevel>(GeneratorScene.GeneratorName).WriteFailed);
            Assert.Equal(Earlier, File.ReadAllText(output));
        }
        // The failed run left Level 7 as the last entry, so this run must number its board 8, with
        // no gap or fragment between.
        using (var roomy = HeadlessTool.Open(GeneratorScene.Name, _folder))
            RunToItsFirstWrite(roomy);

        Assert.Equal(Earlier + "Level 8 :\nAaABBbbbcccCcccC\n\n", File.ReadAllText(output));
    }

    /// <summary>Runs the generator until it has written, or failed to write, its first board.</summary>
    internal static void RunToItsFirstWrite(HeadlessHost host)
    {
        var generator = host.Tool<AutoGenerateLevel>(GeneratorScene.GeneratorName);
        host.Tap("GenerateButton");
        // A failed write ends generation, so the second condition stops the loop when no board is
        // ever counted.
        while (generator.BoardsFound == 0 && generator.IsGenerating)
            host.Step();
    }
}
