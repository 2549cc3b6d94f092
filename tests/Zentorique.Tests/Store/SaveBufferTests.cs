using System.Collections.Concurrent;
using Zentorique.Headless;
using Zentorique.Store;

namespace Zentorique.Tests.Store;

/// <summary>
/// Saves handed to the writer thread in reused buffers: a buffer is filled again only once the
/// writer is done with it, so every write on disk is one save whole, and the last one stays.
/// </summary>
public sealed class SaveBufferTests
{
    private const int Size = 4096;

    [Fact]
    public void Saves_in_reused_buffers_reach_the_disk_whole_and_the_last_one_stays()
    {
        using var folder = new TempFolder();
        var file = new DataFolderFile(folder.File("save.data"), "Save file", "save", Size, new RecordingLog());
        var torn = new ConcurrentQueue<string>();
        var buffers = new SaveBuffers(Size);
        var rented = new HashSet<byte[]>(ReferenceEqualityComparer.Instance);
        using (var writer = new SaveWriter((_, failure) =>
               {
                   // Read back on the writer thread, right after the write: one save's bytes, all alike.
                   var bytes = File.ReadAllBytes(file.FilePath);
                   if (failure != null || bytes.Length != Size || bytes.Any(b => b != bytes[0]))
                       torn.Enqueue(failure ?? $"a write mixing saves: {bytes.Distinct().Count()} values");
               }))
        {
            for (int save = 1; save <= 250; save++)
            {
                var bytes = buffers.Rent();
                rented.Add(bytes);
                // Slowly, so the game thread fills a buffer while the writer writes another.
                for (int i = 0; i < bytes.Length; i++)
                    bytes[i] = (byte)save;
                writer.Enqueue(file, bytes, buffers);
            }
            writer.WaitUntilIdle();
        }

        Assert.Empty(torn);
        Assert.All(File.ReadAllBytes(file.FilePath), b => Assert.Equal((byte)250, b));
        // One being written, one waiting, one being filled: never more.
        Assert.InRange(rented.Count, 1, 3);
    }
}
