namespace Desktop;

/// <summary>A parsed replay: its events sorted by frame, and the file they came from.</summary>
/// <param name="Source">The file name, for messages.</param>
/// <param name="Events">The events in file order, frames never decreasing.</param>
internal sealed record ReplayScript(string Source, IReadOnlyList<ReplayEvent> Events)
{
    /// <summary>
    /// Frames a headless run goes on after the last event when neither a frame limit nor a quit line ends it:
    /// two seconds at 60 frames a second, so the last press plays out. Without a window nothing else could stop it.
    /// </summary>
    public const int HeadlessTailFrames = 120;

    /// <summary>The frame after which a headless run of this replay ends by itself.</summary>
    public int HeadlessEndFrame => LastFrame > int.MaxValue - HeadlessTailFrames ? int.MaxValue : LastFrame + HeadlessTailFrames;

    /// <summary>The frame of the last event, 0 for an empty replay.</summary>
    public int LastFrame => Events.Count == 0 ? 0 : Events[^1].Frame;
}
