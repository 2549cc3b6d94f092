using Zentorique.FrontEnd;
using Zentorique.Modes;
using Zentorique.Platform;
using Zentorique.Store;

namespace Zentorique.Scenes;

/// <summary>Start-up: the start scene with its survivors, which opens on the title panel, or the board asked for.</summary>
public static class GameStartup
{
    public static void Boot(World world, StartupOptions options)
    {
        if (options.Tool is { } tool)
        {
            ToolScenes.Open(world, tool, options.Generate);
            return;
        }
        ModeBoards.AddTo(world, options.BoardMaker ?? new GeneratedBoards(), options.Today);
        world.LoadSceneNow(StartScene.Name);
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
}
