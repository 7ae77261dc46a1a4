using System.Diagnostics;

namespace TorvaneMine.Game.Tests.Window;

/// <summary>Starts the built game as its own process, under xvfb-run when available, else on the display.</summary>
internal static class GameProcess
{
    /// <summary>The launcher in front of the game's command: xvfb-run, none for the display, or null when neither exists.</summary>
    public static string[]? WindowLauncher()
    {
        var xvfb = FindOnPath("xvfb-run");
        if (xvfb != null)
        {
            return [xvfb, "-a"];
        }
        return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ? null : [];
    }

    public static (int ExitCode, string Output) Run(TimeSpan timeout, params string[] gameArgs)
    {
        var launcher = WindowLauncher() ?? throw new InvalidOperationException("No way to open a window");
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        string[] command = [.. launcher, dotnet, Path.Combine(AppContext.BaseDirectory, "TorvaneMine.dll"), .. gameArgs];
        var start = new ProcessStartInfo(command[0])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in command.Skip(1))
        {
            start.ArgumentList.Add(arg);
        }
        start.Environment.Remove("TORVANE_DATA_DIR");
        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The game did not end within {timeout}");
        }
        process.WaitForExit();
        return (process.ExitCode, stdout.Result + stderr.Result);
    }

    private static string? FindOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(dir => Path.Combine(dir, name))
            .FirstOrDefault(File.Exists);
}
