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
        BurstLook.Apply(burst);
        burst.Count = 16;
        burst.MinSpeed = 1.5f;
        burst.MaxSpeed = 3.5f;
        burst.ColorA = Color.White;
        burst.ColorB = Palette.Gold;
        burst.Prepare();
        go.SetActive(false);
        return go;
    }
}
