using System.Diagnostics;

namespace TorvaneMine.Game.Tests.Window;

/// <summary>
/// A virtual X display of the game window's size, so the window fills it from the top left corner and a
/// screen pixel is a window pixel. Tests reach it by its display name; it needs no authority file.
/// </summary>
internal sealed class XvfbServer : IDisposable
{
    private readonly Process server;

    public XvfbServer(int width = 540, int height = 960)
    {
        var start = new ProcessStartInfo("Xvfb")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // The server picks a free display and writes its number to standard output once it takes clients.
        foreach (var arg in new[] { "-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp", "-noreset" })
        {
            start.ArgumentList.Add(arg);
        }
        server = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start");
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var number = server.StandardOutput.ReadLineAsync();
        if (!number.Wait(TimeSpan.FromSeconds(30)) || string.IsNullOrWhiteSpace(number.Result))
        {
            Dispose();
            throw new InvalidOperationException("Xvfb did not report its display");
        }
        Display = ":" + number.Result.Trim();
    }

    /// <summary>The display name, as DISPLAY takes it (":3").</summary>
    public string Display { get; }

    public static bool Available => GameProcess.FindOnPath("Xvfb") != null;

    public void Dispose()
    {
        if (!server.HasExited)
        {
            server.Kill();
            server.WaitForExit();
        }
        server.Dispose();
    }
}
