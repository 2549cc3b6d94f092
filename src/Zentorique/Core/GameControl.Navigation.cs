using Zentorique.Levels;

namespace Zentorique.Core;

internal sealed partial class GameControl
{
    /// <summary>After a solved level: maybe an interstitial, then the next level (or the next pack).</summary>
    public void NextLevelCompleted()
    {
        int side = Settings.SelectedSize, level = Settings.SelectedLevel;
        if (WantsInterstitialAfter(side, level))
            Ads.AdControl.control?.showGoogleAd();

        if (level < LevelLines.LevelsPerPack)
        {
            Settings.SelectedLevel = level + 1;
        }
        else if (side < LevelLines.MaxSide)
        {
            Settings.SelectedSize = side + 1;
            Settings.SelectedLevel = 1;
        }
        Restart();
    }

    /// <summary>Interstitials come every 10 levels on the small packs, every 5 on the middle ones, every 3 on 9x9.</summary>
    public static bool WantsInterstitialAfter(int side, int level) => side switch
    {
        5 or 6 => level % 10 == 0,
        7 or 8 => level % 5 == 0,
        9 => level % 3 == 0,
        _ => false,
    };

    public void NextLevel()
    {
        Settings.SelectedLevel = Math.Min(Settings.SelectedLevel + 1, LevelLines.LevelsPerPack);
        Restart();
    }

    public void PreviousLevel()
    {
        Settings.SelectedLevel = Math.Max(Settings.SelectedLevel - 1, 1);
        Restart();
    }

    public void Restart() => World.LoadScene(SceneNames.Game);

    public void Back()
    {
        Settings.isFromGame = true;
        World.LoadScene(SceneNames.Start);
    }
}
