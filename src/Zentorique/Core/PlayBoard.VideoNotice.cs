using Zentorique.Ui;

namespace Zentorique.Core;

// A video asked for and not shown must not look like a button that does nothing.
internal abstract partial class PlayBoard
{
    public const string NoVideoMessage = "No video available right now";
    public const float NoVideoSeconds = 2.5f;

    /// <summary>Says for a couple of seconds that no video can be shown; nothing else changes.</summary>
    private static void SayNoVideo() => Notice.control?.Show(NoVideoMessage, NoVideoSeconds);
}
