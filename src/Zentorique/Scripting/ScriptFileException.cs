namespace Zentorique.Scripting;

/// <summary>A script that cannot be read or has a faulty line; the message is one line for the user.</summary>
public sealed class ScriptFileException(string message) : Exception(message);
