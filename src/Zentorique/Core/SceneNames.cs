namespace Zentorique.Core;

/// <summary>Every scene's name, in one place: scenes are loaded by name, and a typo would load nothing.</summary>
internal static class SceneNames
{
    public const string Start = "Start", Game = "Game", TimeGame = "TimeGame";
    public const string Editor = "Editor", Auto = "Auto", Tester = "Tester";
    public const string LevelGenerator = "LevelGenerator", LevelModifier = "LevelModifier";
}
