namespace Marquee.Tests.Desktop;

/// <summary>A theory about a child process's surroundings (signals sent with kill, X displays): skipped, with the reason, off Linux.</summary>
public sealed class LinuxTheoryAttribute : TheoryAttribute
{
    public LinuxTheoryAttribute()
    {
        if (!OperatingSystem.IsLinux())
            Skip = "the child process's signals and displays are those of Linux";
    }
}
