using System.Collections;
using Zentorique.Ads;
using Zentorique.Platform;

namespace Zentorique.Core;

// Hints: one unjoined line drawn from the solution, cutting back whatever lies in its way; and the
// rewarded-video flow that earns more of them.
internal abstract partial class PlayBoard
{
    private const float HintOfferSeconds = 5f;

    /// <summary>Every 5 s, shows the hint-for-a-video button while a rewarded video is ready.</summary>
    private void HintOfferStep()
    {
        time += World.deltaTime;
        if (time < HintOfferSeconds)
            return;
        time = 0;
        AddHint.SetActive(RewardedAdReady());
    }

    private static bool RewardedAdReady() => AdControl.control?.rewardedAd?.CanShowAd() == true;

    /// <summary>The hint button: the video offer when no hint is left, else the offer to use one; touches stop.</summary>
    public void CountHints()
    {
        if (Settings.hints <= 0)
            Msg_WatchVideo.Open();
        else
            Msg_UseHints.Open();
        isStop = true;
    }

    /// <summary>
    /// Draws one line that is not joined yet, picked at random, from the solution; with every line
    /// joined on a board not solved, one that took another way than the solution's.
    /// </summary>
    public void Hint()
    {
        var model = Model;
        Span<bool> joinedFrom = stackalloc bool[GameData.Length];
        Span<bool> joined = stackalloc bool[ColorTags.Count];
        for (int k = 0; k < GameData.Length; k++)
        {
            joinedFrom[k] = model.IsJoinedFrom(k);
            if (joinedFrom[k])
                joined[LetterTable.IndexOf(GameData[k])] = true;
        }

        // An unjoined colour adds both its endpoints.
        var candidates = _hintCandidates;
        candidates.Clear();
        for (int k = 0; k < GameData.Length; k++)
            if (LetterTable.IsEndpoint(GameData[k]) && !joined[LetterTable.IndexOf(GameData[k])] && !joinedFrom[k])
                candidates.Add(k);
        if (candidates.Count == 0)
            AddMisdrawnColours(candidates);
        if (candidates.Count == 0)
            return;

        // The last candidate is never picked, but its partner is.
        int startPoint = candidates[Random.Range(0, candidates.Count - 1)];
        RecordChange();
        CompletedAllLines(startPoint);
        PlaySound(LineFinishSound);
        UseHints();
        Moves++;
        // The line is drawn a frame later; this only refreshes the texts.
        checkLevelCompleted();
    }

    /// <summary>Clears the colour and what lies on its solution path, then draws it in the next frame.</summary>
    public void CompletedAllLines(int StartPoint)
    {
        if (LetterTable.IndexOf(GameData[StartPoint]) >= 0)
            Model.RemoveColor(GameData[StartPoint]);
        DeleteLinesOnPath(StartPoint);
        // The walk and its routine are made once and run again; a hint while one is still on its way gets its own.
        if (HintBeingDrawn)
            _hintWalk = StartCoroutine(ABC(StartPoint));
        else
            _hintWalk = World.StartRoutine(this, (_walk ??= new HintWalk(this)).From(StartPoint), _hintWalk);
    }

    private Routine? _hintWalk;
    private HintWalk? _walk;
    private readonly List<int> _hintCandidates = [];

    /// <summary>A hint's line is still to be drawn (it is, one frame after the hint).</summary>
    protected bool HintBeingDrawn => _hintWalk is { IsDone: false };

    /// <summary>Cuts back other colours' lines where they hold cells of this colour's solution path.</summary>
    public void DeleteLinesOnPath(int position)
    {
        char color = char.ToLowerInvariant(SolutionData[position]);
        for (int p = 0; p < SolutionData.Length; p++)
        {
            if (SolutionData[p] != color || !LetterTable.IsPath(GameData[p]) || GameData[p] == SolutionData[p])
                continue;
            Model.CutAt(p);
            GameData[p] = SolutionData[p];
        }
    }

    /// <summary>Walks the solution from the start point and lays its segments, once removals of this frame are gone.</summary>
    public IEnumerator ABC(int StartPoint) => new HintWalk(this).From(StartPoint);

    /// <summary>The routine of <see cref="ABC"/>: waits one frame, then walks; a record that can be started again.</summary>
    private sealed class HintWalk(PlayBoard board) : IEnumerator
    {
        private int _start, _steps;

        public HintWalk From(int start)
        {
            _start = start;
            _steps = 0;
            return this;
        }

        public object? Current => null;

