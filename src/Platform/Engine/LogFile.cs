using System.Globalization;
using System.Text;

namespace TorvaneMine.Platform.Engine;

/// <summary>
/// A log kept as a file: lines are appended, and at its cap the file is rotated (game.log becomes
/// game.log.1, and so on; the oldest is dropped). Writing never throws: a file that cannot be written
/// (full disk, file-size limit) is given up, said once through <c>dropped</c>, and the caller goes on.
/// An existing symbolic link is never opened: the log would land in whatever file it points at.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const long DefaultMaxBytes = 4 * 1024 * 1024;

    /// <summary>How many rotated files are kept beside the current one.</summary>
    public const int DefaultKeep = 3;

    private readonly object gate = new();
    private readonly long maxBytes;
    private readonly int keep;
    private readonly Action<string> dropped;
    private FileStream? stream;
    private bool givenUp;

    private LogFile(string path, long maxBytes, int keep, Action<string> dropped)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(keep, 1);
        Path = path;
        this.maxBytes = maxBytes;
        this.keep = keep;
        this.dropped = dropped;
    }

    public string Path { get; }

    /// <summary>The file is no longer written to: a write failed, or the log was closed.</summary>
    public bool GivenUp
    {
        get
        {
            lock (gate)
            {
                return givenUp;
            }
        }
    }

    /// <summary>Opens the log at once, so a log that cannot be used at all is known before anything is written.</summary>
    /// <param name="dropped">Told once, in one line, when a later write fails and the file is given up.</param>
    /// <exception cref="IOException">The file cannot be opened, or is a symbolic link.</exception>
    /// <exception cref="UnauthorizedAccessException">The file cannot be opened for writing.</exception>
    public static LogFile Open(string path, Action<string> dropped, long maxBytes = DefaultMaxBytes, int keep = DefaultKeep)
    {
        var log = new LogFile(path, maxBytes, keep, dropped);
        log.stream = log.OpenForAppend();
        return log;
    }

    /// <summary>A log opened at its first line; a failure then gives it up like any later one.</summary>
    public static LogFile OpenLater(string path, Action<string> dropped, long maxBytes = DefaultMaxBytes, int keep = DefaultKeep) =>
        new(path, maxBytes, keep, dropped);

    /// <summary>Appends <paramref name="line"/> and a line end.</summary>
    public void Append(string line)
    {
        var bytes = Encoding.UTF8.GetBytes(line + "\n");
        lock (gate)
        {
            if (givenUp)
            {
                return;
            }
            try
            {
                stream ??= OpenForAppend();
                if (stream.Length > 0 && stream.Length + bytes.Length > maxBytes)
                {
                    Rotate();
                }
                stream.Write(bytes);
            }
            catch (Exception e) when (IsWriteFailure(e))
            {
                GiveUp(e);
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            CloseQuietly();
            givenUp = true;
        }
    }

    private FileStream OpenForAppend()
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(Path))!);
        RefuseLink(Path);
        return Create(FileMode.Append);
    }

    // The current file moves up one place; the one beyond the kept ones is replaced. Renames never
    // write through a link that stands at a target, and the new file is made fresh, never reused.
    private void Rotate()
    {
        CloseQuietly();
        for (var n = keep; n >= 1; n--)
        {
            var from = n == 1 ? Path : Numbered(n - 1);
            if (File.Exists(from))
            {
                File.Move(from, Numbered(n), overwrite: true);
            }
        }
        stream = Create(FileMode.CreateNew);
    }

    // Unbuffered: each line goes out in one write of its own, and a close has nothing left to fail on.
    private FileStream Create(FileMode mode) => new(Path, mode, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0);

    private string Numbered(int n) => Path + "." + n.ToString(CultureInfo.InvariantCulture);

    private void GiveUp(Exception e)
    {
        givenUp = true;
        CloseQuietly();
        dropped($"The log {Path} cannot be written ({e.Message}); it is given up for this run");
    }

    // The failure that matters is already known; a close that fails too adds nothing.
    private void CloseQuietly()
    {
        try
        {
            stream?.Dispose();
        }
        catch (Exception e) when (IsWriteFailure(e))
        {
        }
        stream = null;
    }

    // A write past the file-size limit (EFBIG) comes as an ArgumentOutOfRangeException.
    private static bool IsWriteFailure(Exception e) => e is IOException or UnauthorizedAccessException or ArgumentOutOfRangeException;

    private static void RefuseLink(string path)
    {
        if (new FileInfo(path).LinkTarget != null)
        {
            throw new IOException($"{path} is a symbolic link; the game writes no file through one");
        }
    }
}
