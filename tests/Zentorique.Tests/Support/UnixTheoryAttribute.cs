namespace Zentorique.Tests.Support;

/// <summary>A table of cases that needs Unix files (devices, pipes, flock): skipped elsewhere.</summary>
public sealed class UnixTheoryAttribute : TheoryAttribute
{
    public UnixTheoryAttribute()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
            Skip = "Needs Unix device files, pipes and flock.";
    }
}
