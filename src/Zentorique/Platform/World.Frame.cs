namespace Zentorique.Platform;

public sealed partial class World
{
    /// <summary>
    /// One frame, in order: notifications from other threads; input; before-the-first-frame steps;
    /// button and toggle handlers; every-frame steps; routines waiting for the next frame or for time;
    /// removal of destroyed objects; drawing; routines waiting for the end of the frame, and removal of
    /// what they destroyed; a pending scene load. The decided edge cases are in docs/engine.md.
    /// </summary>
    public void RunFrame(float frameSeconds)
    {
        MakeCurrent();
        frameCount++;
        deltaTime = frameSeconds;
        time += frameSeconds;

        RunNotifications();
        SampleInput();
        RunStarts();
        RunTaps();
        RunUpdates();
        RunTweens();
        EaseLooks();
        ResumeRoutines(Routine.Wait.NextFrame);
        RemoveDestroyed();
        Renderer?.Draw(this);
        ResumeRoutines(Routine.Wait.EndOfFrame);
        // What the end of the frame destroyed is gone before the next frame's steps look for it.
        RemoveDestroyed();

        if (_pendingScene != null)
        {
            var name = _pendingScene;
            _pendingScene = null;
            LoadSceneNow(name);
        }
    }

    private void RunNotifications()
    {
        // Only those queued before the frame began: one posted by a notification waits for the next frame.
        int count = _notifications.Count;
        for (int i = 0; i < count && _notifications.TryDequeue(out var notification); i++)
        {
            try
            {
                notification();
            }
            catch (Exception e)
            {
                Log.Error($"A notification failed in scene \"{activeSceneName}\": {e}");
            }
        }
    }

    private void RunStarts()
    {
        // Index loop: a step may create behaviours, which start in the next frame.
        int count = _behaviours.Count;
        for (int i = 0; i < count && i < _behaviours.Count; i++)
        {
            var b = _behaviours[i];
            if (!b.Started && !b.gameObject.IsRemoved && b.gameObject.activeInHierarchy)
            {
                b.Started = true;
                RunStep("First-frame step", b, b.Start);
            }
        }
    }

    private void RunUpdates()
    {
        int count = _behaviours.Count;
        for (int i = 0; i < count && i < _behaviours.Count; i++)
        {
            var b = _behaviours[i];
            if (!b.Started || b.gameObject.IsRemoved || !b.gameObject.activeInHierarchy)
                continue;
            // Not through RunStep: a delegate of b.Update would cost an allocation per behaviour and frame.
            try
            {
                b.Update();
            }
            catch (Exception e)
            {
                ReportFailure("Every-frame step", b, e);
            }
        }
    }

    /// <summary>Runs one step of one behaviour; if it throws, that is logged and the frame goes on.</summary>
    private void RunStep(string step, Component owner, Action run)
    {
        try
        {
            run();
        }
        catch (Exception e)
        {
            ReportFailure(step, owner, e);
        }
    }

    private void ReportFailure(string step, Component owner, Exception e) =>
        Log.Error($"{step} of {owner.GetType().Name} on \"{owner.gameObject.name}\" in scene \"{activeSceneName}\" failed: {e}");
}
