/*
 * Runs games on a temporary data folder where the save, preferences or lock file is a symbolic
 * link, then checks the link, its target and the notice the player gets. Most targets lie in a
 * second folder, _elsewhere, so a stray write or a leftover temporary file shows there. The link
 * must exist before Launch, because the game reads the folder as it starts. Tests that expect a
 * write look at the files only after the host is disposed.
 */
using Zentorique.Headless;
using Zentorique.Store;

namespace Zentorique.Tests.Store;

/// <summary>
/// Links in the data folder: a save that is a link is written through it, never replaced by a
/// plain file; a lock file that is a link is named as the cause and never followed.
/// </summary>
public sealed class LinkTests : IDisposable
{
    private readonly TempFolder _data = new();
    private readonly TempFolder _elsewhere = new();
    private string SavePath => _data.File(Settings.SaveFileName);
    private string LockPath => _data.File(DataFolderLock.FileName);

    public void Dispose()
    {
        _data.Dispose();
        _elsewhere.Dispose();
    }

    private HeadlessHost Launch() => StoreGame.Launch(_data.Path);

    /// <summary>
    /// A *.tmp file still present after a game would be a write that left its temporary file
    /// behind.
    /// </summary>
    private static string[] Temps(TempFolder folder) => Directory.GetFiles(folder.Path, "*.tmp");

    [Theory]
    [InlineData(true)] // the link names its target by a path relative to the link
    [InlineData(false)]
    public void A_save_that_is_a_link_is_written_through_it(bool relative)
    {
        var target = _elsewhere.File("synced.data");
        File.WriteAllBytes(target, LinkDataSamples.Write(LinkDataSamples.Distinct(hints: 8)));
        // The system resolves a relative target against the link's own folder, not the current
        // directory, so the path is taken from _data.
        File.CreateSymbolicLink(SavePath, relative ? Path.GetRelativePath(_data.Path, target) : target);

        using (var host = Launch())
        {
            var settings = StoreGame.SettingsOf(host);
            Assert.Equal(8, settings.hints);
            settings.hints = 3;
            settings.Save();
        }

        // LinkTarget is null for a plain file, so this fails if the save took the link's place
        // instead of going to the target.
        Assert.NotNull(new FileInfo(SavePath).LinkTarget);
        Assert.Equal(3, LinkDataSamples.Read(File.ReadAllBytes(target)).hints);
        Assert.Empty(Temps(_data));
        Assert.Empty(Temps(_elsewhere));
    }

    /// <summary>
    /// Nothing here calls Save: starting the game and one step must be enough to bring up the
    /// notice.
    /// </summary>
    [Fact]
    public void A_save_link_to_nothing_yet_is_not_written_through_and_the_player_is_told()
    {
        var target = _elsewhere.File("first.data");
        File.CreateSymbolicLink(SavePath, target);

        using (var host = Launch())
        {
            host.Step(); // the writer's outcome reaches the game thread
            Assert.Contains("not being saved", StoreGame.NoticeOf(host));
        }

        Assert.Equal(target, new FileInfo(SavePath).LinkTarget);
        Assert.False(File.Exists(target));
    }

    [Fact]
    public void A_file_of_the_folder_that_links_to_something_not_a_file_is_never_replaced()
    {
        // A pipe stands in for a device: renaming over the link's target would have replaced it.
        var pipe = _elsewhere.File("pipe");
        // Runs the Unix tool mkfifo, as .NET has no call of its own to create a named pipe.
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", [pipe])!)
            mkfifo.WaitForExit();
        File.CreateSymbolicLink(_data.File(Preferences.FileName), pipe);

        using (var host = Launch())
            StoreGame.SettingsOf(host).DotType = 2; // the preferences are written as the game ends

        Assert.Equal(pipe, new FileInfo(_data.File(Preferences.FileName)).LinkTarget);
        Assert.False(IsRegularFile(pipe), "the pipe was replaced by a file");
        Assert.Empty(Temps(_elsewhere));
    }

    /// <summary>
    /// File.Exists is also true for a pipe, so the Unix command test -f decides: it exits with 0
    /// only for a regular file.
    /// </summary>
    private static bool IsRegularFile(string path)
    {
        using var test = System.Diagnostics.Process.Start("test", ["-f", path])!;
        test.WaitForExit();
        return test.ExitCode == 0;
    }

    [Fact]
    public void A_save_link_that_loops_is_left_as_it_is_and_the_player_is_told()
    {
        // The link names its own path, so following it never reaches a file and the system refuses
        // to open it.
        File.CreateSymbolicLink(SavePath, SavePath);

        using (var host = Launch())
        {
            StoreGame.SettingsOf(host).Save();
            // No Step comes first, unlike with the link to nothing, so the notice must be up once
            // Save has returned.
            Assert.Contains("cannot be opened", StoreGame.NoticeOf(host));
        }

        Assert.Equal(SavePath, new FileInfo(SavePath).LinkTarget);
    }

    /// <summary>
    /// Where the lock link points. Dangling names a path in the other folder at which nothing is
    /// created.
    /// </summary>
    public enum LockLink { ToAFileInside, ToAFileOutside, Dangling, ToAFolder, ToItself }

    [Theory]
    [InlineData(LockLink.ToAFileInside)]
    [InlineData(LockLink.ToAFileOutside)]
    [InlineData(LockLink.Dangling)]
    [InlineData(LockLink.ToAFolder)]
    [InlineData(LockLink.ToItself)]
    public void A_lock_file_that_is_a_link_is_named_as_the_cause_and_never_followed(LockLink kind)
    {
        // Only the ToAFileOutside case creates this file; the existence check near the end depends
        // on that.
        var outside = _elsewhere.File("not-a-lock");
        switch (kind)
        {
            case LockLink.ToAFileInside:
                File.WriteAllText(_data.File("notes.txt"), "mine");
                File.CreateSymbolicLink(LockPath, _data.File("notes.txt"));
                break;
            case LockLink.ToAFileOutside:
                File.WriteAllText(outside, "mine");
                File.CreateSymbolicLink(LockPath, outside);
                break;
            case LockLink.Dangling:
                File.CreateSymbolicLink(LockPath, outside);
                break;
            case LockLink.ToAFolder:
                File.CreateSymbolicLink(LockPath, _elsewhere.Path);
                break;
            case LockLink.ToItself:
                File.CreateSymbolicLink(LockPath, LockPath);
                break;
        }

        // The direct call pins down the exception type. The launch on the same folder then shows
        // what the game makes of it: it still runs, but cannot save and names the link as the
        // cause.
        Assert.Throws<LockFileIsLinkException>(() => DataFolderLock.TryAcquire(_data.Path));

        using var host = Launch();
        Assert.False(StoreGame.SettingsOf(host).CanSave);
        Assert.Contains("is a link", StoreGame.NoticeOf(host));
        Assert.DoesNotContain("already running", StoreGame.NoticeOf(host));
        // Opening a dangling link for writing could create its target, so the file may exist only
        // in the case that wrote it beforehand.
        Assert.Equal(kind == LockLink.ToAFileOutside, File.Exists(outside));
        Assert.False(File.Exists(SavePath));
    }
}
