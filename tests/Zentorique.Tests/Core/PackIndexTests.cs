using Zentorique.Core;
using Zentorique.Platform;
using Zentorique.Tests.Support;

namespace Zentorique.Tests.Core;

/// <summary>A pack is split once per run; a line no level can be is refused there, and costs nothing to open the others.</summary>
public sealed class PackIndexTests
{
    private const string Level = "ABCDEabcdeabcdeabcdeABCDE";

    // Level 2's line is 8 million characters (16 MB in memory): far beyond any board.
    private sealed class HugeLinePack : ITextResources
    {
        public readonly string Text =
            $"Level 1 :\n{Level}\n\nLevel 2 :\n{new string('a', 8_000_000)}\n\nLevel 3 :\n{Level}\n\n";

        public int Loads;

        public string? Load(string name)
        {
            if (name != LevelPack.ResourceName(5))
                return null;
            Loads++;
            return Text;
        }
    }

    [Fact]
    public void The_other_levels_of_a_pack_with_a_huge_line_open_small_and_that_one_is_refused()
    {
        var pack = new HugeLinePack();
        using (GameHost.Open(5, 1, resources: pack))
            Assert.Equal(Level, new string(GameControl.control!.SolutionData));

        long before = GC.GetAllocatedBytesForCurrentThread();
        using (GameHost.Open(5, 3, resources: pack))
        {
            long opened = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.Equal(Level, new string(GameControl.control!.SolutionData));
            // The whole game starts in that, so the bound is loose; splitting the pack again would cost 16 MB.
            Assert.InRange(opened, 0, 4_000_000);
        }

        using (GameHost.Open(5, 2, resources: pack))
        {
            Assert.Equal("Level not found", GameControl.control!.Titletext.text);
            Assert.Contains("too long", GameControl.control!.Dimensiontext.text);
        }
        Assert.Equal(1, pack.Loads);
    }

    [Theory]
    [InlineData("Level 1 :\nAB\n", 1, "AB")]
    [InlineData("Level 10 :\nX\nLevel 1 :\nY\n", 1, "Y")] // "Level 1" inside "Level 10" is not its header
    [InlineData("Level 12 :\nX\nLevel 120 :\nY\n", 12, "X")]
    [InlineData("Level 3 :\nAB\r\n", 3, "AB\r")] // a carriage return stays on the line
    [InlineData("Level 3 :", 3, null)] // a header on the last line
    [InlineData("Level 4 :\nAB\n", 5, null)]
    public void A_level_is_found_by_its_header_on_the_line_after_it(string text, int level, string? found)
    {
        Assert.Equal(found, LevelPackIndex.Build(text).Find(level).Level);
    }

    [Fact]
    public void A_line_at_the_bound_is_kept_and_one_past_it_is_refused()
    {
        var index = LevelPackIndex.Build(
            $"Level 1 :\n{new string('a', LevelPackIndex.MaxLineLength)}\nLevel 2 :\n{new string('a', LevelPackIndex.MaxLineLength + 1)}\n");

        Assert.Equal(LevelPackIndex.MaxLineLength, index.Find(1).Level!.Length);
        Assert.Null(index.Find(2).Level);
        Assert.Equal(1, index.RefusedLines);
    }
}
