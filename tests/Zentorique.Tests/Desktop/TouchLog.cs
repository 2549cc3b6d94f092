/*
 * Adds one entry to Frames per update, a dash without a touch, otherwise the phase of touch 0 and
 * the name of the object under it, or a question mark where nothing is hit.
 */
using System.Numerics;
using Zentorique.Platform;

namespace Zentorique.Tests.Desktop;

/// <summary>What the game saw of the first touch, frame by frame.</summary>
public sealed class TouchLog : Behaviour
{
    public readonly List<string> Frames = [];

    protected internal override void Update()
    {
        if (Input.touchCount == 0)
        {
            Frames.Add("-");
            return;
        }
        var touch = Input.GetTouch(0);
        var point = Camera.Main(World)!.ScreenToWorldPoint(new Vector3(touch.position, 0));
        var hit = World.Raycast(new Vector2(point.X, point.Y), Vector2.Zero);
        Frames.Add($"{touch.phase}@{hit?.name ?? "?"}");
    }
}
