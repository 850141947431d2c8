using System.Text.Json;
using System.Text.Json.Nodes;
using Engine;

namespace Desktop;

/// <summary>
/// The window's remembered placement, "window.json" in the data folder. Written as the saves are (a temporary
/// file flushed and renamed over the old one); a file that cannot be read is renamed aside with a ".corrupt"
/// suffix, a warning names it, and the window opens as on a first run.
/// </summary>
internal static class WindowSettingsFile
{
    /// <summary>The file's name in the data folder.</summary>
    public const string FileName = "window.json";

    /// <summary>The remembered placement, or null on a first run or after a damaged file (set aside and reported).</summary>
    public static WindowPlacement? Load(string dataRoot, Log log)
    {
        var path = Path.Combine(dataRoot, FileName);
        string text;
        try
        {
            if (!File.Exists(path)) return null;
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"cannot read the window settings {path}: {e.Message}; the window opens at its default size");
            return null;
        }

        var placement = Parse(text);
        if (placement is not null) return placement;
        var aside = AtomicFile.SetAside(path);
        log.Warning(aside is null
            ? $"the window settings {path} are damaged and could not be moved aside; the window opens at its default size"
            : $"the window settings {path} are damaged; kept as {aside}, the window opens at its default size");
        return null;
    }

    /// <summary>Writes the placement; a failure is logged and changes nothing else.</summary>
    public static void Save(string dataRoot, WindowPlacement placement, Log log)
    {
        var path = Path.Combine(dataRoot, FileName);
        try
        {
            AtomicFile.WriteAllText(path, Format(placement));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"cannot save the window settings {path}: {e.Message}");
        }
    }

    /// <summary>The file's text for a placement.</summary>
    public static string Format(WindowPlacement p) =>
        FormattableString.Invariant($"{{\"width\": {p.Width}, \"height\": {p.Height}, \"x\": {p.X}, \"y\": {p.Y}, \"fullScreen\": {(p.FullScreen ? "true" : "false")}}}\n");

    /// <summary>Reads a file's text; null when it is not a plausible placement.</summary>
    public static WindowPlacement? Parse(string text)
    {
        JsonNode? root;
        try
        {
            root = JsonNode.Parse(text);
        }
        catch (JsonException)
        {
            return null;
        }
        if (root is not JsonObject o) return null;
        if (!TryInt(o, "width", out var width) || !TryInt(o, "height", out var height)
            || !TryInt(o, "x", out var x) || !TryInt(o, "y", out var y)
            || o["fullScreen"] is not JsonValue full || !full.TryGetValue<bool>(out var fullScreen))
        {
            return null;
        }
        var placement = new WindowPlacement(width, height, x, y, fullScreen);
        return placement.IsPlausible ? placement : null;
    }

    private static bool TryInt(JsonObject o, string name, out int value)
    {
        value = 0;
        return o[name] is JsonValue v && v.TryGetValue(out value);
    }
}
