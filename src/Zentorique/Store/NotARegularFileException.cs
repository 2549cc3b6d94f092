namespace Zentorique.Store;

/// <summary>What stands at a path is a pipe, a socket or a device, which no file of ours can be.</summary>
internal sealed class NotARegularFileException(string path) : IOException($"not a regular file: {path}");
