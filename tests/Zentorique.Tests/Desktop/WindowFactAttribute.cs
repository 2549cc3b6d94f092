namespace Zentorique.Tests.Desktop;

/// <summary>A test that opens a real window: skipped where there is no X display to open it on.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "No DISPLAY: run the tests under xvfb-run -a (as CI does) to open the window.";
    }
}

/// <summary>A table of cases that each open a real window: skipped where there is no X display.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "No DISPLAY: run the tests under xvfb-run -a (as CI does) to open the window.";
    }
}
