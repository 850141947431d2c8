using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Engine;

/// <summary>
/// The small JSON files that player services keep in the data folder: read with a safe default, written
/// through <see cref="AtomicFile"/>. An unreadable file is renamed aside with a ".corrupt" suffix and one warning.
/// </summary>
internal static class ServiceFile
{
    // Each file's type has its contract in ServiceFileJson; a type missing there is a mistake in this assembly.
    private static JsonTypeInfo<T> Contract<T>() =>
        ServiceFileJson.Default.GetTypeInfo(typeof(T)) as JsonTypeInfo<T>
        ?? throw new InvalidOperationException($"{typeof(T).Name} has no JSON contract: add [JsonSerializable(typeof({typeof(T).Name}))] to ServiceFileJson.");

    /// <summary>The file's content, or null when it is missing or unreadable (then set aside with one warning).</summary>
    public static T? Read<T>(string path, Log log, string what, Func<T, string?>? validate = null) where T : class
    {
        byte[] bytes;
        try
        {
            if (!File.Exists(path)) return null;
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Could not read the {what} file {path}: {e.Message}; starting from defaults.");
            return null;
        }
        string reason;
        try
        {
            var value = JsonSerializer.Deserialize(bytes, Contract<T>());
            if (value is null) reason = "it holds null";
            else if (validate?.Invoke(value) is { } problem) reason = problem;
            else return value;
        }
        catch (JsonException e)
        {
            reason = e.Message;
        }
        var aside = AtomicFile.SetAside(path);
        log.Warning(aside is null
            ? $"The {what} file {path} is unreadable ({reason}) and could not be moved aside; starting from defaults."
            : $"The {what} file {path} is unreadable ({reason}); it was kept as {aside} and the {what} start from defaults.");
        return null;
    }

    /// <summary>Writes the value as one step; a failure is logged as an error and the game goes on.</summary>
    public static void Write<T>(string path, T value, Log log, string what)
    {
        try
        {
            AtomicFile.WriteAllBytes(path, Serialize(value));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ReportFailure(path, e, log, what);
        }
    }

    /// <summary>The file's bytes for <paramref name="value"/>, as <see cref="Write{T}"/> writes them.</summary>
    public static byte[] Serialize<T>(T value) => JsonSerializer.SerializeToUtf8Bytes(value, Contract<T>());

    /// <summary>Logs a failed write of the file the way <see cref="Write{T}"/> does.</summary>
    public static void ReportFailure(string path, Exception failure, Log log, string what) =>
        log.Error($"Could not save the {what} file {path}: {failure.Message}");
}
