namespace Zentorique.Platform;

public sealed partial class World
{
    /// <summary>
    /// One frame, in order: notifications from other threads; input; before-the-first-frame steps;
    /// button and toggle handlers; every-frame steps; routines waiting for the next frame or for time;
    /// removal of destroyed objects; drawing; routines waiting for the end of the frame; a pending scene load.
    /// </summary>
    public void RunFrame(float frameSeconds)
    {
        frameCount++;
        deltaTime = frameSeconds;
        time += frameSeconds;

        while (_notifications.TryDequeue(out var notification))
            notification();

        SampleInput();
        RunStarts();
        RunTaps();
        RunUpdates();
        ResumeRoutines(Routine.Wait.NextFrame);
        RemoveDestroyed();
        Renderer?.Draw(this);
        ResumeRoutines(Routine.Wait.EndOfFrame);

        if (_pendingScene != null)
        {
            var name = _pendingScene;
            _pendingScene = null;
            LoadSceneNow(name);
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
                b.Start();
            }
        }
    }

    private void RunUpdates()
    {
        int count = _behaviours.Count;
        for (int i = 0; i < count && i < _behaviours.Count; i++)
        {
            var b = _behaviours[i];
            if (b.Started && !b.gameObject.IsRemoved && b.gameObject.activeInHierarchy)
                b.Update();
        }
    }
}
