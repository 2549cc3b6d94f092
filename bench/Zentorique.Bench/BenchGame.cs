using Zentorique.Ads;
using Zentorique.Platform;
using Zentorique.Scenes;

namespace Zentorique.Bench;

/// <summary>The game as the play and frame benchmarks open it: classic play on level 1 of the 9x9 pack.</summary>
public static class BenchGame
{
    // Ads load at once, so their first loads land in the warm-up and not in measured frames.
    public static GameDefinition Game9x9 { get; } = ZentoriqueGame.Definition(
        new StartupOptions(9, 1) { Ads = new HouseAdOptions { LoadDelay = TimeSpan.Zero } });
}
