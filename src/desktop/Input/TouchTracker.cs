using System.Numerics;
using Engine;

namespace Desktop;

/// <summary>
/// Turns the fingers a touch screen reports at each poll into per-frame phases. Several polls fall in one
/// frame; a finger that touches and lifts between two frames is reported as began in one frame and ended
/// in the next, so no tap is lost.
/// </summary>
internal sealed class TouchTracker
{
    private readonly List<TrackedFinger> fingers = new(InputSnapshot.RoomForTouches);

    /// <summary>Starts a poll: every finger counts as lifted until it is reported again.</summary>
    public void BeginPoll()
    {
        for (var i = 0; i < fingers.Count; i++)
        {
            var f = fingers[i];
            f.Seen = false;
            fingers[i] = f;
        }
    }

    /// <summary>A finger the screen reports at this poll, in logical pixels (origin top-left).</summary>
    public void Report(int fingerId, Vector2 position)
    {
        for (var i = 0; i < fingers.Count; i++)
        {
            var f = fingers[i];
            if (f.Id != fingerId || f.Phase is TouchPhase.Ended or TouchPhase.Canceled || f.EndsNextFrame) continue;
            f.Seen = true;
            if (f.Position != position)
            {
                f.Position = position;
                if (f.Phase == TouchPhase.Stationary) f.Phase = TouchPhase.Moved;
            }
            fingers[i] = f;
            return;
        }
        fingers.Add(new TrackedFinger { Id = fingerId, Position = position, Phase = TouchPhase.Began, Seen = true });
    }

    /// <summary>Ends a poll: fingers not reported have lifted.</summary>
    public void EndPoll()
    {
        for (var i = 0; i < fingers.Count; i++)
        {
            var f = fingers[i];
            if (f.Seen || f.Phase is TouchPhase.Ended or TouchPhase.Canceled) continue;
            // A finger that began this frame keeps its began phase; the game sees it end next frame.
            if (f.Phase == TouchPhase.Began) f.EndsNextFrame = true;
            else f.Phase = TouchPhase.Ended;
            fingers[i] = f;
        }
    }

    /// <summary>Writes this frame's fingers into a frame's touch list.</summary>
    public void CopyTo(List<RawTouch> touches)
    {
        touches.Clear();
        foreach (var f in fingers) touches.Add(new RawTouch(f.Id, f.Position, f.Phase));
    }

    /// <summary>After the game had the frame: lifted fingers go, deferred lifts become ends, the rest stand still.</summary>
    public void EndFrame()
    {
        for (var i = fingers.Count - 1; i >= 0; i--)
        {
            var f = fingers[i];
            if (f.Phase is TouchPhase.Ended or TouchPhase.Canceled)
            {
                fingers.RemoveAt(i);
                continue;
            }
            if (f.EndsNextFrame)
            {
                f.Phase = TouchPhase.Ended;
                f.EndsNextFrame = false;
            }
            else
            {
                f.Phase = TouchPhase.Stationary;
            }
            fingers[i] = f;
        }
    }
}
