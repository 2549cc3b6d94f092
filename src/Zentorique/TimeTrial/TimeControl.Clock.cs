using Zentorique.Platform;

namespace Zentorique.TimeTrial;

// The clock of the run and its end: it runs in every frame, paused board or not, and at zero the
// run's count meets the record.
internal sealed partial class TimeControl
{
    /// <summary>The run has no time left: nothing more adds to its count.</summary>
    public bool IsRunOver => Settings.TimeTrailTime <= 0;

    protected override void OnFrameStart() => ClockStep();

    /// <summary>Runs the clock down by the frame's time and shows it; at zero, ends the run once.</summary>
    private void ClockStep()
    {
        var settings = Settings;
        settings.TimeTrailTime = settings.TimeTrailTime > 0 ? settings.TimeTrailTime - World.deltaTime : 0;
        if (settings.TimeTrailTime > 0)
            ShowClock(settings.TimeTrailTime);
        else if (IsRunTimeOut)
            TimeOut();
    }

    /// <summary>The clock's last seconds: it turns to the warning colour and beats once a second.</summary>
    public const float WarningSeconds = 10;

    private float _clockFontSize;
    private int _clockShown = -1;
    private ActionTween? _clockBeat;

    // The text changes once a second: made only then, so the frames between cost nothing.
    private void ShowClock(float seconds)
    {
        var clock = TimeCountDownText;
        int whole = (int)seconds;
        if (whole == _clockShown)
            return;
        _clockShown = whole;
        string text = ClockText(seconds);
        if (clock.text == text)
            return;
        clock.text = text;
        if (seconds > WarningSeconds)
            return;
        clock.color = ClockWarningColor;
        if (_clockFontSize == 0)
            _clockFontSize = clock.fontSize;
        _clockBeat ??= new ActionTween(t => TimeCountDownText.fontSize = _clockFontSize * (1 + 0.25f * t));
        if (_clockBeat.IsRunning)
            World.Finish(_clockBeat);
        World.Animate(_clockBeat, 0.35f, Ease.Pulse, owner: clock);
    }

    /// <summary>Whole minutes, then whole seconds in two digits: 4:59, 1:05, 0:09.</summary>
    public static string ClockText(float seconds)
    {
        int minutes = (int)(seconds / 60), rest = (int)(seconds % 60);
        return minutes + (rest < 10 ? ":0" : ":") + rest;
    }

    /// <summary>Ends the run: the count against the record for this size and length, a new record saved.</summary>
    public void TimeOut()
    {
        isStop = true;
        IsRunTimeOut = false;
        // With no time left there is nothing to ask about: the time-out panel answers instead.
        Msg_ConfirmRestart.Close();
        Msg_ConfirmBack.Close();

        var settings = Settings;
        var records = settings.TimeTrailBest(settings.TimeTrailDimension);
        int entry = settings.TimeTrailSelectMinutes - 1;
        int best = records[entry], count = settings.TimeTrailSolvedLevel;
        Msg_LevelSolvedText.text = count.ToString();
        if (count > best)
        {
            records[entry] = count;
            Msg_LevelRecordText.text = "(New Record)";
            settings.Save();
        }
        else
        {
            Msg_LevelRecordText.text = "(Best: " + best + " )";
        }
        RunOverText.SetActive(true);
        Msg_TimeOut.Open();
    }
}
