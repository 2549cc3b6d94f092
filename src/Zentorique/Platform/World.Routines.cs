using System.Collections;

namespace Zentorique.Platform;

public sealed partial class World
{
    private readonly List<Routine> _routines = [];
    private bool _inEndOfFrame;

    /// <param name="again">An ended routine of the same owner to run the steps in, when it is free; else a new one.</param>
    internal Routine StartRoutine(Behaviour owner, IEnumerator steps, Routine? again = null)
    {
        var routine = again != null && again.TryRestart(owner, steps) ? again : new Routine(owner, steps);
        Advance(routine);
        if (!routine.IsDone)
        {
            _routines.Add(routine);
            routine.Listed = true;
        }
        return routine;
    }

    public void StopRoutine(Routine routine) => routine.IsDone = true;

    /// <summary>Runs the routine to its next wait; a step that throws ends the routine and is logged.</summary>
    private void Advance(Routine routine)
    {
        try
        {
            if (!routine.MoveNext(out var yielded))
            {
                routine.IsDone = true;
                return;
            }
            WaitFor(routine, yielded);
        }
        catch (Exception e)
        {
            routine.IsDone = true;
            ReportFailure("Routine step", routine.Owner, e);
        }
    }

    private void WaitFor(Routine routine, object? yielded)
    {
        switch (yielded)
        {
            case null:
                routine.Kind = Routine.Wait.NextFrame;
                routine.Frame = frameCount + 1;
                break;
            case WaitForEndOfFrame:
                routine.Kind = Routine.Wait.EndOfFrame;
                // Asked for during the end-of-frame step itself: that is the next frame's end.
                routine.Frame = _inEndOfFrame ? frameCount + 1 : frameCount;
                break;
            case WaitForSeconds wait:
                routine.Kind = Routine.Wait.Time;
                routine.Until = time + wait.Seconds;
                // Zero seconds is the next frame, not this one: a routine never resumes in the frame it waited in.
                routine.Frame = frameCount + 1;
                break;
            case Routine awaited:
                routine.Kind = Routine.Wait.Routine;
                routine.Awaited = awaited;
                routine.Frame = frameCount + 1;
                break;
            default:
                throw new InvalidOperationException(
                    $"A routine of {routine.Owner.GetType().Name} yielded {yielded.GetType().Name} \"{yielded}\"; " +
                    "it can wait for null, WaitForEndOfFrame, WaitForSeconds, a Routine or an IEnumerator.");
        }
    }

    // Taking an ended routine off the list frees it to be started again.
    private static readonly Predicate<Routine> IsDoneRoutine = r =>
    {
        if (!r.IsDone)
            return false;
        r.Listed = false;
        return true;
    };

    private void ResumeRoutines(Routine.Wait step)
    {
        if (_routines.Count == 0)
            return;
        _inEndOfFrame = step == Routine.Wait.EndOfFrame;
        int count = _routines.Count;
        for (int i = 0; i < count; i++)
        {
            var r = _routines[i];
            if (r.IsDone || !IsDue(r, step))
                continue;
            if (r.Owner.gameObject.IsRemoved)
            {
                r.IsDone = true;
                continue;
            }
            Advance(r);
        }
        _inEndOfFrame = false;
        _routines.RemoveAll(IsDoneRoutine);
    }

    private bool IsDue(Routine r, Routine.Wait step) => r.Frame <= frameCount && (step switch
    {
        Routine.Wait.EndOfFrame => r.Kind == Routine.Wait.EndOfFrame,
        _ => r.Kind == Routine.Wait.NextFrame
             || (r.Kind == Routine.Wait.Time && time >= r.Until)
             || (r.Kind == Routine.Wait.Routine && r.Awaited!.IsDone),
    });

    private void EndRoutinesOfRemoved()
    {
        foreach (var r in _routines)
            if (r.Owner.gameObject.IsRemoved)
                r.IsDone = true;
    }
}
