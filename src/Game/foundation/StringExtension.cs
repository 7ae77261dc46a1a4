/*
 * Turns packed dates into display text and makes paths absolute with forward slashes. Date text is
 * built in a builder shared through the current GameContext, so two overlapping conversions there
 * would mix their characters.
 */
using System.Text;
using TorvaneMine;

namespace Vorel.Utility;

public static class StringExtension
{
    public static StringBuilder SBDate => GameContext.Current.DateText;

    public static StringBuilder New(this StringBuilder sb)
    {
        sb.Length = 0;
        return sb;
    }

    /// <summary>A yyyyMMdd date as "yy. MM. dd".</summary>
    public static string ToDateString(int dateNum)
    {
        var sb = SBDate.New();
        // 20240307 gives 2024, then 24; with the padding below, the result is "24. 03. 07".
        var year = dateNum / 10000 % 100;
        if (year <= 9)
        {
            sb.Append('0');
        }
        sb.Append(year).Append(". ");
        // The month is under 10 exactly when the MMdd part is under 1000: 0307 is 307.
        if (dateNum % 10000 < 1000)
        {
            sb.Append('0');
        }
        sb.Append(dateNum % 10000 / 100).Append(". ");
        var day = dateNum % 100;
        if (day <= 9)
        {
            sb.Append('0');
        }
        sb.Append(day);
        return sb.ToString();
    }

    /// <summary>An absolute path with forward slashes; a directory path ends in a slash.</summary>
    public static string NormalizePath(string path, bool isDir)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (path.Length == 0 || !Path.IsPathRooted(path))
        {
            // An empty path becomes the current directory; "." and ".." segments are not resolved.
            path = Path.Join(Directory.GetCurrentDirectory(), path);
        }
        path = path.Replace('\\', '/');
        if (isDir && (path.Length == 0 || !path.EndsWith('/')))
        {
            path += "/";
        }
        return path;
    }
}
