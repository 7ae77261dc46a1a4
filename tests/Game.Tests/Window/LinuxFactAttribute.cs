namespace TorvaneMine.Game.Tests.Window;

/// <summary>A fact about how the game starts on Linux; skipped elsewhere.</summary>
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
