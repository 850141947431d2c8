/*
 * Drives a TouchTracker the way a game loop would and checks the phase it gives each finger. Poll
 * reports the fingers that are down at one moment, and EndOfFrame reads what the frame saw and
 * then closes it. Several polls may fall within one frame, so the tests choose how the two
 * interleave.
 */
using System.Numerics;
using Engine;

namespace Desktop.Tests;

public class TouchTrackerTests
{
    private readonly TouchTracker tracker = new();
    private readonly List<RawTouch> frame = new();

    [Fact]
    public void AFingerMovesAndLiftsThroughThePhases()
    {
        Poll((1, new Vector2(10, 10)));
        Assert.Equal([new RawTouch(1, new Vector2(10, 10), TouchPhase.Began)], EndOfFrame());
        Poll((1, new Vector2(10, 10)));
        Assert.Equal([new RawTouch(1, new Vector2(10, 10), TouchPhase.Stationary)], EndOfFrame());
        Poll((1, new Vector2(12, 14)));
        Assert.Equal([new RawTouch(1, new Vector2(12, 14), TouchPhase.Moved)], EndOfFrame());
        // An empty poll means finger 1 is gone; the tracker still gives its last position, (12,
        // 14), with the Ended phase.
        Poll();
        Assert.Equal([new RawTouch(1, new Vector2(12, 14), TouchPhase.Ended)], EndOfFrame());
        Poll();
        Assert.Empty(EndOfFrame());
    }

    [Fact]
    public void ATapBetweenTwoFramesBeginsInOneAndEndsInTheNext()
    {
        Poll((7, new Vector2(5, 5)));
        // The finger is already up before the frame is read, so Ended has to wait one frame or
        // Began would be lost.
        Poll();
        Assert.Equal([new RawTouch(7, new Vector2(5, 5), TouchPhase.Began)], EndOfFrame());
        Assert.Equal([new RawTouch(7, new Vector2(5, 5), TouchPhase.Ended)], EndOfFrame());
        Assert.Empty(EndOfFrame());
    }

    [Fact]
    public void TwoFingersAreTrackedApart()
    {
        Poll((1, new Vector2(1, 1)), (2, new Vector2(2, 2)));
        EndOfFrame();
        Poll((2, new Vector2(3, 3)));
        Assert.Equal(
            [new RawTouch(1, new Vector2(1, 1), TouchPhase.Ended), new RawTouch(2, new Vector2(3, 3), TouchPhase.Moved)],
            EndOfFrame());
    }

    private void Poll(params (int Id, Vector2 Position)[] fingers)
    {
        tracker.BeginPoll();
        foreach (var (id, position) in fingers) tracker.Report(id, position);
        tracker.EndPoll();
    }

    private RawTouch[] EndOfFrame()
    {
        // Read before EndFrame, which moves the phases on; the array keeps this result when the
        // shared list is refilled.
        tracker.CopyTo(frame);
        var seen = frame.ToArray();
        tracker.EndFrame();
        return seen;
    }
}
