using System.Numerics;
using Engine;

namespace Puzzle;

/// <summary>A door whose moving part slides to its open place each time <see cref="Move"/> is called.</summary>
public sealed class Door : Behaviour
{
    /// <summary>The local position of the opened door part.</summary>
    public Vector3 targetPos;

    /// <summary>Seconds of the slide.</summary>
    public float duration;

    /// <summary>The moving door part.</summary>
    public Transform? door;

    /// <summary>Slides the door part to <see cref="targetPos"/> once; a second call starts a new slide to the same place.</summary>
    public void Move()
    {
        if (!door.IsAlive())
        {
            Runtime.Log.Warning($"Door '{Name}' has no door part: nothing slides.");
            return;
        }
        if (!(duration >= 0f))
        {
            Runtime.Log.Warning($"Door '{Name}' has a slide duration of {duration} seconds: nothing slides.");
            return;
        }
        door.TweenLocalMove(targetPos, duration);
    }
}
