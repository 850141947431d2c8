using Engine;

namespace PuzzleContent;

/// <summary>The hit effect every enemy shares: a burst of stars and puffs, a root at the world origin, hidden until a hit.</summary>
public static class HitEffect
{
    /// <summary>Builds the effect object, inactive.</summary>
    public static GameObject Build(Runtime rt)
    {
        var go = rt.CreateObject("HitFX");
        var burst = go.AddComponent<ParticleBurst>();
        burst.Count = 16;
        burst.MinSpeed = 1.5f;
        burst.MaxSpeed = 3.5f;
        burst.Gravity = 3f;
        burst.Drag = 1f;
        burst.MinLifetime = 0.45f;
        burst.MaxLifetime = 0.8f;
        burst.StartSize = 1f;
        burst.EndSize = 0.3f;
        burst.SizeJitter = 0.3f;
        burst.ColorA = Color.White;
        burst.ColorB = Palette.Gold;
        burst.Shapes = new[] { LevelArt.Sparkle.Value, LevelArt.Puff.Value };
        burst.SimulateInWorldSpace = true;
        burst.PlayOnEnable = true;
        burst.SortingOrder = 20;
        go.SetActive(false);
        return go;
    }
}
