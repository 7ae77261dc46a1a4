namespace TorvaneMine.Platform.Sdk;

/// <summary>
/// Whole-file writes that never leave a half-written file: a temporary file, then a rename. Neither
/// step writes through a link: whatever stands at the temporary name is removed and the temporary
/// file made new, and the rename replaces a link at the target instead of following it.
/// </summary>
internal static class AtomicFile
{
    public static void Write(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var temporary = path + ".tmp";
        File.Delete(temporary);
        using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temporary, path, overwrite: true);
    }
}
