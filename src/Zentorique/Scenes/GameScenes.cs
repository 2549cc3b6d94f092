/*
 * Pairs each playable scene's name with the static method that builds it, then returns what
 * ToolScenes makes of that catalog.
 */
using Zentorique.Platform;

namespace Zentorique.Scenes;

/// <summary>Every scene of the game by name.</summary>
internal static class GameScenes
{
    public static SceneCatalog Catalog() => ToolScenes.AddTo(new SceneCatalog()
        .Add(StartScene.Name, StartScene.Build)
        .Add(GameScene.Name, GameScene.Build)
        .Add(TimeGameScene.Name, TimeGameScene.Build)
        .Add(ModeGameScene.Name, ModeGameScene.Build));
}
