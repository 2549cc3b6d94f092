using System.Collections;

namespace Zentorique.Platform;

public sealed partial class World
{
    private readonly List<Routine> _routines = [];
    private bool _inEndOfFrame;

    internal Routine StartRoutine(Behaviour owner, IEnumerator steps)
    {
        var routine = new Routine(owner, steps);
        Advance(routine);
        if (!routine.IsDone)
            _routines.Add(routine);
        return routine;
    }

    public void StopRoutine(Routine routine) => routine.IsDone = true;

    private void Advance(Routine routine)
    {
        if (!routine.Steps.MoveNext())
        {
            routine.IsDone = true;
            return;
        }
        switch (routine.Steps.Current)
        {
            case WaitForEndOfFrame:
                routine.Kind = Routine.Wait.EndOfFrame;
                // Asked for during the end-of-frame step itself: that is the next frame's end.
                routine.Frame = _inEndOfFrame ? frameCount + 1 : frameCount;
                break;
            case WaitForSeconds wait:
                routine.Kind = Routine.Wait.Time;
                routine.Until = time + wait.Seconds;
                break;
            default:
                routine.Kind = Routine.Wait.NextFrame;
                routine.Frame = frameCount + 1;
                break;
        }
    }

    private static readonly Predicate<Routine> IsDoneRoutine = r => r.IsDone;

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

    private bool IsDue(Routine r, Routine.Wait step) => step switch
    {
        Routine.Wait.EndOfFrame => r.Kind == Routine.Wait.EndOfFrame && r.Frame <= frameCount,
        _ => (r.Kind == Routine.Wait.NextFrame && r.Frame <= frameCount)
             || (r.Kind == Routine.Wait.Time && time >= r.Until),
    };

    private void EndRoutinesOfRemoved()
    {
        foreach (var r in _routines)
            if (r.Owner.gameObject.IsRemoved)
                r.IsDone = true;
    }
}
