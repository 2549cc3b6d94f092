using System.Numerics;
using Zentorique.Platform;

namespace Zentorique.Scripting;

/// <summary>
/// Plays a script into the world, one command per frame (drags and waits take several), before
/// each frame runs. Commands that cannot be carried out are logged as errors and skipped; so is a
/// screenshot that could not be written, which the host finds out only when it draws.
/// </summary>
public sealed class ScriptRunner(IReadOnlyList<ScriptCommand> commands, ScriptedInput input, IScreenshots? screenshots)
{
    private readonly int _screenshotFailuresBefore = screenshots?.Failures ?? 0;
    private int _next;
    private int _step;
    private float _waitStart;
    private int _errors;

    /// <summary>Commands that failed, screenshots not written among them.</summary>
    public int Errors => _errors + (screenshots?.Failures ?? 0) - _screenshotFailuresBefore;

    /// <summary>What a resize command does; the window's host sets it.</summary>
    public Action<int, int>? ResizeWindow { get; init; }

    public bool Finished => _next >= commands.Count;

    /// <summary>Sets up the coming frame: the script's, or, once it has run out, the player's again.</summary>
    public ScriptStep BeforeFrame(World world)
    {
        while (!Finished)
        {
            var command = commands[_next];
            if (command is ScriptCommand.Quit)
                return ScriptStep.Quit;
            if (Run(command, world))
                return ScriptStep.Frame;
        }
        input.Scripting = false;
        return ScriptStep.Ended;
    }

    /// <summary>Does this frame's share of the command; true when the frame is used.</summary>
    private bool Run(ScriptCommand command, World world)
    {
        switch (command)
        {
            case ScriptCommand.Tap tap:
                if (!world.TapWidget(tap.Name))
                    Fail(world, tap, $"no shown, reachable button or toggle named {SafeQuote.Of(tap.Name)}");
                return Done();

            case ScriptCommand.TouchCell touch:
                if (CellPoint(world, touch, touch.Cell) is { } point)
                    input.Enqueue(touch.Phase, point);
                return Done();

            case ScriptCommand.TouchAt touch:
                input.Enqueue(touch.Phase, touch.Point);
                return Done();

            case ScriptCommand.Drag drag:
                return DragStep(world, drag);

            case ScriptCommand.WaitFrames wait:
                if (_step >= wait.Frames)
                {
                    Done();
                    return false;
                }
                _step++;
                return true;

            case ScriptCommand.WaitSeconds wait:
                if (_step == 0)
                    _waitStart = world.time;
                if (_step > 0 && world.time - _waitStart >= wait.Seconds)
                {
                    Done();
                    return false;
                }
                _step++;
                return true;

            case ScriptCommand.Screenshot shot:
                if (screenshots == null)
                    Fail(world, shot, "this host takes no screenshots");
                else
                    screenshots.Capture(shot.Path);
                return Done();

            case ScriptCommand.Resize resize:
                if (ResizeWindow == null)
                    Fail(world, resize, "this host has no window to resize");
                else
                    ResizeWindow(resize.Width, resize.Height);
                return Done();

            case ScriptCommand.PressKey key:
                input.Enqueue(null, key.Key);
                return Done();

            default:
                throw new InvalidOperationException($"Unhandled script command {command}.");
        }
    }

    private bool DragStep(World world, ScriptCommand.Drag drag)
    {
        var cells = drag.Cells;
        // Frames: press on the first cell, one move per further cell, the release on the last.
        int frames = cells.Count + 1;
        var phase = _step == 0 ? TouchPhase.Began : _step < cells.Count ? TouchPhase.Moved : TouchPhase.Ended;
        int cell = cells[Math.Min(_step, cells.Count - 1)];
        if (CellPoint(world, drag, cell) is not { } point)
        {
            if (_step > 0)
                input.Enqueue(TouchPhase.Canceled, default);
            return Done();
        }
        input.Enqueue(phase, point);
        _step++;
        if (_step == frames)
            Done();
        return true;
    }

    private Vector2? CellPoint(World world, ScriptCommand command, int cell)
    {
        var point = BoardPoints.CellToScreen(world, cell, out string problem);
        if (point == null)
            Fail(world, command, problem);
        return point;
    }

    private bool Done()
    {
        _next++;
        _step = 0;
        return true;
    }

    private void Fail(World world, ScriptCommand command, string problem)
    {
        _errors++;
        world.Log.Error($"Script line {command.Line}: {problem}.");
    }
}
