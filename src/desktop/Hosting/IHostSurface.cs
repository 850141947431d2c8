using Engine;

namespace Desktop;

/// <summary>
/// What the frame loop runs on: a window, or nothing at all (headless). <see cref="GameLoop"/> makes one frame's
/// calls in this order, and stops before step 1 once <see cref="FramesShown"/> reaches the frame limit:
/// <list type="number">
/// <item><see cref="WaitForFrame"/>: wait until the frame is due, gathering the player's input meanwhile (a window
/// handles the player's own host keys here).</item>
/// <item><see cref="ReadyInput"/>: complete the gathered input; <see cref="LiveInput"/> and <see cref="CloseRequested"/>
/// now hold this frame's.</item>
/// <item><see cref="HandleHostKeys"/>, in a replayed run only: the host's keys written in the replayed input.</item>
/// <item>The runtime runs the frame (outside the surface).</item>
/// <item><see cref="ClearInputEdges"/>: the frame took its presses and releases; held keys and fingers carry on.</item>
/// <item><see cref="ShowFrame"/>: draw the frame and show it, counting it in <see cref="FramesShown"/>.</item>
/// <item><see cref="SaveScreenshots"/>: write the pictures asked for of the frame just shown.</item>
/// </list>
/// </summary>
internal interface IHostSurface
{
    /// <summary>Step 1: waits until the next frame is due, gathering input; returns the real seconds since the last frame began.</summary>
    float WaitForFrame();

    /// <summary>The player's input gathered for this frame (always empty without a window).</summary>
    InputSnapshot LiveInput { get; }

    /// <summary>True once the player asked the window to close.</summary>
    bool CloseRequested { get; }

    /// <summary>Step 2: completes the gathered input for the frame that is about to run.</summary>
    void ReadyInput();

    /// <summary>Step 3: the host's own keys (full screen, screenshot) in a replayed frame's input; nothing without a window.</summary>
    void HandleHostKeys(InputSnapshot frameInput) { }

    /// <summary>Step 5, after the frame ran: clears the live input's edges.</summary>
    void ClearInputEdges();

    /// <summary>Step 6: draws the frame and shows it, counting it (headless: only counts it).</summary>
    void ShowFrame(IScreenPainter painter);

    /// <summary>Step 7: writes the screenshots asked for of the frame just shown; nothing without a window.</summary>
    void SaveScreenshots() { }

    /// <summary>Frames shown so far.</summary>
    int FramesShown { get; }
}
