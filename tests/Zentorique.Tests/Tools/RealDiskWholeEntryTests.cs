using Zentorique.Scenes;
using Zentorique.Tests.Store;
using Zentorique.Tools;
using static Zentorique.Tests.Tools.WholeEntryTests;

namespace Zentorique.Tests.Tools;

/// <summary>
/// The generator's append on a real file system that fills up mid-entry (a tiny tmpfs, so root only).
/// A class of its own, so its two generator runs go beside the other whole-entry tests' runs.
/// </summary>
public sealed class RealDiskWholeEntryTests
{
    [RootMountFact]
    public void The_generator_on_a_real_file_system_that_fills_up_leaves_no_torn_entry()
    {
        using var disk = new ReadOnlyMount("64k");
        // The earlier entries end ten bytes short of a page, so the next entry fills the file system mid-way.
        string output = disk.Path + AutoGenerateLevel.OutputFile;
        string padding = new string('#', 4096 - 10 - Earlier.Length - 1) + "\n";
        File.WriteAllText(output, padding + Earlier);
        FillUp(disk.File("filler"));

        using (var host = HeadlessTool.Open(GeneratorScene.Name, disk.Path))
        {
            RunToItsFirstWrite(host);
            Assert.True(host.Tool<AutoGenerateLevel>(GeneratorScene.GeneratorName).WriteFailed);
            Assert.Contains(host.Log.Errors, e => e.Contains("as it was", StringComparison.Ordinal));
        }
        Assert.Equal(padding + Earlier, File.ReadAllText(output));

        File.Delete(disk.File("filler"));
        using (var host = HeadlessTool.Open(GeneratorScene.Name, disk.Path))
            RunToItsFirstWrite(host);
        Assert.EndsWith(Earlier + "Level 8 :\nAaABBbbbcccCcccC\n\n", File.ReadAllText(output));
    }

    private static void FillUp(string path)
    {
        using var filler = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        var block = new byte[4096];
        try
        {
            while (true)
                filler.Write(block);
        }
        catch (IOException)
        {
            // Full: what is left is the last page of the output file.
        }
    }

    private sealed class RootMountFactAttribute : FactAttribute
    {
        public RootMountFactAttribute() => Skip = ReadOnlyMount.SkipReason;
    }
}
