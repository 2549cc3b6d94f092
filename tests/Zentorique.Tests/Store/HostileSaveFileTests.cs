/*
 * Puts unusual or damaged entries at the save path and checks how SaveFile answers. Make creates
 * the entry, and MovedAsideAndReplaced loads it under a time limit, expects it moved aside, then
 * saves and loads again at the same path. The remaining tests cover the decoder's memory use and
 * saves that cannot be opened, which must stay where they are.
 */
using System.Buffers.Binary;
using System.Diagnostics;
using System.Net.Sockets;
using Zentorique.Headless;
using Zentorique.Store;
using Zentorique.Tests.Support;

namespace Zentorique.Tests.Store;

/// <summary>What a stranger can put at the save path must neither hang the game, fill its memory, nor block saving.</summary>
public sealed class HostileSaveFileTests : IDisposable
{
    private const string SaveName = "ZentoriqueData0123.data";
    private readonly TempFolder folder = new();
    private readonly RecordingLog log = new();

    /// <summary>
    /// Set only by the cases that need a live process or socket, and kept in fields so that they
    /// outlast Make and are released in Dispose.
    /// </summary>
    private Process? _writer;
    private Socket? _socket;

    /// <summary>
    /// Runs after each test, as xUnit creates a new instance per case. The writer is stopped and
    /// the socket closed before the folder holding their entries is removed.
    /// </summary>
    public void Dispose()
    {
        if (_writer is { HasExited: false })
            _writer.Kill();
        _writer?.Dispose();
        _socket?.Dispose();
        folder.Dispose();
    }

    private string SavePath => folder.File(SaveName);

    [Theory]
    [InlineData("sparse 3 GB file")]
    [InlineData("folder")]
    [InlineData("array length 2^31-1")]
    [InlineData("two members, one array")]
    public Task Is_moved_aside_quickly_and_the_next_save_loads(string kind) => MovedAsideAndReplaced(kind);

    [UnixTheory]
    [InlineData("link to /dev/zero")]
    [InlineData("link to /dev/null")]
    [InlineData("fifo")]
    [InlineData("fifo with a silent writer")]
    [InlineData("socket")]
    public Task A_device_or_pipe_is_moved_aside_quickly_and_the_next_save_loads(string kind) => MovedAsideAndReplaced(kind);

    private async Task MovedAsideAndReplaced(string kind)
    {
        Make(kind);
        var file = new SaveFile(SavePath, log);

        // A hang is the fault here, so it fails the test instead of stalling the run.
        var loaded = await Task.Run(file.Load).WaitAsync(TimeSpan.FromSeconds(20));

        Assert.Equal(SaveLoadOutcome.MovedAside, loaded.Outcome);
        Assert.Null(loaded.Data);
        // What was kept may be a file, a folder or a link. LinkTarget recognises the link itself,
        // whatever it points to.
        Assert.True(File.Exists(loaded.KeptFile) || Directory.Exists(loaded.KeptFile) || new FileInfo(loaded.KeptFile!).LinkTarget != null);
        // Saving works only if the path was really freed, and reading back 3 hints shows that the
        // new save is there.
        Assert.True(file.Save(LinkDataSamples.Distinct(hints: 3)));
        Assert.Equal(3, file.TryLoad()!.hints);
    }

