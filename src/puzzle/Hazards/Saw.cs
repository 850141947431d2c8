using System.Numerics;
using Engine;

namespace Puzzle;

/// <summary>
/// A saw whose blade spins for ever while the saw slides back and forth between its start and the second point of
/// its line. It harms nothing itself; a deadly tag on its object does that.
/// </summary>
public sealed class Saw : Behaviour
{
    /// <summary>Seconds of one slide from the start to the target (or back).</summary>
    public float duration;

    /// <summary>The spinning blade.</summary>
    public Transform? graphic;

    /// <summary>The line whose second point, as stored in the line, is the slide target in the saw's parent space.</summary>
    public LineRenderer? line;

    /// <inheritdoc />
    protected override void Start()
    {
        Spin();
        Slide();
    }

    /// <summary>Deactivates the saw's own object, so it vanishes from the level and touches nothing more.</summary>
    public void TurnOff() => GameObject.SetActive(false);

    private void Spin()
    {
        if (!graphic.IsAlive())
        {
            Runtime.Log.Warning($"Saw '{Name}' has no graphic: its blade does not spin.");
            return;
        }
        // The full difference of the angles makes a whole turn from 0 to 360 instead of standing still.
        graphic.TweenRotate(new Vector3(0f, 0f, 360f), 2f, RotateMode.FullDifference)
            .SetEase(Ease.Linear)
            .SetLoops(-1, LoopType.Restart);
    }

    private void Slide()
    {
        if (!line.IsAlive() || line.PositionCount < 2)
        {
            Runtime.Log.Warning($"Saw '{Name}' needs a line with at least two points: it does not slide.");
            return;
        }
        if (!(duration >= 0f))
        {
            Runtime.Log.Warning($"Saw '{Name}' has a slide duration of {duration} seconds: it does not slide.");
            return;
        }
        Transform.TweenLocalMove(line.GetPosition(1), duration).SetLoops(-1, LoopType.Yoyo);
    }
}
