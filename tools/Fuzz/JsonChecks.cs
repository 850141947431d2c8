using System.Text.Json;

namespace Fuzz;

/// <summary>Facts about a parsed JSON document that the readers' verdicts are checked against.</summary>
internal static class JsonChecks
{
    /// <summary>The first property name given twice in one object anywhere in <paramref name="element"/>, compared with <paramref name="comparer"/>; null when there is none.</summary>
    public static string? FirstRepeatedName(JsonElement element, StringComparer? comparer = null)
    {
        comparer ??= StringComparer.Ordinal;
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                {
                    var seen = new HashSet<string>(comparer);
                    foreach (var property in element.EnumerateObject())
                    {
                        if (!seen.Add(property.Name)) return property.Name;
                        if (FirstRepeatedName(property.Value, comparer) is { } inner) return inner;
                    }
                    return null;
                }
            case JsonValueKind.Array:
                foreach (var item in element.EnumerateArray())
                {
                    if (FirstRepeatedName(item, comparer) is { } inner) return inner;
                }
                return null;
            default:
                return null;
        }
    }

    /// <summary>True when the object <paramref name="obj"/> itself (not its values) gives a name twice, compared with <paramref name="comparer"/>.</summary>
    public static bool RepeatsAName(JsonElement obj, StringComparer? comparer = null)
    {
        var seen = new HashSet<string>(comparer ?? StringComparer.Ordinal);
        return obj.EnumerateObject().Any(p => !seen.Add(p.Name));
    }
}