    [Fact]
    public void A_file_claiming_a_huge_array_is_refused_without_allocating_for_it()
    {
        // The file is built before the first reading, so its own allocations are not counted.
        Make("array length 2^31-1");
        // This thread only: tests running beside this one allocate too.
        long before = GC.GetAllocatedBytesForCurrentThread();

        // Load is called directly and not through Task.Run, because the counter covers only the
        // current thread.
        Assert.Equal(SaveLoadOutcome.MovedAside, new SaveFile(SavePath, log).Load().Outcome);

        // 16 << 20 is 16 MiB, room for ordinary work. An array of 2^31-1 elements would need about
        // 2 GiB even at one byte each.
        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 16 << 20, "the decoder allocated for the claimed length");
    }

    [Theory]
    [InlineData("rights")]
    [InlineData("sharing")]
    public void A_save_that_cannot_be_opened_is_left_alone(string failure)
    {
        var good = LinkDataSamples.Write(LinkDataSamples.Distinct(hints: 8));
        File.WriteAllBytes(SavePath, good);
        // Missing rights and a sharing conflict surface as different exception types, and both
        // must lead to CannotRead.
        Exception Fail(string path) => failure == "rights"
            ? new UnauthorizedAccessException($"Access to the path '{path}' is denied.")
            : new IOException($"The process cannot access the file '{path}' because it is being used by another process.");
        // The callback takes the place of opening the file, so the failure occurs the same way on
        // every platform and under any account.
        var file = new SaveFile(SavePath, log, path => throw Fail(path));

        var loaded = file.Load();

        Assert.Equal(SaveLoadOutcome.CannotRead, loaded.Outcome);
        Assert.Null(loaded.Data);
        Assert.Equal(good, File.ReadAllBytes(SavePath));
        // A single entry means no copy was set aside next to the save.
        Assert.Single(Directory.GetFileSystemEntries(folder.Path));
        Assert.Contains(log.Errors, e => e.Contains("left as it is"));
    }

    [Fact]
    public void A_save_another_program_holds_exclusively_is_not_read_and_not_moved()
    {
        var good = LinkDataSamples.Write(LinkDataSamples.Distinct(hints: 8));
        File.WriteAllBytes(SavePath, good);
        // Without sharing, a second open fails for as long as this stream lives. That is to the
        // end of the test, so the bytes cannot be read back here and only the folder is checked.
        using var holder = new FileStream(SavePath, FileMode.Open, FileAccess.ReadWrite, FileShare.None);

        var loaded = new SaveFile(SavePath, log).Load();

        Assert.Equal(SaveLoadOutcome.CannotRead, loaded.Outcome);
        Assert.Single(Directory.GetFileSystemEntries(folder.Path));
    }

    private void Make(string kind)
    {
        switch (kind)
        {
            case "sparse 3 GB file":
                using (var sparse = new FileStream(SavePath, FileMode.CreateNew))
                {
                    // A valid save comes first and the file is then stretched to 3 << 30 bytes, so
                    // its start looks right and its size is what gives it away.
                    sparse.Write(LinkDataSamples.Write(LinkData.Fresh()));
                    sparse.SetLength(3L << 30);
                }
                break;
            case "folder":
                // Creating the inner folder also creates one at the save path itself, and leaves
                // it non-empty.
                Directory.CreateDirectory(Path.Combine(SavePath, "inside"));
                break;
            case "link to /dev/zero":
                File.CreateSymbolicLink(SavePath, "/dev/zero");
                break;
            case "link to /dev/null":
                File.CreateSymbolicLink(SavePath, "/dev/null");
                break;
            case "fifo":
                using (var mkfifo = Process.Start("mkfifo", [SavePath]))
                    mkfifo.WaitForExit();
                break;
            case "fifo with a silent writer":
                // The pipe must exist first, or the shell's redirection would create a regular
                // file at the path. The exec then turns the shell into sleep, so killing _writer
                // ends the process that uses the pipe.
                Make("fifo");
                // Holds the pipe open for writing and never writes: a read would wait or find nothing.
                _writer = Process.Start("sh", ["-c", $"exec sleep 60 > '{SavePath}'"]);
                break;
            case "socket":
                _socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                // Binding is what creates the socket's entry in the file system.
                _socket.Bind(new UnixDomainSocketEndPoint(SavePath));
                break;
            case "array length 2^31-1":
                File.WriteAllBytes(SavePath, WithFirstArrayLength(int.MaxValue));
                break;
            case "two members, one array":
                File.WriteAllBytes(SavePath, WithSecondReferenceTo(firstArrayId: 3));
                break;
        }
    }

    // The writer's layout: after the class record come eleven member references (a byte 9 and an id each).
    private static int MemberReferencesAt(byte[] bytes)
    {
        // A 9 can also occur inside other data, so a match counts only if the four bytes after it
        // hold id 3, the first array's. The result is the offset of that first reference, or -1 if
        // there is none.
        int at = Array.IndexOf(bytes, (byte)9, 0);
        while (at >= 0 && BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(at + 1)) != 3)
            at = Array.IndexOf(bytes, (byte)9, at + 1);
        return at;
    }

    private static byte[] WithSecondReferenceTo(int firstArrayId)
    {
        var bytes = LinkDataSamples.Write(LinkDataSamples.Distinct());
        // The first + 5 skips the first reference and the + 1 skips the second one's type byte, so
        // its id is overwritten and both members point to one array.
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(MemberReferencesAt(bytes) + 5 + 1), firstArrayId);
        return bytes;
    }

    private static byte[] WithFirstArrayLength(int length)
    {
        var bytes = LinkDataSamples.Write(LinkDataSamples.Distinct());
        // The first array record follows the references and the 4-byte hint count: type, id, then its length.
        int firstArray = MemberReferencesAt(bytes) + 11 * 5 + 4;
        // Guards the computed offset: 55 bytes of references and 4 of hint count must lead to an
        // array record of type 15. If the layout changed, the test would fail here instead of
        // damaging some other field.
        Assert.Equal(15, bytes[firstArray]);
        // The length follows the type byte and the 4-byte id, hence + 5. The array's data is left
        // as it was, so only the claimed length is wrong.
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(firstArray + 5), length);
        return bytes;
    }
}
