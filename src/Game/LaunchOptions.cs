/*
 * Turns the command-line arguments into one immutable record. Parse starts from the defaults and
 * walks the arguments once, left to right, replacing the record with a changed copy for each
 * option, so a repeated option keeps its last value. NotEmpty, Positive and WithSize check the
 * values. Bad input ends the parse with a FormatException, whose message Program.Main prints with
 * Usage before returning 2.
 */
using System.Globalization;

namespace TorvaneMine;

/// <summary>The command line: where data lives, how many frames to run, the screenshot and the window size.</summary>
public sealed record LaunchOptions(string? DataDir, int? Frames, string? Screenshot, int Width, int Height, bool ShowHelp)
{
    public const string Usage = "usage: TorvaneMine [--data-dir DIR] [--frames N] [--screenshot FILE.png] [--size WxH] [--quit-when-loaded]";

    /// <summary>Quit cleanly once the first frame of the mine, past the loading cover, is drawn: start-up timing.</summary>
    public bool QuitWhenLoaded { get; init; }

    /// <summary>
    /// A name added here also needs its own arm in Parse's switch, or its value is read as a window
    /// size.
    /// </summary>
    private static readonly string[] ValueOptions = ["--data-dir", "--frames", "--screenshot", "--size"];

    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        var options = new LaunchOptions(null, null, null, 540, 960, false);
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            if (name is "--help" or "-h")
            {
                // Parsing goes on after this, so a bad argument later in the line still throws
                // instead of showing the help.
                options = options with { ShowHelp = true };
                continue;
            }
            if (name == "--quit-when-loaded")
            {
                options = options with { QuitWhenLoaded = true };
                continue;
            }
            if (!name.StartsWith("--", StringComparison.Ordinal))
            {
                throw new FormatException($"unexpected argument \"{name}\"");
            }
            if (!ValueOptions.Contains(name))
            {
                throw new FormatException($"unknown option {name}");
            }
            if (i + 1 >= args.Count)
            {
                throw new FormatException($"{name} needs a value");
            }
            // Steps past the value, which is taken as it stands even when it starts with "--".
            var value = args[++i];
            options = name switch
            {
                "--data-dir" => options with { DataDir = NotEmpty(name, value) },
                "--frames" => options with { Frames = Positive(name, value) },
                "--screenshot" => options with { Screenshot = NotEmpty(name, value) },
                _ => WithSize(options, value),
            };
        }
        return options;
    }

    private static string NotEmpty(string name, string value) =>
        string.IsNullOrWhiteSpace(value) ? throw new FormatException($"{name} needs a value") : value;

    /// <summary>
    /// NumberStyles.None allows digits only, so "+5", "-5", " 5" and "1,000" are refused, as is a
    /// number too large for an int.
    /// </summary>
    private static int Positive(string name, string value) =>
        int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0
            ? n
            : throw new FormatException($"{name} takes a whole number above 0, not \"{value}\"");

    private static LaunchOptions WithSize(LaunchOptions options, string value)
    {
        // "800x600" gives two parts; "800" gives one and "800x600x2" three, and both are refused
        // below.
        var parts = value.Split('x', 'X');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            && w is >= 100 and <= 16384 && h is >= 100 and <= 16384)
        {
            return options with { Width = w, Height = h };
        }
        throw new FormatException($"--size takes WIDTHxHEIGHT in pixels (100 to 16384), not \"{value}\"");
    }
}
