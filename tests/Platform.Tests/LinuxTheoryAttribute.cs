namespace TorvaneMine.Platform.Tests;

/// <summary>A theory that needs Linux's files (/dev/full, symbolic links by any user); skipped elsewhere.</summary>
public sealed class LinuxTheoryAttribute : TheoryAttribute
{
    public LinuxTheoryAttribute()
    {
        if (!OperatingSystem.IsLinux())
        {
            Skip = "Runs on Linux only";
        }
    }
}
