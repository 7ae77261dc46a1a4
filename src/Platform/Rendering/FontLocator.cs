/*
 * Asks the fc-match command for a font path and turns to a fixed list when the answer is missing,
 * has another extension or names no existing file. The public method hands the real process call
 * and file check to the internal overload, which makes the choice. A query that cannot start,
 * times out or exits with an error yields null, which leads to the list.
 */
using System.Diagnostics;

namespace TorvaneMine.Platform.Rendering;

/// <summary>Finds the system's sans font: fontconfig first, then the usual DejaVu paths; none means the built-in font.</summary>
public static class FontLocator
{
    /// <summary>
    /// Order matters: the first path that exists wins.
    /// </summary>
    private static readonly string[] fallbackPaths =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu-sans-fonts/DejaVuSans.ttf",
    ];

    public static string? Find() => Find(AskFontconfig, File.Exists);

    internal static string? Find(Func<string?> fontconfig, Func<string, bool> exists)
    {
        var fromFontconfig = fontconfig();
        if (!string.IsNullOrWhiteSpace(fromFontconfig) && IsLoadable(fromFontconfig) && exists(fromFontconfig))
        {
            return fromFontconfig;
        }
        return fallbackPaths.FirstOrDefault(exists);
    }

    /// <summary>
    /// Goes by the extension alone, in any case: "A.TTF" passes, "a.ttc" does not.
    /// </summary>
    private static bool IsLoadable(string path) =>
        path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase);

    private static string? AskFontconfig()
    {
        try
        {
            var start = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            start.ArgumentList.Add("-f");
            start.ArgumentList.Add("%{file}");
            start.ArgumentList.Add("sans");
            using var process = Process.Start(start);
            if (process == null)
            {
                return null;
            }
            // Reading starts before the wait, so fc-match cannot stall on a full output pipe.
            var output = process.StandardOutput.ReadToEndAsync();
            if (!process.WaitForExit(3000))
            {
                process.Kill();
                return null;
            }
#pragma warning disable RS0030 // The process has exited, so its output is at its end.
            // Empty output stays an empty string here, which Find rejects as blank.
            return process.ExitCode == 0 ? output.Result.Trim() : null;
#pragma warning restore RS0030
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return null;
        }
    }
}
