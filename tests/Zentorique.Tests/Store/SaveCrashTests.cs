using System.Diagnostics;
using Zentorique.Headless;
using Zentorique.SaveLoop;
using Zentorique.Store;

namespace Zentorique.Tests.Store;

/// <summary>A game killed in the middle of saving must leave a whole save behind, and no pile of half-written ones.</summary>
public class SaveCrashTests
{
    private const int Kills = 30;

    [Fact]
    public async Task Killing_a_process_mid_save_always_leaves_a_loadable_file()
    {
        using var folder = new TempFolder();
        var path = folder.File("ZentoriqueData0123.data");
        var random = new Random(7);
        var highestSaveSeen = 0;

        for (var kill = 0; kill < Kills; kill++)
        {
            var child = StartSaveLoop(path);
            try
            {
                // Each child starts over from save 1, so this also checks that the previous
                // child's last save is replaced cleanly.
                var first = await child.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(30));
                if (first != "saving")
                    Assert.Fail($"save loop did not start: {Stopped(child)}");
                await Task.Delay(random.Next(0, 25));
                if (child.HasExited)
                    Assert.Fail($"save loop stopped by itself: {Stopped(child)}");
            }
            finally
            {
                child.Kill();
                child.WaitForExit();
                child.Dispose();
            }

            var log = new RecordingLog();
            var loaded = new SaveFile(path, log).TryLoad();

            Assert.Empty(log.Errors);
            Assert.NotNull(loaded);
            Assert.True(loaded.hints >= 1);
            Assert.All(LinkDataSamples.ArraysOf(loaded), a => Assert.All(a, v => Assert.Equal(loaded.hints, v)));
            highestSaveSeen = Math.Max(highestSaveSeen, loaded.hints);
            AssertWholeBook(folder.File(Settings.RecordsFileName));
        }

        // The kills must land while saves are going on, not only right after the first one.
        Assert.True(highestSaveSeen > 1, "no kill landed after the first save");
        // Each game clears what the killed one before it left; only the last kill's may remain, one per file.
        Assert.InRange(Directory.GetFiles(folder.Path, Settings.SaveFileName + ".*.tmp").Length, 0, 1);
        Assert.InRange(Directory.GetFiles(folder.Path, Settings.RecordsFileName + ".*.tmp").Length, 0, 1);
    }

    // Book n holds the records loop.000 .. loop.(n mod 200) and each holds n.
    private static void AssertWholeBook(string path)
    {
        var records = RecordBookText.Decode(File.ReadAllBytes(path));
        var n = int.Parse(records["loop.000"], System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(n % 200 + 1, records.Count);
        Assert.All(records, r => Assert.Equal(n, int.Parse(r.Value, System.Globalization.CultureInfo.InvariantCulture)));
    }

    private static string Stopped(Process child)
    {
        child.Kill();
        return child.StandardError.ReadToEnd();
    }

    internal static Process StartSaveLoop(string path)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(typeof(SaveLoopProgram).Assembly.Location);
        info.ArgumentList.Add(path);
        return Process.Start(info) ?? throw new InvalidOperationException("could not start the save loop");
    }
}
