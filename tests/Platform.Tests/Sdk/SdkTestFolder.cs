/*
 * Sets up what the SDK tests share: a unique temporary folder, a headless host, a fixed clock and
 * a list of log messages. The clock source is static, so Dispose has to put the previous one back.
 * Tests start a call, then use StepUntil to step frames until its callback has run.
 */
using TorvaneMine.Platform.Device;
using TorvaneMine.Platform.Engine;

namespace TorvaneMine.Platform.Tests.Sdk;

/// <summary>A temporary data folder, a headless host, a manual clock and a captured log for the stand-in tests.</summary>
public sealed class SdkTestFolder : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so this still reads the clock that the
    /// constructor then replaces.
    /// </summary>
    private readonly IUtcClock previousClock = UtcClock.Source;
    private readonly IDisposable logCapture;

    public SdkTestFolder()
    {
        Directory.CreateDirectory(Path);
        UtcClock.Source = Clock;
        Host = new HeadlessHost();
        logCapture = Log.Capture((level, message) =>
        {
            // Messages may come from worker threads, and List is not built for concurrent adds.
            lock (Logged)
            {
                Logged.Add($"{level} {message}");
            }
        });
    }

    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "torvane-sdk-" + Guid.NewGuid().ToString("N"));

    public ManualUtcClock Clock { get; } = new(new DateTime(2024, 5, 1, 12, 0, 0, DateTimeKind.Utc));

    public HeadlessHost Host { get; }

    public List<string> Logged { get; } = [];

    public string File(string relative) => System.IO.Path.Combine(Path, relative);

    /// <summary>Steps frames until the condition holds; the stand-ins answer from worker threads.</summary>
    public void StepUntil(Func<bool> condition)
    {
        // Real time, because the manual clock does not move by itself and would never reach a
        // deadline.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < deadline, "The stand-in did not answer in time");
            Host.Frames(1);
            Thread.Sleep(2);
        }
    }

    public void Dispose()
    {
        Host.Dispose();
        logCapture.Dispose();
        UtcClock.Source = previousClock;
        // A folder that cannot be deleted is left behind rather than failing a test that has
        // passed.
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
