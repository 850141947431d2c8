using Engine;

namespace PuzzleContent;

/// <summary>The tuning every burst of a level shares (hits, blasts, dust), so they read as one family.</summary>
public static class BurstLook
{
    /// <summary>Sets the shared motion, lifetime, size, shapes and drawing order; callers then set count, speed and colours.</summary>
    public static void Apply(ParticleBurst burst)
    {
        burst.Gravity = 3f;
        burst.Drag = 1f;
        burst.MinLifetime = 0.45f;
        burst.MaxLifetime = 0.8f;
        burst.StartSize = 1f;
        burst.EndSize = 0.3f;
        burst.SizeJitter = 0.3f;
        burst.Shapes = new[] { LevelArt.Sparkle.Value, LevelArt.Puff.Value };
        burst.SimulateInWorldSpace = true;
        burst.PlayOnEnable = true;
        burst.SortingOrder = 20;
    }
}
