using Engine;

namespace Desktop;

/// <summary>The log file "player.log" in the data folder; the game still runs (logging to standard error) when it cannot be opened.</summary>
internal static class LogFiles
{
    /// <summary>Opens (and empties) the log file, or returns null with the reason on standard error when it cannot.</summary>
    public static TextWriterLogSink? Open(string dataRoot)
    {
        try
        {
            Directory.CreateDirectory(dataRoot);
            var writer = new StreamWriter(Path.Combine(dataRoot, "player.log"), append: false);
            return new TextWriterLogSink(writer, ownsWriter: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"warning: cannot write the log file in {dataRoot}: {e.Message}");
            return null;
        }
    }
}
