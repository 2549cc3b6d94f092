using Zentorique.Headless;
using Zentorique.Scenes;
using Zentorique.Tools;

namespace Zentorique.Tests.Tools;

/// <summary>
/// The generation routine run on the headless host from the generator scene's button. It runs beside
/// other tests: the tests that count allocations count only their own thread's.
/// </summary>
public class GeneratorRunTests
{
    internal const string FirstBoard = "AaAB" + "Bbbb" + "cccC" + "cccC";
    internal const string FirstEntry = "Level 1 :\n" + FirstBoard + "\n\n";

    private static AutoGenerateLevel Generator(HeadlessHost host) => host.Tool<AutoGenerateLevel>("AutoGenerateLevel");

    private static string Output(HeadlessHost host) => File.ReadAllText(host.DataFolder + AutoGenerateLevel.OutputFile);

    /// <summary>Taps the start button, then runs frames until the routine has written its first board.</summary>
    internal static void RunToFirstBoard(HeadlessHost host)
    {
        var generator = Generator(host);
        host.Tap("GenerateButton");
        while (generator.BoardsFound == 0)
            host.Step();
    }

    [Fact]
    public void The_first_board_written_is_level_1_with_rows_AaAB_Bbbb_cccC_cccC()
    {
        using var host = HeadlessTool.Open(GeneratorScene.Name);

        RunToFirstBoard(host);

        Assert.Equal(FirstEntry, Output(host));
        Assert.Equal("Good:" + FirstBoard, host.Log.Texts.Last());
        Assert.Single(host.Log.Texts, t => t.StartsWith("Good:", StringComparison.Ordinal));
    }

    [Fact]
    public void Good_only_keeps_the_boards_with_one_solution_and_no_line_that_touches_itself()
    {
        using var host = new HeadlessHost(GameScenes.Catalog());
        ToolScenes.Open(host.World, "generator", new StartupOptions { GoodOnly = true });
        host.Step();

        // The plain run's first board has two C endpoints side by side, so a second solution joins them directly.
        RunToFirstBoard(host);

        Assert.Equal("Level 1 :\nAaABbBCbbCcbbbbb\n\n", Output(host));
        Assert.True(DesignCheck.IsUniqueWithoutSelfTouch("AaABbBCbbCcbbbbb"));
        Assert.False(DesignCheck.IsUniqueWithoutSelfTouch(FirstBoard));
    }

    [Fact]
    public void Each_frame_judges_exactly_one_complete_candidate()
    {
        using var host = HeadlessTool.Open(GeneratorScene.Name);
        var generator = Generator(host);

        host.Tap("GenerateButton");
        // Starting runs the routine up to its first wait: the first candidate is judged in the tap's frame.
        Assert.Equal(1, generator.CandidatesJudged);
        for (int frame = 2; frame <= 2000; frame++)
        {
            host.Step();
            Assert.Equal(frame, generator.CandidatesJudged);
        }
        Assert.True(generator.IsGenerating);
        Assert.False(host.World.Find("GenerateButton")!.GetComponent<Zentorique.Platform.Button>()!.interactable);
    }

    [Fact]
    public void Prefixes_log_their_place_and_a_rejected_one_skips_its_subtree()
    {
        using var host = HeadlessTool.Open(GeneratorScene.Name);
        host.Log.Clear();

        host.Tap("GenerateButton");

        // A, A side by side: every value of cell 2 fails the endpoint test, and cell 1 moves on.
        string[] expected = ["Place 1:0", "Place 2:0", "Place 3:0", "Place 3:1", "Place 3:2", "Place 3:3", "Place 3:4",
            "Place 3:5", "Place 2:1", "Place 3:0"];
        Assert.Equal(expected, host.Log.Texts.Take(expected.Length));
        // No cell after the ninth logs its place.
        Assert.DoesNotContain(host.Log.Texts, t => t.StartsWith("Place 10:", StringComparison.Ordinal));
    }

    [Fact]
    public void Starting_sets_the_side_to_4_although_the_screening_pass_left_it_at_7()
    {
        using var host = HeadlessTool.Open(GeneratorScene.Name);
        var generator = Generator(host);
        Assert.Equal(7, generator.Dimension);

        generator.StartGenerating();

        Assert.Equal(4, generator.Dimension);
    }

    [Fact]
    public void Leaving_the_scene_ends_the_routine()
    {
        using var host = HeadlessTool.Open(GeneratorScene.Name);
        var generator = Generator(host);
        host.Tap("GenerateButton");

        // The load takes effect at the end of this frame; its routines wait for next frame no more.
        host.World.LoadScene(GeneratorScene.Name);
        host.Step();
        long judged = generator.CandidatesJudged;
        host.Step(5);

        Assert.Equal(judged, generator.CandidatesJudged);
        Assert.False(generator.IsGenerating);
        Assert.NotSame(generator, Generator(host));
    }
}
