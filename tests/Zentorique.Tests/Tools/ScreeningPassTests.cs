/*
 * Opens the generator scene, whose first frame judges levels 1 to 120 of a pack, and then reads
 * the log, the screen texts and the generator component. Some tests use the shipped pack; the
 * others put their own text in its place through FixtureTexts, where null makes the pack missing.
 * A bad level is logged as "Level n : Bad (reason)", so tests that need only the number cut the
 * text at " (".
 */
using Zentorique.PackBuilder;
using Zentorique.Scenes;
using Zentorique.Tests.Fixtures;
using Zentorique.Tools;

namespace Zentorique.Tests.Tools;

/// <summary>The generator's start-up: every level of "LinkLevels7x7" screened, the bad ones logged.</summary>
public class ScreeningPassTests
{
    private const string Good = "AaaBcCabcAaBcccC";
    /// <summary>
    /// B's trace from cell 8 prefers right and reaches its partner at 11, so cells 4 to 7 and the
    /// last row stay unvisited.
    /// </summary>
    private const string Bad = "AaaAbbbbBbbBabbb";

    [Fact]
    public void The_shipped_pack_logs_exactly_the_drafts_the_pack_builder_flawed_on_purpose()
    {
        using var host = HeadlessTool.Open(GeneratorScene.Name);

        var expected = DesignerDrafts.Planned.Select(d => $"Level {d.Level} : Bad").Append("Done!!");
        // Both sides are sorted the same way, so this compares content only. The order is covered
        // by BadLevels and by the check that "Done!!" comes last.
        Assert.Equal(expected.Order(StringComparer.Ordinal),
            host.Log.Texts.Select(t => t.Split(" (")[0]).Order(StringComparer.Ordinal));
        Assert.Equal("Done!!", host.Log.Texts.Last());
        Assert.Equal(DesignerDrafts.Planned.Select(d => d.Level), host.Tool<AutoGenerateLevel>("AutoGenerateLevel").BadLevels);
        Assert.Equal(7, host.Tool<AutoGenerateLevel>("AutoGenerateLevel").Dimension);
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void A_missing_level_is_judged_again_as_the_level_before_it_and_logged_under_its_own_number()
    {
        // Levels 1 (bad), 3 (good) and 5 (bad) only; 120 is a header on the last line.
        string pack = $"Level 1 :\n{Bad}\n\nLevel 3 :\n{Good}\n\nLevel 5 :\n{Bad}\n\nLevel 120 :";
        using var host = HeadlessTool.Open(GeneratorScene.Name,
            resources: new FixtureTexts(new() { [AutoGenerateLevel.ScreenedPack] = pack }));

        var bad = host.Log.Texts.Where(t => t.Contains(" : Bad", StringComparison.Ordinal)).Select(t => t.Split(" (")[0]).ToList();

        // 2 repeats 1 (bad), 4 repeats 3 (good), 5 .. 120 repeat 5 (bad).
        Assert.Equal(["Level 1 : Bad", "Level 2 : Bad", "Level 5 : Bad", "Level 6 : Bad"], bad.Take(4));
        // Levels 1 and 2 make the 2, and levels 5 to 120 make 120 - 5 + 1 = 116.
        Assert.Equal(2 + 116, bad.Count);
        Assert.Equal("Done!!", host.Log.Texts.Last());
    }

    /// <summary>
    /// In the first board A runs 0, 1, 5, 4 and then up into 0 again. In the last, B runs 5, 6, 7,
    /// 11, 10, 9, 8 and so misses cell 4.
    /// </summary>
    [Theory]
    [InlineData("AaBbaaCbcCcBcccA", "Level 1 : Bad (the trace of A from cell 0 walks back into its own endpoint)")]
    [InlineData("AbABbbbbbbbbbbbb", "Level 1 : Bad (the trace of A from cell 0 finds no cell of its colour beside it)")]
    [InlineData("AaaBbbbBaaaaaaaA", "Level 1 : Bad (the trace of A from cell 0 stops at cell 2: no cell of its colour goes on)")]
    [InlineData("AaaAbBbbBbbbCccC", "Level 1 : Bad (cell 4 (b) is on no line's trace)")]
    public void Each_bad_level_is_logged_with_its_reason(string level, string line)
    {
        using var host = HeadlessTool.Open(GeneratorScene.Name,
            resources: new FixtureTexts(new() { [AutoGenerateLevel.ScreenedPack] = $"Level 1 :\n{level}\n\n" }));

        // The levels after 1 are missing and repeat its verdict, so only the first log text is
        // compared.
        Assert.Equal(line, host.Log.Texts.First());
    }

    [Fact]
    public void A_missing_pack_is_an_error_and_no_pass_is_claimed()
    {
        using var host = HeadlessTool.Open(GeneratorScene.Name,
            resources: new FixtureTexts(new() { [AutoGenerateLevel.ScreenedPack] = null }));

        // A missing pack gives exactly one error, not one for each of its levels.
        Assert.Equal(["No level pack named LinkLevels7x7"], host.Log.Errors);
        Assert.DoesNotContain("Done!!", host.Log.Texts);
        Assert.Equal("LinkLevels7x7 is missing: nothing screened", Text(host, "ScreeningText"));
    }

    [Fact]
    public void The_generator_scene_shows_the_screening_result_and_where_the_boards_go()
    {
        using var host = HeadlessTool.Open(GeneratorScene.Name);

        string screening = Text(host, "ScreeningText");
        foreach (var (level, _) in DesignerDrafts.Planned)
            Assert.Contains(level.ToString(), screening);
        // The first frame has done the screening, and no board has been found by then.
        Assert.Equal("Boards found: 0", Text(host, "BoardsText"));
        Assert.Contains(host.DataFolder + AutoGenerateLevel.OutputFile, Text(host, "StateText"));
    }

    private static string Text(Zentorique.Headless.HeadlessHost host, string name) =>
        host.World.Find(name)!.GetComponent<Zentorique.Platform.Text>()!.text;
}
