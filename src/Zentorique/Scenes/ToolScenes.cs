using Zentorique.Platform;

namespace Zentorique.Scenes;

/// <summary>The level-authoring tools a designer opens from the command line, by tool name; no menu leads to them.</summary>
public static class ToolScenes
{
    public static readonly IReadOnlyList<ToolScene> All =
    [
        new("generator", GeneratorScene.Name, GeneratorScene.Build,
            "screen LinkLevels7x7 and generate 4x4 boards into LinkLevels5x5New.txt"),
        new("modifier", ModifierScene.Name, ModifierScene.Build,
            "append the line counts of the 9x9 pack to levelLines9x9.txt"),
    ];

    public static ToolScene? Find(string tool) => All.FirstOrDefault(t => t.Tool == tool);

    public static SceneCatalog AddTo(SceneCatalog catalog)
    {
        foreach (var tool in All)
            catalog.Add(tool.Scene, tool.Build);
        return catalog;
    }

    /// <summary>The tools' lines of the help text, one per tool.</summary>
    public static string Usage() =>
        string.Concat(All.Select(t => $"                   {t.Tool,-10} {t.Summary}\n"));
}
