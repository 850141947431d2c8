using Engine;
using Engine.UI;

namespace Events.Bench;

/// <summary>
/// The event system's handler lookup as it was before events were named by kind: a check of each component against
/// the handler interface as a type parameter, which in shared generic code goes through the runtime's cast cache.
/// Kept here as the baseline the current lookup is timed against.
/// </summary>
internal static class GenericLookup
{
    public static GameObject? FindHandler<T>(GameObject? start) where T : class
    {
        for (var t = start?.Transform; t is not null; t = t.Parent)
        {
            if (HasHandler<T>(t.GameObject)) return t.GameObject;
        }
        return null;
    }

    private static bool HasHandler<T>(GameObject go) where T : class
    {
        if (go.IsDestroyed || !go.ActiveInHierarchy) return false;
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T && components[i] is Behaviour { IsActiveAndEnabled: true }) return true;
        }
        return false;
    }
}
