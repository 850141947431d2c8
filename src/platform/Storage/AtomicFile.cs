namespace Engine;

/// <summary>File writes that never leave a torn file: write a temporary file, flush it to disk, rename it over the old one.</summary>
public static class AtomicFile
{
    /// <summary>Replaces a file's content as one step; its folder is created when missing.</summary>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> content)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        var temporary = path + "." + Environment.ProcessId + ".tmp";
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    /// <summary>Replaces a file's text (UTF-8, no byte-order mark) as one step.</summary>
    public static void WriteAllText(string path, string content) =>
        WriteAllBytes(path, System.Text.Encoding.UTF8.GetBytes(content));

    /// <summary>
    /// Renames an unreadable file aside with a ".corrupt" suffix (numbered when an older one exists, so none
    /// is overwritten) and returns the new path; null when it could not be moved.
    /// </summary>
    public static string? SetAside(string path)
    {
        try
        {
            var aside = path + ".corrupt";
            for (var n = 1; File.Exists(aside); n++) aside = $"{path}.{n}.corrupt";
            File.Move(path, aside);
            return aside;
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
