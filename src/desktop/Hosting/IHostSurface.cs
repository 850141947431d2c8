using Engine;

namespace Desktop;

/// <summary>What the frame loop runs on: a window, or nothing at all (headless).</summary>
internal interface IHostSurface
{
    /// <summary>Waits until the next frame is due, gathering input; returns the real seconds since the last frame began.</summary>
    float BeginFrame();

    /// <summary>The player's input gathered for this frame (always empty without a window).</summary>
    InputSnapshot LiveInput { get; }

    /// <summary>True once the player asked the window to close.</summary>
    bool CloseRequested { get; }

    /// <summary>The host's own keys (full screen, screenshot) in a replayed frame's input; nothing without a window.</summary>
    void HandleHostKeys(InputSnapshot frameInput) { }

    /// <summary>Readies the gathered input for the frame that is about to run.</summary>
    void PrepareFrame();

    /// <summary>After the frame ran: clears the live input's edges.</summary>
    void EndFrame();

    /// <summary>Shows the frame (headless: only counts it).</summary>
    void Present(IScreenPainter painter);

    /// <summary>Frames shown so far.</summary>
    int FramesShown { get; }
}
