namespace Zentorique.Desktop;

/// <summary>A command line the program cannot run with; the message is one line for the user.</summary>
public sealed class DesktopOptionsException(string message) : Exception(message);