        public bool MoveNext()
        {
            _steps++;
            if (_steps == 2)
                board.WalkHint(_start);
            return _steps == 1;
        }

        public void Reset() => _steps = 0;
    }

    private void WalkHint(int StartPoint)
    {
        int cur = StartPoint;
        while (true)
        {
            int next = FindNextPoint(cur);
            if (next == cur)
                break;
            // A solution line that touches itself sideways can lead the walk back onto a cell it has
            // left; going on would close a ring that no chain query ever leaves, so the walk ends.
            if (Model.FirstFrom(GameData[StartPoint], next) >= 0)
                break;
            CheckIfOtherLineExist(next);
            DrawLineNoCheck(cur, next);
            cur = next;
            if (SolutionData[cur] == SolutionData[StartPoint])
                break;
        }
        // The hinted line is tinted as a drawn one is, so the board reads the same either way.
        char color = char.ToUpperInvariant(SolutionData[StartPoint]);
        if (HighlightSquare[color] != null)
            Model.Highlight(color);
        checkLevelCompleted();
    }

    /// <summary>The next cell of the solution line, tried right, left, down, up; the cell itself when there is none.</summary>
    public int FindNextPoint(int startPosition)
    {
        int s = startPosition;
        char color = char.ToLowerInvariant(SolutionData[s]);
        for (int i = 0; i < CellGrid.Directions; i++)
        {
            int a = CellGrid.Step(Dimension, s, i);
            if (a < 0 || SegmentExists(a, s))
                continue;
            if (char.ToLowerInvariant(SolutionData[a]) == color)
                return a;
        }
        return s;
    }

    /// <summary>Takes a cell of the hint line from another colour's line, then gives it the solution's letter.</summary>
    public void CheckIfOtherLineExist(int position)
    {
        int p = position;
        if (LetterTable.IsPath(GameData[p]) && GameData[p] != SolutionData[p])
            Model.CutAt(p);
        if (!LetterTable.IsEndpoint(GameData[p]))
            GameData[p] = SolutionData[p];
    }

    /// <summary>One hint segment; no cell, sprite or check changes.</summary>
    public void DrawLineNoCheck(int StartPoint, int EndPoint)
    {
        if (LogsHintSegments)
            Log.Info("DrawLine:" + StartPoint + EndPoint);
        Model.Lay(SolutionData[StartPoint], StartPoint, EndPoint, byHint: true);
    }

    /// <summary>Whether every hint segment writes "DrawLine:" and its two cells to the log (the time trial's do).</summary>
    protected virtual bool LogsHintSegments => false;

    public void UseHints()
    {
        Settings.hints--;
        Settings.Save();
        Hintstext.text = Settings.HintsText;
    }

    /// <summary>A rewarded video paid out: one more hint, saved at once.</summary>
    public void AddHints()
    {
        Settings.hints++;
        Settings.Save();
        Hintstext.text = Settings.HintsText;
    }

    /// <summary>Shows a rewarded video when one is ready; when none is, or it fails to open, the board says so.</summary>
    public void ShowRewardedAD()
    {
        if (!RewardedAdReady())
        {
            SayNoVideo();
            return;
        }
        var control = AdControl.control!;
        control.rewardedAd!.OnAdFullScreenContentFailed += _ => SayNoVideo();
        control.showRewardedAd();
    }

    /// <summary>Shows that a hint was earned, for one second.</summary>
    public IEnumerator ShowEarnedHintMessage()
    {
        Msg_VideoCompleted.Open();
        yield return new WaitForSeconds(1);
        Msg_VideoCompleted.Close();
    }

    // With every pair joined on a board that is not solved, a hint still has work: a line that took
    // another way than the solution's is the one to redraw.
    /// <summary>Both endpoints of every colour whose cells differ from its solution line, in index order.</summary>
    private void AddMisdrawnColours(List<int> candidates)
    {
        Span<bool> differs = stackalloc bool[ColorTags.Count];
        for (int p = 0; p < GameData.Length; p++)
        {
            char now = GameData[p], solved = SolutionData[p];
            if (now == solved)
                continue;
            if (LetterTable.IsPath(now))
                differs[LetterTable.IndexOf(now)] = true;
            if (LetterTable.IsPath(solved))
                differs[LetterTable.IndexOf(solved)] = true;
        }
        for (int k = 0; k < GameData.Length; k++)
            if (LetterTable.IsEndpoint(GameData[k]) && differs[LetterTable.IndexOf(GameData[k])])
                candidates.Add(k);
    }
}
