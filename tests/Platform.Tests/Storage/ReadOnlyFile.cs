/*
 * Makes an existing file unwritable for as long as the object lives, so that tests can provoke
 * write errors. The constructor picks the means by user, and Dispose undoes the same one, which
 * has to happen before the file can be deleted as root. Probe tries the whole cycle once on a
 * scratch file and stores the answer in Possible, which decides whether tests that need such a
 * file run or are skipped.
 */
using System.Diagnostics;

namespace TorvaneMine.Platform.Tests.Storage;

/// <summary>
/// Makes a file that cannot be written: its mode for an ordinary user, the immutable attribute for root
/// (whom modes do not stop). Undone on dispose.
/// </summary>
public sealed class ReadOnlyFile : IDisposable
{
    private readonly string path;
    private readonly bool immutable;

    public ReadOnlyFile(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            throw new PlatformNotSupportedException("Read-only files are made on Unix only");
        }
        this.path = path;
        immutable = Environment.UserName == "root";
        if (immutable)
        {
            Chattr("+i");
        }
        else
        {
            File.SetUnixFileMode(path, UnixFileMode.UserRead);
        }
    }

    /// <summary>This host can make such a file (Linux, with chattr for root).</summary>
    public static bool Possible { get; } = Probe();

    public void Dispose()
    {
        if (immutable)
        {
            Chattr("-i");
        }
        else if (!OperatingSystem.IsWindows())
        {
            // Gives the owner read and write access; the mode the file had before is not
            // remembered.
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        }
    }

    private void Chattr(string change)
    {
        // The arguments go as a list, so a path with spaces needs no quoting.
        using var chattr = Process.Start(new ProcessStartInfo("chattr", [change, path]) { RedirectStandardError = true })!;
        chattr.WaitForExit();
        if (chattr.ExitCode != 0)
        {
            throw new IOException($"chattr {change} {path} failed: {chattr.StandardError.ReadToEnd()}");
        }
    }

    /// <summary>
    /// Tests by a real write, because the file system or the rights of the process may not allow
    /// what the user name suggests.
    /// </summary>
    private static bool Probe()
    {
        if (!OperatingSystem.IsLinux())
        {
            return false;
        }
        var file = Path.GetTempFileName();
        try
        {
            // Disposed before the finally block runs, as root could not delete a file that is
            // still immutable.
            using (new ReadOnlyFile(file))
            {
                try
                {
                    File.AppendAllText(file, "x");
                    // The write went through, so the protection has no effect here.
                    return false;
                }
                catch (UnauthorizedAccessException)
                {
                    return true;
                }
                catch (IOException)
                {
                    return true;
                }
            }
        }
        catch (Exception e) when (e is IOException or System.ComponentModel.Win32Exception)
        {
            // Process.Start throws Win32Exception when chattr is not installed, and Chattr throws
            // IOException when it fails; both mean that the host cannot do it.
            return false;
        }
        finally
        {
            File.Delete(file);
        }
    }
}
