using System.Globalization;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace TorvaneMine.Game.Tests.Window;

/// <summary>
/// The built game run as its own process, on a virtual display of its own when Xvfb is here, else on the display.
/// TORVANE_GAME_BINARY names another build to run instead, such as the published native binary.
/// </summary>
internal sealed class GameProcess : IDisposable
{
    private static readonly string? publishedBinary = Environment.GetEnvironmentVariable("TORVANE_GAME_BINARY") is { Length: > 0 } path
        ? Path.GetFullPath(path)
        : null;

    private readonly Process process;
    private readonly XvfbServer? display;
    private readonly Task<string> stdout;
    private readonly Task<string> stderr;

    private GameProcess(Process process, XvfbServer? display)
    {
        this.process = process;
        this.display = display;
        stdout = process.StandardOutput.ReadToEndAsync();
        stderr = process.StandardError.ReadToEndAsync();
    }

    /// <summary>The build run is the one TORVANE_GAME_BINARY names, not the development build.</summary>
    public static bool RunsPublishedBuild => publishedBinary != null;

    /// <summary>
    /// The launcher in front of the game's command: none, as the game gets a virtual display of its own (or, without
    /// Xvfb, the display); null when there is neither. Not xvfb-run: its clean-up now and then fails with tests side
    /// by side, and it then ends with its own exit code instead of the game's.
    /// </summary>
    public static string[]? WindowLauncher() =>
        XvfbServer.Available || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ? [] : null;

    /// <summary>Runs the game in a window until it ends by itself.</summary>
    public static (int ExitCode, string Output) Run(TimeSpan timeout, params string[] gameArgs)
    {
        using var game = Start(WindowLauncher() ?? throw new InvalidOperationException("No way to open a window"), gameArgs);
        return game.WaitForExit(timeout);
    }

    /// <param name="unset">Variables the game does not get.</param>
    public static GameProcess Start(string[] launcher, string[] gameArgs, params string[] unset) =>
        Start(launcher, gameArgs, new Dictionary<string, string>(), unset);

    /// <param name="set">Variables the game gets besides those of the tests.</param>
    /// <param name="unset">Variables the game does not get.</param>
    public static GameProcess Start(string[] launcher, string[] gameArgs, IReadOnlyDictionary<string, string> set, params string[] unset)
    {
        // A display of its own unless the test gives it one.
        var display = !set.ContainsKey("DISPLAY") && !unset.Contains("DISPLAY") && XvfbServer.Available ? new XvfbServer() : null;
        string[] command = [.. launcher, .. GameCommand(), .. gameArgs];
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
        foreach (var name in unset.Append("TORVANE_DATA_DIR").Append("TORVANE_SAVE_KEY"))
        {
            start.Environment.Remove(name);
        }
        if (display != null)
        {
            start.Environment["DISPLAY"] = display.Display;
        }
        foreach (var (name, value) in set)
        {
            start.Environment[name] = value;
        }
        try
        {
            return new GameProcess(Process.Start(start)!, display);
        }
        catch
        {
            display?.Dispose();
            throw;
        }
    }

    // The published binary when one is named, else the development build's assembly under dotnet.
    private static string[] GameCommand()
    {
        if (publishedBinary != null)
        {
            return File.Exists(publishedBinary)
                ? [publishedBinary]
                : throw new FileNotFoundException($"TORVANE_GAME_BINARY names no file: {publishedBinary}");
        }
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        return [dotnet, Path.Combine(AppContext.BaseDirectory, "TorvaneMine.dll")];
    }

    public (int ExitCode, string Output) WaitForExit(TimeSpan timeout)
    {
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The game did not end within {timeout}");
        }
        process.WaitForExit();
        return (process.ExitCode, stdout.Result + stderr.Result);
    }

    /// <summary>What the game wrote to standard error, once it has ended.</summary>
    public string ErrorOutput => stderr.Result;

    /// <summary>Sends a signal to the game itself, not to its launcher (Linux).</summary>
    public void Signal(int signal)
    {
        if (kill(GameProcessId(), signal) != 0)
        {
            throw new InvalidOperationException($"Could not signal the game: error {Marshal.GetLastPInvokeError()}");
        }
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill(entireProcessTree: true);
        }
        process.Dispose();
        display?.Dispose();
    }

    // The launcher's descendant whose command line is the game's binary, or dotnet running its assembly.
    private int GameProcessId()
    {
        var parents = new Dictionary<int, int>();
        foreach (var dir in Directory.GetDirectories("/proc"))
        {
            if (int.TryParse(Path.GetFileName(dir), out var pid) && File.Exists(Path.Combine(dir, "stat")))
            {
                try
                {
                    var stat = File.ReadAllText(Path.Combine(dir, "stat"));
                    parents[pid] = int.Parse(stat[(stat.LastIndexOf(')') + 2)..].Split(' ')[1], CultureInfo.InvariantCulture);
                }
                catch (IOException)
                {
                    // The process ended while we looked.
                }
            }
        }
        var family = new HashSet<int> { process.Id };
        for (var grown = true; grown;)
        {
            grown = false;
            foreach (var (pid, parent) in parents)
            {
                grown |= family.Contains(parent) && family.Add(pid);
            }
        }
        foreach (var pid in family)
        {
            var args = File.ReadAllText($"/proc/{pid}/cmdline").Split('\0');
            if (publishedBinary != null ? args[0] == publishedBinary : args.Length > 1 && args[1].EndsWith("TorvaneMine.dll", StringComparison.Ordinal))
            {
                return pid;
            }
        }
        throw new InvalidOperationException("The game's process was not found");
    }

    internal static string? FindOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(dir => Path.Combine(dir, name))
            .FirstOrDefault(File.Exists);

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);
}
