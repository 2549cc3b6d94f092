using Zentorique.Core;
using Zentorique.Platform;
using Zentorique.Tools;
using Zentorique.Ui;

namespace Zentorique.Scenes;

/// <summary>The level generator's scene: the screening result, a start button and the run's progress.</summary>
public static class GeneratorScene
{
    public const string Name = SceneNames.LevelGenerator;
    public const string GeneratorName = "AutoGenerateLevel";

    public static void Build(World world)
    {
        BoardTemplates.AddCamera(world);
        var generator = world.Create(GeneratorName).AddComponent<AutoGenerateLevel>();

        var canvas = UiKit.Screen(world, "Canvas").Middle;
        UiKit.Label(world, canvas, "TitleText", new UiRect(0, 160, 1080, 120), "Level generator", 96);
        UiKit.Label(world, canvas, "SubtitleText", new UiRect(0, 290, 1080, 110),
            "It enumerates every 4x4 board of three colours\n(the file keeps its old name, " + AutoGenerateLevel.OutputFile.TrimStart('/') + ")", 40,
            Palette.MutedText);

        ToolClose.AddTo(world, "generator", "A run under way stops; the boards written so far stay.");
        var view = world.Create("GeneratorProgress").AddComponent<GeneratorProgressView>();
        view.Generator = generator;
        view.ScreeningText = UiKit.Label(world, canvas, "ScreeningText", new UiRect(40, 480, 1000, 80), "", 40);
        view.StartButton = UiKit.Button(world, canvas, "GenerateButton", new UiRect(240, 700, 600, 170), "Generate",
            Palette.Accent, 64, null, generator.StartGenerating);
        view.BoardsText = UiKit.Label(world, canvas, "BoardsText", new UiRect(0, 1000, 1080, 90), "", 60);
        view.CandidatesText = UiKit.Label(world, canvas, "CandidatesText", new UiRect(0, 1110, 1080, 90), "", 60);
        view.StateText = UiKit.Label(world, canvas, "StateText", new UiRect(40, 1260, 1000, 70), "", 34, Palette.MutedText);
        // One candidate a frame: a window's 60 frames a second would take months over the whole search.
        UiKit.Label(world, canvas, "HeadlessHint", new UiRect(40, 1400, 1000, 110),
            "The whole search runs in minutes without a window:\n--tool generator --generate --headless", 32, Palette.MutedText);
    }

    /// <summary>
    /// Asks the scene's generator, before its first frame, to start generating after its screening pass,
    /// and whether to keep only boards with one solution and no line that touches itself.
    /// </summary>
    public static void Configure(World world, bool generateOnStart, bool goodOnly)
    {
        var generator = world.Find(GeneratorName)?.GetComponent<AutoGenerateLevel>()
            ?? throw new InvalidOperationException("The generator scene is not loaded.");
        generator.GenerateOnStart = generateOnStart;
        generator.GoodOnly = goodOnly;
    }
}
