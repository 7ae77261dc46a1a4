namespace TorvaneMine.Platform.Sdk;

/// <summary>
/// Failures the desktop cloud stand-in gives on demand: the next so many opens, reads and commits
/// fail, then the service works again. Shared across threads, as the answers come from workers.
/// </summary>
public sealed class CloudFailures(int opens = 0, int reads = 0, int commits = 0)
{
    private int opens = opens;
    private int reads = reads;
    private int commits = commits;

    public static CloudFailures From(PlatformSettings config) =>
        new(config.CloudOpenFailures, config.CloudReadFailures, config.CloudCommitFailures);

    public bool FailOpen() => Take(ref opens);

    public bool FailRead() => Take(ref reads);

    public bool FailCommit() => Take(ref commits);

    private static bool Take(ref int left)
    {
        int seen;
        do
        {
            seen = Volatile.Read(ref left);
            if (seen <= 0)
            {
                return false;
            }
        }
        while (Interlocked.CompareExchange(ref left, seen - 1, seen) != seen);
        return true;
    }
}
