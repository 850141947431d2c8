using Engine;

namespace PuzzleContent;

/// <summary>The effects the mechanisms show: hidden particle bursts in the look of the enemies' hit effect, each playing when it is switched on.</summary>
public static class PieceEffects
{
    /// <summary>A fiery burst of sparks and smoke for a bomb or a TNT crate, inactive, under <paramref name="parent"/>.</summary>
    public static GameObject Blast(GameObject parent, string name)
    {
        var go = Burst(parent, name);
        var burst = go.GetComponent<ParticleBurst>()!;
        burst.Count = 26;
        burst.MinSpeed = 2f;
        burst.MaxSpeed = 5f;
        burst.StartSize = 1.3f;
        burst.ColorA = Palette.Gold;
        burst.ColorB = Palette.Danger;
        go.SetActive(false);
        return go;
    }

    /// <summary>A small puff of dust for a stone's impact, inactive, under <paramref name="parent"/>.</summary>
    public static GameObject Dust(GameObject parent, string name)
    {
        var go = Burst(parent, name);
        var burst = go.GetComponent<ParticleBurst>()!;
        burst.Count = 12;
        burst.MinSpeed = 0.8f;
        burst.MaxSpeed = 2.2f;
        burst.DirectionDegrees = 90f;
        burst.SpreadDegrees = 200f;
        burst.ColorA = Color.White;
        burst.ColorB = Palette.Stone;
        burst.Shapes = new[] { LevelArt.Puff.Value };
        go.SetActive(false);
        return go;
    }

    /// <summary>A burst of stars and red sparks where the character is struck, inactive, under <paramref name="parent"/>.</summary>
    public static GameObject CharacterHit(GameObject parent, string name)
    {
        var go = Burst(parent, name);
        var burst = go.GetComponent<ParticleBurst>()!;
        burst.Count = 20;
        burst.MinSpeed = 1.5f;
        burst.MaxSpeed = 4f;
        burst.ColorA = Palette.Danger;
        burst.ColorB = Color.White;
        go.SetActive(false);
        return go;
    }

    private static GameObject Burst(GameObject parent, string name)
    {
        var go = parent.CreateChild(name);
        BurstLook.Apply(go.AddComponent<ParticleBurst>());
        return go;
    }
}
