using Zentorique.Platform;
using Zentorique.Ui;

namespace Zentorique.Core;

/// <summary>The board controller of classic play: one level of a pack, its result and its record.</summary>
internal sealed partial class GameControl : PlayBoard
{
    public static GameControl? control => World.Current?.Single<GameControl>();

    // Declared for the level tester's layout; classic play never uses them.
    public string CurrentLevelValues = "", CurrentLevelSolution = "", CurrentLevelBestMove = "";

    // Classic-only interface, assigned by the scene.
    public Sprite Check = null!, Star = null!;
    public Text CompletedMovestext = null!, LevelCompletedText = null!;
    /// <summary>The result card's target (the level's pair count) and the player's best; optional in a scene.</summary>
    public Text? CompletedTargettext, CompletedBesttext;
    public GameObject Status = null!, Completed_Status = null!;
    public SettingsPopup LevelCompleted = null!;

    protected override BoardDepths Depths => BoardDepths.Classic;

    protected internal override void Start()
    {
        LevelCompleted.Close();
        ShowPackEnds();
        if (OpenBoard("L" + Settings.SelectedLevel, CreateLevel))
            ShowStatusMark();
        else
            Status.SetActive(false); // no level, so no record to mark
    }

    /// <summary>Reads the chosen level from its pack and builds it on the board.</summary>
    public void CreateLevel()
    {
        int side = Settings.SelectedSize, level = Settings.SelectedLevel;
        if (LoadLevelString(side, level) is not { } levelString)
            return;

        ReadLevelString(levelString);
        ShowLevel();
    }

    private void ShowStatusMark()
    {
        int side = Settings.SelectedSize, level = Settings.SelectedLevel;
        if (BestMoves(side, level) is not { } best || best == -1)
        {
            Status.SetActive(false);
            return;
        }
        Status.SetActive(true);
        Status.GetComponent<Image>()!.sprite = best > StarMoves(side, level) ? Check : Star;
    }

    /// <summary>
    /// Refreshes the lines and moves; a board with every pair joined and no empty cell stops, shows
    /// its result, and becomes the level's record when it took fewer moves than the record so far.
    /// </summary>
    public override void checkLevelCompleted()
    {
        bool solved = ShowLinesAndCheckSolved();
        Movestext.text = CountText.Of(Moves);
        if (!solved)
            return;

        isStop = true;
        Motion.Flourish();
        CompletedMovestext.text = CountText.Of(Moves);
        LevelCompleted.Open();
        int side = Settings.SelectedSize, level = Settings.SelectedLevel;
        if (KeepRecord(side, level))
        {
            int target = StarMoves(side, level);
            bool perfect = Moves <= target;
            if (CompletedTargettext != null)
                CompletedTargettext.text = target.ToString();
            if (CompletedBesttext != null && BestMoves(side, level) is { } best)
                CompletedBesttext.text = best.ToString();
            Completed_Status.GetComponent<Image>()!.sprite = perfect ? Star : Check;
            LevelCompletedText.text = perfect ? "Perfect!" : "Level Completed!";
        }
        ShowLastLevelResult(side, level);
    }

    /// <summary>A replay in more moves must not cost the player a star already earned; an unsolved level takes any solution.</summary>
    private void KeepFewestMoves(int[] records, int index)
    {
        if (records[index] < 0 || Moves < records[index])
            records[index] = Moves;
    }
}
