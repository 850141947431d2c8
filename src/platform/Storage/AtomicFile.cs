namespace Engine;

/// <summary>File writes that never leave a torn file: write a temporary file, flush it to disk, rename it over the old one.</summary>
public static class AtomicFile
{
    private const string TemporarySuffix = ".tmp";

    /// <summary>Replaces a file's content as one step; its folder is created when missing.</summary>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> content)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        var temporary = TemporaryPath(path, Environment.ProcessId);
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

    /// <summary>
    /// Deletes the temporary files that writes of <paramref name="path"/> left behind when their process was killed
    /// mid-write (<c>name.&lt;pid&gt;.tmp</c> beside the file) and returns how many went. A file whose process is still
    /// running may be a write in progress and is kept, and so is every name that does not match exactly.
    /// </summary>
    public static int RemoveLeftovers(string path)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full);
        var prefix = Path.GetFileName(full) + ".";
        if (string.IsNullOrEmpty(folder) || prefix.Length == 1) return 0;
        string[] candidates;
        try
        {
            if (!Directory.Exists(folder)) return 0;
            candidates = Directory.GetFiles(folder, prefix + "*" + TemporarySuffix);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return 0;
        }
        var removed = 0;
        foreach (var candidate in candidates)
        {
            // The folder search is loose about names on some systems, so the exact pattern is checked here.
            var name = Path.GetFileName(candidate);
            if (!name.StartsWith(prefix, StringComparison.Ordinal) || !name.EndsWith(TemporarySuffix, StringComparison.Ordinal)) continue;
            if (name.Length <= prefix.Length + TemporarySuffix.Length) continue;
            var digits = name.AsSpan(prefix.Length, name.Length - prefix.Length - TemporarySuffix.Length);
            if (!IsProcessId(digits, out var pid) || IsRunning(pid)) continue;
            if (TryDelete(candidate)) removed++;
        }
        return removed;
    }

    private static string TemporaryPath(string path, int processId) => path + "." + processId + TemporarySuffix;

    private static bool IsProcessId(ReadOnlySpan<char> digits, out int pid)
    {
        pid = 0;
        if (digits.IsEmpty) return false;
        foreach (var c in digits)
        {
            if (c is < '0' or > '9') return false;
        }
        return int.TryParse(digits, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out pid) && pid > 0;
    }

    private static bool IsRunning(int pid)
    {
        if (pid == Environment.ProcessId) return true;
        try
        {
            using var process = System.Diagnostics.Process.GetProcessById(pid);
            return !process.HasExited;
        }
        catch (ArgumentException)
        {
            return false;
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception or NotSupportedException)
        {
            // Unknown: keep the file rather than risk a write in progress.
            return true;
        }
    }

    private static bool TryDelete(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (IOException)
        {
            return false;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }
}
