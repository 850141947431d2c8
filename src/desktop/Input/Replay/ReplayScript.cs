namespace Desktop;

/// <summary>A parsed replay: its events sorted by frame, and the file they came from.</summary>
/// <param name="Source">The file name, for messages.</param>
/// <param name="Events">The events in file order, frames never decreasing.</param>
internal sealed record ReplayScript(string Source, IReadOnlyList<ReplayEvent> Events)
{
    /// <summary>The frame of the last event, 0 for an empty replay.</summary>
    public int LastFrame => Events.Count == 0 ? 0 : Events[^1].Frame;
}
