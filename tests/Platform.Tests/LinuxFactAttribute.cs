namespace TorvaneMine.Platform.Tests;

/// <summary>A fact that needs Linux's files (/dev/full, symbolic links by any user); skipped elsewhere.</summary>
public sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute()
    {
        if (!OperatingSystem.IsLinux())
        {
            Skip = "Runs on Linux only";
        }
    }
}
