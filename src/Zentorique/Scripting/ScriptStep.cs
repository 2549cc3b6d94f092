namespace Zentorique.Scripting;

/// <summary>What a script made of the coming frame.</summary>
public enum ScriptStep
{
    /// <summary>The frame carries a command (or a share of one).</summary>
    Frame,

    /// <summary>Every command has run; the mouse has the frame.</summary>
    Ended,

    /// <summary>The script said quit: the program ends without running the frame.</summary>
    Quit,
}
