using Zentorique.Platform;

namespace Zentorique.Headless;

public sealed record LogLine(bool IsError, string Text)
{
    public override string ToString() => (IsError ? "ERROR " : "") + Text;
}

/// <summary>Keeps every log line, in order.</summary>
public sealed class RecordingLog : ILog
{
    private readonly List<LogLine> _lines = [];

    public IReadOnlyList<LogLine> Lines => _lines;
    public IEnumerable<string> Texts => _lines.Select(l => l.Text);
    public IEnumerable<string> Errors => _lines.Where(l => l.IsError).Select(l => l.Text);

    public void Info(string line) => _lines.Add(new LogLine(false, line));
    public void Error(string line) => _lines.Add(new LogLine(true, line));
    public void Clear() => _lines.Clear();
}

/// <summary>Keeps the names of the sound sources played, in order.</summary>
public sealed class RecordingSound : ISoundOutput
{
    private readonly List<string> _played = [];

    public IReadOnlyList<string> Played => _played;

    public void Play(SoundClip clip, string sourceName) => _played.Add(sourceName);
    public void Clear() => _played.Clear();
}

public sealed class RecordingScreenshots : IScreenshots
{
    public List<string> Paths { get; } = [];

    /// <summary>Set by a test to stand for captures that could not be written.</summary>
    public int Failures { get; set; }

    public void Capture(string path) => Paths.Add(path);
}
