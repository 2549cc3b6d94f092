using Zentorique.Platform;

// The game names this behaviour in lower case; the language may one day reserve such names.
#pragma warning disable CS8981

namespace Zentorique.FrontEnd;

/// <summary>The F key saves what the window shows to "FratureImage.png" in the data folder, each press over the last.</summary>
public sealed class screencapture : Behaviour
{
    public const string FileName = "/FratureImage.png";

    protected internal override void Update()
    {
        if (Input.GetKeyDown(Key.F))
            World.Screenshots?.Capture(World.DataFolder + FileName);
    }
}
