using System.Collections;
using Zentorique.Core;
using Zentorique.Levels;
using Zentorique.Platform;
using Zentorique.Ui;

namespace Zentorique.TimeTrial;

// A solved board counts for the run and deals the next one; the board can be cleared; the run can
// be started again or left.
internal sealed partial class TimeControl
{
    private const float CompleteSignSeconds = 0.4f;

    /// <summary>
    /// Refreshes the lines and the run's count; a full board with every pair joined counts once,
    /// stops, and the next level follows the solved sign. Once the clock has run out a solved board
    /// only stops: the run's count and its record are settled.
    /// </summary>
    public override void checkLevelCompleted()
    {
        bool solved = ShowLinesAndCheckSolved();
        LevelSolvedText.text = Settings.TimeTrailSolvedLevel.ToString();
        if (!solved)
            return;

        isStop = true;
        Motion.Flourish();
        if (IsRunOver)
        {
            if (_practising)
                Msg_PracticeSolved.Open();
            return;
        }
        Settings.TimeTrailSolvedLevel++;
        ShowPlusOne();
        StartCoroutine(ShowCompleteSign());
    }

    /// <summary>"+1" rises beside the count and stays until the next board.</summary>
    private void ShowPlusOne()
    {
        if (PlusOneText == null)
            return;
        PlusOneText.gameObject.SetActive(true);
        _plusOneRise ??= new ActionTween(t =>
        {
            var plus = PlusOneText!.gameObject;
            plus.opacity = t;
            plus.drawOffset = new System.Numerics.Vector2(0, 30 * (1 - t));
        });
        if (_plusOneRise.IsRunning)
            World.Finish(_plusOneRise);
        World.Animate(_plusOneRise, 0.3f, Ease.OutBack, owner: this);
    }

    private ActionTween? _plusOneRise;

    /// <summary>The solved sign for 0.4 s, then the next level, unless the clock ran out meanwhile.</summary>
    public IEnumerator ShowCompleteSign()
    {
        Msg_CompletedSign.Open();
        yield return new WaitForSeconds(CompleteSignSeconds);
        Msg_CompletedSign.Close();
        // The time-out has shown this run's record; a new board would only end the run again.
        if (!IsRunOver)
            NextLevel();
    }

    public void NextLevel()
    {
        Settings.TimeTrailLevel++;
        World.LoadScene(SceneName);
    }

    public const string PracticeSolvedText = "Solved \u2014 this board did not count";

    private bool _practising;

    /// <summary>After the time-out: the board stays as it is, lines and all, to be finished for practice.</summary>
    public void Practise()
    {
        Msg_TimeOut.Close();
        _practising = true;
        isStop = false;
    }

    /// <summary>Takes every line off the board and lets touches in again; the counts follow at the end of the frame. It can be taken back.</summary>
    public void reload()
    {
        RecordChange();
        startObject = endObject = isEndObject = null;
        isLoop = isEnd = false;
        currentColor = '#';
        isStop = false;

        Model.ClearLines();
        StartCoroutine(ClearLineData());
    }

    /// <summary>Recounts once the segments that <see cref="reload"/> destroyed are gone.</summary>
    public IEnumerator ClearLineData()
    {
        yield return WaitForEndOfFrame.Instance;
        checkLevelCompleted();
    }

    /// <summary>A new run of the same size and length; the records stay.</summary>
    public void Restart()
    {
        var settings = Settings;
        settings.TimeTrailLevel = 1;
        settings.TimeTrailSolvedLevel = 0;
        settings.TimeTrailTime = 60f * settings.TimeTrailSelectMinutes;
        World.LoadScene(World.activeSceneName);
    }

    /// <summary>The Restart button: while the run has time left, it asks first.</summary>
    public void AskRestart() => AskFirst(Msg_ConfirmRestart, Restart);

    /// <summary>The Back button: while the run has time left, it asks before the run is given up.</summary>
    public void AskBack() => AskFirst(Msg_ConfirmBack, Back);

    private void AskFirst(SettingsPopup question, Action act)
    {
        if (IsRunOver)
        {
            act();
            return;
        }
        StopControl();
        question.Open();
    }

    /// <summary>Leaves the run for the menu, after an interstitial; the menu reopens on the minutes page.</summary>
    public void Back()
    {
        Ads.AdControl.control?.showGoogleAd();
        Settings.TimeTrailLevel = 1;
        Settings.TimeTrailSolvedLevel = 0;
        World.LoadScene(SceneNames.Start);
    }

    /// <summary>Moves classic play on by one level (an interstitial every fifth), then starts the run again.</summary>
    public void NextLevelCompleted()
    {
        int level = Settings.SelectedLevel;
        if (level % 5 == 0)
            Ads.AdControl.control?.showGoogleAd();
        if (level != LevelLines.LevelsPerPack)
            Settings.SelectedLevel = level + 1;
        Restart();
    }
}
