/*
 * Exercises SaveFile directly, without a game, on a temporary folder and with a log that records
 * errors. The tests check three things together: what Save or TryLoad returns, how many errors
 * were logged, and which entries are left in the folder. Save reports failure by returning false,
 * and TryLoad returns null both for a missing file and for an unreadable one; only the unreadable
 * one is logged and moved aside.
 */
using Zentorique.Headless;
using Zentorique.Store;

namespace Zentorique.Tests.Store;

public class SaveFileTests : IDisposable
{
    private const string SaveName = "ZentoriqueData0123.data";
    private readonly TempFolder folder = new();
    private readonly RecordingLog log = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void No_file_loads_as_null_without_logging()
    {
        var file = new SaveFile(folder.File(SaveName), log);

        Assert.False(file.Exists);
        Assert.Null(file.TryLoad());
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void Save_creates_the_folder_and_loads_back_leaving_no_temp_file()
    {
        // Neither of the two inner folders exists yet, so the first save has to create both.
        var path = Path.Combine(folder.Path, "nested", "deeper", SaveName);
        var file = new SaveFile(path, log);
        // Zero hints is a real value and must not come back as the fresh record's 5.
        var data = LinkDataSamples.Distinct(hints: 0);

        Assert.True(file.Save(LinkData.Fresh()));
        // The second save goes over an existing file, a different case from the first, which
        // creates it.
        Assert.True(file.Save(data));

        Assert.True(file.Exists);
        LinkDataSamples.AssertEqual(data, file.TryLoad()!);
        Assert.Equal([path], Directory.GetFileSystemEntries(Path.GetDirectoryName(path)!));
        Assert.Empty(log.Errors);
    }

    [Theory]
    [InlineData("empty")]
    [InlineData("truncated")]
    [InlineData("random bytes")]
    [InlineData("wrong class name")]
    [InlineData("short array")]
    [InlineData("null array")]
    [InlineData("Int64 array")]
    [InlineData("root is an array")]
    public void Unreadable_file_is_moved_aside_intact_logged_once_and_loads_as_null(string kind)
    {
        var path = folder.File(SaveName);
        var bytes = BadSaveFiles.Make(kind);
        File.WriteAllBytes(path, bytes);
        var file = new SaveFile(path, log);

        var loaded = file.TryLoad();

        Assert.Null(loaded);
        Assert.False(file.Exists);
        var moved = Assert.Single(Directory.GetFiles(folder.Path));
        Assert.StartsWith(path + ".unreadable-", moved);
        // The moved file keeps its exact bytes, so the player's data can still be examined or
        // recovered.
        Assert.Equal(bytes, File.ReadAllBytes(moved));
        var error = Assert.Single(log.Errors);
        Assert.Contains(moved, error);
    }

    [Fact]
    public void Each_unreadable_file_is_kept_beside_the_earlier_ones()
    {
        var path = folder.File(SaveName);
        var file = new SaveFile(path, log);
        // Lengths 1, 2 and 3 let the kept files be put back in order by size, whatever their names
        // are.
        byte[][] contents = [[1], [2, 2], [3, 3, 3]];

        foreach (var bytes in contents)
        {
            // Written anew each time, because the load before it moved the file away.
            File.WriteAllBytes(path, bytes);
            Assert.Null(file.TryLoad());
        }

        var kept = Directory.GetFiles(folder.Path).Select(File.ReadAllBytes).OrderBy(b => b.Length);
        Assert.Equal(contents, kept);
        Assert.Equal(3, log.Errors.Count());
    }

    [Fact]
    public void After_moving_a_bad_file_aside_a_fresh_save_loads()
    {
        var path = folder.File(SaveName);
        File.WriteAllBytes(path, [0xFF, 0x00]);
        var file = new SaveFile(path, log);

        Assert.Null(file.TryLoad());
        Assert.True(file.Save(LinkData.Fresh()));

        Assert.Equal(5, file.TryLoad()!.hints);
    }

    [Fact]
    public void Save_over_a_directory_logs_one_error_returns_false_and_leaves_no_temp_file()
    {
        var path = folder.File(SaveName);
        // A directory under the save's name stops the finished file from taking its place.
        Directory.CreateDirectory(path);
        var file = new SaveFile(path, log);

        Assert.False(file.Save(LinkData.Fresh()));

        Assert.Single(log.Errors);
        Assert.Equal([path], Directory.GetFileSystemEntries(folder.Path));
    }

    [Fact]
    public void A_record_that_cannot_be_written_keeps_the_old_save()
    {
        var file = new SaveFile(folder.File(SaveName), log);
        var old = LinkDataSamples.Distinct(hints: 9);
        Assert.True(file.Save(old));
        var broken = LinkData.Fresh();
        // The table has 6 entries in a sound record; with 2 the record is refused and the old save
        // must survive.
        broken.limitedTimeBest = new int[2];

        Assert.False(file.Save(broken));

        Assert.Single(log.Errors);
        LinkDataSamples.AssertEqual(old, file.TryLoad()!);
        // One file means that the failed attempt left no temporary file beside the old save.
        Assert.Single(Directory.GetFiles(folder.Path));
    }
}
