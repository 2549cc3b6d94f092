using Zentorique.Scenes;
using Zentorique.Tools;
using static Zentorique.Tests.Tools.GeneratorRunTests;

namespace Zentorique.Tests.Tools;

/// <summary>
/// A second generator run in the same folder numbers its boards on. A class of its own, so its two
/// runs go beside the other generator tests' runs.
/// </summary>
public sealed class GeneratorNumberingTests
{
    [Fact]
    public void A_second_run_numbers_on_from_the_last_level_in_the_file()
    {
        string folder = Directory.CreateTempSubdirectory("zentorique-gen-").FullName;
        try
        {
            using (var first = HeadlessTool.Open(GeneratorScene.Name, folder))
                RunToFirstBoard(first);
            using (var second = HeadlessTool.Open(GeneratorScene.Name, folder))
                RunToFirstBoard(second);

            Assert.Equal(FirstEntry + "Level 2 :\n" + FirstBoard + "\n\n", File.ReadAllText(folder + AutoGenerateLevel.OutputFile));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
