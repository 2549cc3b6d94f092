using Zentorique.Core;
using Zentorique.FrontEnd;
using Zentorique.Modes;
using Zentorique.Platform;
using Zentorique.Store;

namespace Zentorique.Scenes;

/// <summary>Start-up: the start scene with its survivors, which opens on the title panel, or the board asked for.</summary>
internal static class GameStartup
{
    public static void Boot(World world, StartupOptions options)
    {
        if (options.Tool is { } tool)
        {
            ToolScenes.Open(world, tool, options);
            return;
        }
        ModeBoards.AddTo(world, options.BoardMaker ?? new GeneratedBoards(), options.Today);
        world.LoadSceneNow(StartScene.Name);
        if (options.PackPath is { } path)
        {
            OpenDesignerPack(world, path, options.Level ?? 1, GameScene.Name);
            return;
        }
        if (options.Size == null && options.Level == null)
            return;
        var settings = Settings.control!;
        if (options.Size is { } size)
            settings.SelectedSize = size;
        if (options.Level is { } level)
        {
            settings.SelectedLevel = level;
            // Back from the board then shows the level page that holds this level.
            settings.currentPage = Math.Clamp((level - 1) / StartControl.LevelsPerPage + 1, 1, settings.totalPages);
            settings.currentStartLevel = (settings.currentPage - 1) * StartControl.LevelsPerPage + 1;
        }
        world.LoadSceneNow(GameScene.Name);
    }

    /// <summary>
    /// Reads a designer's pack and opens a scene on its level N; a pack that cannot be read leaves the
    /// first scene as it is, with the reason in the log.
    /// </summary>
    private static void OpenDesignerPack(World world, string path, int level, string scene)
    {
        if (PackFileReader.TryOpen(world, path) is not { } session)
            return;
        var settings = Settings.control!;
        settings.SelectedLevel = level;
        if (session.LevelString(level) is { Length: > 0 } first)
            settings.SelectedSize = LevelPack.SideOf(first.TrimEnd('\r'));
        world.LoadSceneNow(scene);
    }
}
