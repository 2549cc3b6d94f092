using Raylib_cs;
using Zentorique.Platform;

namespace Zentorique.Desktop;

/// <summary>
/// Screenshots of the window. A capture asked for during a frame is taken when that frame has been
/// drawn and before it is shown, so the picture is never an empty buffer.
/// </summary>
public sealed class RaylibScreenshots(ILog log) : IScreenshots
{
    private readonly List<string> _pending = [];

    public void Capture(string path) => _pending.Add(Path.GetFullPath(path));

    public int Failures { get; private set; }

    public bool HasPending => _pending.Count > 0;

    /// <summary>Writes the asked-for PNG files from what has been drawn so far; called inside the frame's drawing.</summary>
    public void TakePending()
    {
        if (_pending.Count == 0)
            return;
        // raylib batches drawing until the frame ends; push it to the framebuffer before reading it back.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            foreach (var path in _pending)
                Write(image, path);
        }
        finally
        {
            Raylib.UnloadImage(image);
            _pending.Clear();
        }
    }

    // A missing folder is an error as for any other unwritable path: a script's path makes no folders.
    private void Write(Raylib_cs.Image image, string path)
    {
        var folder = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder) && !Directory.Exists(folder))
        {
            Fail(path, "no such folder");
            return;
        }
        if (!Raylib.ExportImage(image, path))
            Fail(path, "the file could not be written");
    }

    private void Fail(string path, string reason)
    {
        Failures++;
        log.Error($"Screenshot not saved: {SafeQuote.Of(path)}: {reason}");
    }
}
