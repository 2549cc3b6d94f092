using Zentorique.Levels;
using Zentorique.Platform;

namespace Zentorique.Core;

internal sealed partial class GameControl
{
    /// <summary>After a solved level: maybe an interstitial, then the next level (or the next pack).</summary>
    public void NextLevelCompleted()
    {
        int side = Settings.SelectedSize, level = Settings.SelectedLevel;
        if (Designer != null)
        {
            NextLevel();
            return;
        }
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
        Settings.SelectedLevel = Math.Min(Settings.SelectedLevel + 1, LastLevel);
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
        // A designer's pack has no level page of its own: back is the title, and the shipped packs again.
        if (Designer is { } designer)
            designer.End();
        else
            Settings.isFromGame = true;
        World.LoadScene(SceneNames.Start);
    }

    // The ends of a pack: no previous level before the first, no next after the last, and after the very
    // last level of all there is nothing to go on to, which the result card says instead of replaying it.
    public const string EveryLevelSolved = "Every level of the pack has been solved!";

    // Assigned by the scene.
    public Button? PrevButton, NextButton, ResultNextButton;
    public Text? PackEndText;

    /// <summary>Prev on the first level and Next on the last would only reload the level and wipe the board.</summary>
    private void ShowPackEnds()
    {
        int level = Settings.SelectedLevel;
        if (PrevButton != null)
            PrevButton.interactable = level > 1;
        if (NextButton != null)
            NextButton.interactable = level < LastLevel;
    }

    /// <summary>On the result card of the last level of the last pack: what is left of the pack, and no Next.</summary>
    private void ShowLastLevelResult(int side, int level)
    {
        bool last = Designer != null ? level >= LastLevel : side == LevelLines.MaxSide && level == LevelLines.LevelsPerPack;
        if (ResultNextButton != null)
            ResultNextButton.interactable = !last;
        if (PackEndText == null)
            return;
        if (!last)
        {
            PackEndText.text = "";
            return;
        }
        int unsolved = Designer?.UnsolvedLevels() ?? Settings.LevelBestMoves(side).Count(best => best < 0);
        PackEndText.text = unsolved switch
        {
            0 => EveryLevelSolved,
            1 => "Last level of the pack: 1 level still unsolved.",
            _ => $"Last level of the pack: {unsolved} levels still unsolved.",
        };
    }
}
