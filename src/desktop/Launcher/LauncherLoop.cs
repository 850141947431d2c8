namespace Desktop;

/// <summary>Runs the launcher in the window until the player picks a game, closes the window or the frame limit is reached.</summary>
internal static class LauncherLoop
{
    /// <summary>
    /// The picked game, or null when the run ends without one. <paramref name="afterFirstFrame"/> runs once the first
    /// frame is on screen: work for the games that can wait that long starts there rather than slow the launcher's start.
    /// </summary>
    public static GameChoice? Run(WindowHost host, LauncherScreen launcher, int? frameLimit, Action? afterFirstFrame = null)
    {
        while (!(frameLimit is { } limit && host.FramesShown >= limit))
        {
            var delta = host.WaitForFrame();
            host.ReadyInput();
            if (host.CloseRequested) return null;
            var picked = launcher.Update(host.LiveInput, delta);
            host.ClearInputEdges();
            if (picked is { } game)
            {
                // The click or key that picked the game belongs to the launcher, not to the game's first frame.
                host.DropInputEdges();
                return game;
            }
            host.ShowFrame(launcher);
            host.SaveScreenshots();
            afterFirstFrame?.Invoke();
            afterFirstFrame = null;
        }
        return null;
    }
}
