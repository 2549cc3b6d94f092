namespace Zentorique.Store;

/// <summary>A link stands where the data folder's lock file goes: following it could create or lock a file anywhere.</summary>
internal sealed class LockFileIsLinkException(string path)
    : IOException($"The lock file '{path}' is a link; it is not followed.")
{
    public string LockPath { get; } = path;
}
