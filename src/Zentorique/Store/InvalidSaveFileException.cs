namespace Zentorique.Store;

/// <summary>The save file is not a readable <see cref="LinkData"/> stream.</summary>
internal sealed class InvalidSaveFileException : Exception
{
    public InvalidSaveFileException(string message) : base(message) { }

    public InvalidSaveFileException(string message, Exception inner) : base(message, inner) { }
}
