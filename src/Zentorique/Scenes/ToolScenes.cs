using Zentorique.Platform;

namespace Zentorique.Scenes;

/// <summary>The level-authoring tools a designer opens from the command line, by tool name; no menu leads to them.</summary>
public static class ToolScenes
{
    public static readonly IReadOnlyList<ToolScene> All =
    [
        new("editor", EditorScene.EditorName, EditorScene.BuildEditor,
            "build a board, place endpoints, draw its lines; checked by the solver, saved to a pack"),
        new("auto", EditorScene.AutoName, EditorScene.BuildAuto,
            "the second level editor, the same as editor"),
        new("tester", TesterScene.Name, TesterScene.Build,
            "play the levels of the tester pack LinkLevels, or of --pack FILE, one at a time"),
        new("generator", GeneratorScene.Name, GeneratorScene.Build,
            "screen LinkLevels7x7; generate 4x4 boards into LinkLevels5x5New.txt") { RunsHeadless = true },
        new("modifier", ModifierScene.Name, ModifierScene.Build,
            "append the line counts of the 9x9 pack (or --size D) to levelLines9x9.txt") { RunsHeadless = true },
    ];

    public static ToolScene? Find(string tool) => All.FirstOrDefault(t => t.Tool == tool);

    /// <summary>Opens a tool's scene as the first scene, with what the command line asks of it.</summary>
    public static void Open(World world, string tool, StartupOptions? options = null)
    {
        options ??= new StartupOptions();
        var found = Find(tool) ?? throw new ArgumentException($"No tool named \"{tool}\".", nameof(tool));
        if (found.Scene == TesterScene.Name)
        {
            TesterScene.Open(world, options);
            return;
        }
        world.LoadSceneNow(found.Scene);
        // The scene's objects exist now and their start-up is still to come: what they do there can be set.
        if (found.Scene == GeneratorScene.Name)
            GeneratorScene.Configure(world, options.Generate, options.GoodOnly);
        if (found.Scene == ModifierScene.Name && options.ModifierSize is { } side)
            ModifierScene.CountSide(world, side);
        if (options.PackPath != null && EditorScene.EditorOf(world) is { } editor)
            editor.PackPath = options.PackPath;
    }

    public static SceneCatalog AddTo(SceneCatalog catalog)
    {
        foreach (var tool in All)
            catalog.Add(tool.Scene, tool.Build);
        return catalog;
    }

    /// <summary>The tools' lines of the help text, one per tool.</summary>
    public static string Usage() =>
        string.Join("\n", All.Select(t => $"                     {t.Tool,-10} {t.Summary}"));
}
