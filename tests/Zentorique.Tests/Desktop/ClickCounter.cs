using Zentorique.Platform;

namespace Zentorique.Tests.Desktop;

/// <summary>Counts the presses of the demo scene's button.</summary>
public sealed class ClickCounter : Behaviour
{
    public int Count;
}
