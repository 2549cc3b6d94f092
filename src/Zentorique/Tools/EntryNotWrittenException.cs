namespace Zentorique.Tools;

/// <summary>An entry that did not reach a tool's output file; <see cref="CutBack"/> says whether the file is as it was.</summary>
internal sealed class EntryNotWrittenException(string path, string reason, bool cutBack)
    : IOException(cutBack
        ? $"{reason}; nothing was added to {path}, which is as it was"
        : $"{reason}; {path} may end in a torn entry: it could not be cut back")
{
    public string Reason { get; } = reason;
    public bool CutBack { get; } = cutBack;
}
