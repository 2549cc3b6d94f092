using Zentorique.Ads;
using Zentorique.Platform;
using Zentorique.Headless;
using Zentorique.Scenes;
using Zentorique.Store;

namespace Zentorique.Tests.Support;

/// <summary>Opens the real game on the headless host: the start scene's survivors, then a board.</summary>
public static class GameHost
{
    /// <summary>
    /// The "Game" scene on level N of side D, after its first frame. <paramref name="before"/> runs
    /// on the settings before that frame, where the board reads them.
    /// </summary>
    public static HeadlessHost Open(int size, int level, Action<Settings>? before = null, int seed = 1,
        string? dataFolder = null, int width = 1080, int height = 1920, HouseAdOptions? ads = null,
        ITextResources? resources = null)
    {
        var options = new StartupOptions(size, level) { Ads = ads ?? new HouseAdOptions { LoadDelay = TimeSpan.Zero } };
        var host = HeadlessHost.Start(ZentoriqueGame.Definition(options), dataFolder, width, height, seed, resources);
        before?.Invoke(Settings.control!);
        host.Step();
        return host;
    }

    /// <summary>The "Game" scene on a level of our own, given as its solved level string (a small fixture).</summary>
    public static HeadlessHost OpenLevel(string solvedLevel, Action<Settings>? before = null, int seed = 1,
        string? dataFolder = null, HouseAdOptions? ads = null)
    {
        int side = (int)MathF.Sqrt(solvedLevel.Length);
        var pack = new OnePackResources($"ZentoriqueLevels{side}x{side}", $"Level 1 :\n{solvedLevel}\n\n");
        return Open(side, 1, before, seed, dataFolder, ads: ads, resources: pack);
    }

    /// <summary>The level string of a shipped level.</summary>
    public static string ShippedLevel(int size, int level)
    {
        var text = new EmbeddedTextResources().Load($"ZentoriqueLevels{size}x{size}")!;
        return Zentorique.Core.LevelPack.FindLevelString(Zentorique.Core.LevelPack.SplitLines(text), level)!;
    }

    private sealed class OnePackResources(string name, string text) : ITextResources
    {
        private readonly EmbeddedTextResources _shipped = new();

        public string? Load(string resource) => resource == name ? text : _shipped.Load(resource);
    }
}
