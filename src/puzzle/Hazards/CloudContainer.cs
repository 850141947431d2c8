using Engine;

namespace Puzzle;

/// <summary>A row of clouds that drift left to x = -8, jump back to where they started and drift again, for ever.</summary>
public sealed class CloudContainer : Behaviour
{
    private const float EndX = -8f;
    private const float SecondsPerSpeed = 10f;

    /// <summary>The clouds.</summary>
    public Transform[] clouds = Array.Empty<Transform>();

    /// <summary>One value per cloud: its pass lasts the value times 10 seconds, so a larger value is slower.</summary>
    public float[] speeds = Array.Empty<float>();

    /// <inheritdoc />
    protected override void Start()
    {
        for (var i = 0; i < clouds.Length; i++)
        {
            var cloud = clouds[i];
            if (!cloud.IsAlive())
            {
                Runtime.Log.Warning($"CloudContainer '{Name}' has no cloud at index {i}: it is skipped.");
                continue;
            }
            if (i >= speeds.Length)
            {
                Runtime.Log.Warning($"CloudContainer '{Name}' has no speed for cloud {i} ('{cloud.GameObject.Name}'): give it one in speeds; it stays still.");
                continue;
            }
            var seconds = speeds[i] * SecondsPerSpeed;
            if (!(seconds >= 0f))
            {
                Runtime.Log.Warning($"CloudContainer '{Name}' has the speed {speeds[i]} for cloud {i} ('{cloud.GameObject.Name}'): it stays still.");
                continue;
            }
            cloud.TweenMoveX(EndX, seconds).SetLoops(-1, LoopType.Restart);
        }
    }
}
