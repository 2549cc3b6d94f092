/*
 * Checks the record book both through a running game and through RecordBookText, which decodes the
 * file's bytes directly. Launch starts a game on the test's temporary folder, so disposing one
 * host and launching again acts as a restart. Broken books are put in place by Make before the
 * launch, because the game opens its standard book while starting and reports trouble on the first
 * screen. Book saves share the game's writer, so the file is read only after WaitForSaves or after
 * the host has been disposed.
 */
using System.Text;
using Zentorique.Ads;
using Zentorique.Headless;
using Zentorique.Scenes;
using Zentorique.Store;
using Zentorique.Ui;

namespace Zentorique.Tests.Store;

/// <summary>
/// The record book beside the save: what it is given comes back after a restart, and nothing a
/// stranger puts in its place can stop the game, cost it memory, or leave the player untold.
/// </summary>
public sealed class RecordBookTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private string BookPath => _folder.File(Settings.RecordsFileName);

    private HeadlessHost Launch() =>
        HeadlessHost.Start(ZentoriqueGame.Definition(new StartupOptions { Ads = new HouseAdOptions { LoadDelay = TimeSpan.Zero } }), _folder.Path);

    private static Settings SettingsOf(HeadlessHost host) => host.World.Find("Settings")!.GetComponent<Settings>()!;

    private static Notice NoticeOf(HeadlessHost host) => host.World.Find("Notice")!.GetComponent<Notice>()!;

    private static RecordBook BookOf(HeadlessHost host) => SettingsOf(host).Records(Settings.RecordsFileName);

    [Fact]
    public void What_is_kept_comes_back_after_a_restart_and_the_save_is_untouched()
    {
        byte[] save;
        using (var host = Launch())
        {
            // Taken before the book is touched, to be compared with the file after two runs of the
            // game.
            save = File.ReadAllBytes(_folder.File(Settings.SaveFileName));
            var book = BookOf(host);
            book.Set("daily.2026-12-25.10", "solved 31 84.5");
            // An empty value is a record in its own right and must come back as empty text, not as
            // a missing key.
            book.Set("empty", "");
            book.Set("name", "Zoë's pack: ½ done");
            book.Save();
            // Setting a key again replaces its value, so four calls of Set leave three records.
            book.Set("daily.2026-12-25.10", "solved 29 60");
            book.Save();
        }
        using (var host = Launch())
        {
            var book = BookOf(host);
            Assert.Equal("solved 29 60", book.Get("daily.2026-12-25.10"));
            Assert.Equal("", book.Get("empty"));
            Assert.Equal("Zoë's pack: ½ done", book.Get("name"));
            Assert.Equal(3, book.Count);
            // Asking twice for one name gives the same object, so BookOf can be called repeatedly
            // without losing unsaved records.
            Assert.Same(book, SettingsOf(host).Records(Settings.RecordsFileName));
        }
        // The save record keeps its twelve fields: the book never reaches it.
        Assert.Equal(save, File.ReadAllBytes(_folder.File(Settings.SaveFileName)));
    }

    [Fact]
    public void Books_of_other_names_are_files_of_their_own()
    {
        var name = RecordBook.FileNameFor("My pack / 2");
        using (var host = Launch())
        {
            var pack = SettingsOf(host).Records(name);
            pack.Set("level.1", "12");
            pack.Save();
        }
        Assert.True(File.Exists(_folder.File(name)));
        Assert.False(File.Exists(BookPath));
        // Replacing the slash with an underscore alone would give both names the same file, and
        // two packs would share one book.
        Assert.NotEqual(name, RecordBook.FileNameFor("My pack _ 2"));
        using var again = Launch();
        Assert.Equal("12", SettingsOf(again).Records(name).Get("level.1"));
    }

    /// <summary>
    /// The empty name, paths, a hidden file, and names that belong to the save, the lock, temporary
    /// files and books moved aside.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("../outside.txt")]
    [InlineData("sub/inner.txt")]
    [InlineData(".hidden")]
    [InlineData("ZentoriqueData0123.data")]
    [InlineData("Zentorique.lock")]
    [InlineData("ZentoriqueRecords.txt.0123.tmp")]
    [InlineData("ZentoriqueRecords.txt.unreadable-x")]
    public void A_name_that_could_reach_another_file_is_refused(string name)
    {
        using var host = Launch();
        Assert.Throws<ArgumentException>(() => SettingsOf(host).Records(name));
    }

    /// <summary>
    /// A line of the file is a key, a tab, a value and a line end, so these characters inside a key
    /// or value would make it read back differently or not at all.
    /// </summary>
    [Theory]
    [InlineData("bad key", "value")]
    [InlineData("key\tin", "value")]
    [InlineData("key", "two\nlines")]
    [InlineData("key", "a\ttab")]
    public void A_record_that_would_break_the_format_is_refused(string key, string value)
    {
        using var host = Launch();
        Assert.Throws<ArgumentException>(() => BookOf(host).Set(key, value));
    }

    /// <summary>
    /// Each label needs a matching case in Make, which throws for a label it does not know.
    /// </summary>
    public static TheoryData<string> HostileKinds() =>
    [
        "empty", "no header", "header only, not ended", "cut mid-line", "random bytes", "invalid UTF-8",
        "no tab", "key with a space", "control character in a value", "repeated key", "value too long",
        "one record too many", "sparse 3 GB file", "folder",
    ];

    [Theory]
    [MemberData(nameof(HostileKinds))]
    public void A_broken_book_is_moved_aside_named_on_the_first_screen_and_started_afresh(string kind)
    {
        Make(kind);

        using var host = Launch();

        // Looks for entries, not just files, because the "folder" kind is moved aside as a
        // directory.
        var kept = Directory.GetFileSystemEntries(_folder.Path, Settings.RecordsFileName + ".unreadable-*").Single();
        Assert.Contains(Path.GetFileName(kept), NoticeOf(host).Shown);
        var book = BookOf(host);
        Assert.Equal(0, book.Count);
        Assert.True(book.CanSave);
        // The fresh book must also be usable: this record has to reach the disk under the name the
        // broken one had.
        book.Set("after", "1");
        book.Save();
        SettingsOf(host).WaitForSaves();
        Assert.Equal("1", RecordBookText.Decode(File.ReadAllBytes(BookPath))["after"]);
    }

    [Fact]
    public void A_book_claiming_a_million_records_is_refused_within_its_byte_bound()
    {
        // Short records: the byte bound lets more lines through than the record bound allows.
        var text = new StringBuilder(RecordBookText.Header + "\n");
        // Stops 20 characters short of the bound, room enough for the last line: "k123456" with
        // its tab and line end takes 9.
        for (int i = 0; text.Length < RecordBookText.MaxBytes - 20; i++)
            text.Append("k").Append(i).Append("\t\n");
        var bytes = Encoding.UTF8.GetBytes(text.ToString());
        // Measured once the input is built, so that only the decoding counts. The limit below, 32
        // << 20, is 33,554,432 bytes.
        long before = GC.GetAllocatedBytesForCurrentThread();

        Assert.Throws<InvalidRecordBookException>(() => RecordBookText.Decode(bytes));

        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 32 << 20, "decoding allocated far beyond the file");
    }

    [Fact]
    public void A_broken_save_and_a_broken_book_are_both_named_one_after_the_other()
    {
        File.WriteAllBytes(_folder.File(Settings.SaveFileName), [1, 2, 3]);
        Make("no header");

        using var host = Launch();

        var notice = NoticeOf(host);
        Assert.Contains("save file", notice.Shown);
        // Hiding the first notice brings up the one waiting behind it.
        notice.Hide();
        Assert.Contains(Settings.RecordsFileName, notice.Shown);
    }

    [Fact]
    public void A_second_game_reads_the_book_but_never_writes_it_nor_moves_a_broken_one()
    {
        using var first = Launch();
        var mine = BookOf(first);
        mine.Set("count", "4");
        mine.Save();
        // The second game reads the book from disk, so the first game's write must be finished
        // before it starts.
        SettingsOf(first).WaitForSaves();

        using (var second = Launch())
        {
            var theirs = BookOf(second);
            Assert.Equal("4", theirs.Get("count"));
            Assert.False(theirs.CanSave);
            theirs.Set("count", "5");
            theirs.Save();
        }
        Assert.Equal("4", RecordBookText.Decode(File.ReadAllBytes(BookPath))["count"]);

        // A separate book, broken while the first game still holds the folder; the second game
        // must treat it as empty and leave its bytes in place.
        var broken = _folder.File("Other.records");
        File.WriteAllText(broken, "not a book");
        using (var second = Launch())
            Assert.Equal(0, SettingsOf(second).Records("Other.records").Count);
        Assert.Equal("not a book", File.ReadAllText(broken));
    }

    [Fact]
    public void A_book_too_big_to_write_says_so_and_the_old_file_stays()
    {
        using var host = Launch();
        var book = BookOf(host);
        book.Set("kept", "yes");
        book.Save();
        SettingsOf(host).WaitForSaves();
        var value = new string('v', RecordBookText.MaxValueLength);
        // Each value is allowed by itself, but together they pass the bound: with room for 10.5
        // values the loop adds 11. Set therefore accepts them and the failure comes at Save.
        for (int i = 0; i < RecordBookText.MaxBytes / value.Length + 1; i++)
            book.Set($"big.{i}", value);

        book.Save();
        host.Step();

        Assert.Contains("cannot be written", NoticeOf(host).Shown);
        Assert.Equal("yes", RecordBookText.Decode(File.ReadAllBytes(BookPath))["kept"]);
    }

    /// <summary>
    /// Puts one kind of broken book at BookPath, which must not exist yet. Apart from the missing,
    /// unfinished or random headers, the content starts with a valid header, so that the defect
    /// named by the label is what gets it refused.
    /// </summary>
    private void Make(string kind)
    {
        string header = RecordBookText.Header + "\n";
        switch (kind)
        {
            case "sparse 3 GB file":
                using (var sparse = new FileStream(BookPath, FileMode.CreateNew))
                {
                    sparse.Write(Encoding.UTF8.GetBytes(header));
                    // The file claims 3,221,225,472 bytes behind a valid header. The L keeps the
                    // shift in 64 bits, since 3 << 30 is negative as an int.
                    sparse.SetLength(3L << 30);
                }
                return;
            case "folder":
                // Creates the book's path as a directory with another inside it, so it is not
                // empty when it has to be moved.
                Directory.CreateDirectory(Path.Combine(BookPath, "inside"));
                return;
            case "random bytes":
                var noise = new byte[300];
                // The fixed seed gives the same noise on each run.
                new Random(11).NextBytes(noise);
                File.WriteAllBytes(BookPath, noise);
                return;
            case "invalid UTF-8":
                // 0xC3 opens a two-byte sequence, but 0x28 cannot continue one, so strict UTF-8
                // decoding fails.
                File.WriteAllBytes(BookPath, [.. Encoding.UTF8.GetBytes(header + "key\t"), 0xC3, 0x28, (byte)'\n']);
                return;
        }
        File.WriteAllText(BookPath, kind switch
        {
            "empty" => "",
            "no header" => "key\tvalue\n",
            "header only, not ended" => RecordBookText.Header,
            "cut mid-line" => header + "a\t1\nb\t",
            "no tab" => header + "key value\n",
            "key with a space" => header + "my key\tvalue\n",
            "control character in a value" => header + "key\tva\u0001lue\n",
            "repeated key" => header + "key\t1\nkey\t2\n",
            "value too long" => header + "key\t" + new string('x', RecordBookText.MaxValueLength + 1) + "\n",
            "one record too many" => header + string.Concat(Enumerable.Range(0, RecordBookText.MaxRecords + 1).Select(i => $"k{i}\t\n")),
            _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, null),
        });
    }
}
