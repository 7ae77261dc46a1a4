namespace TorvaneMine.Platform.Tests.Storage;

/// <summary>A fact that needs a file that cannot be written; skipped where the host cannot make one.</summary>
public sealed class ReadOnlyFileFactAttribute : FactAttribute
{
    public ReadOnlyFileFactAttribute()
    {
        if (!ReadOnlyFile.Possible)
        {
            Skip = "This host cannot make a file its user cannot write";
        }
    }
}
