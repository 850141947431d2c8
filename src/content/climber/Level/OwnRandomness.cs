using Engine;

namespace ClimberContent;

/// <summary>Gives a particle burst its own random numbers, so cosmetic bursts never shift the game's seeded draws.</summary>
public sealed class OwnRandomness : Behaviour
{
    /// <summary>Seed of the burst's own random numbers.</summary>
    public int seed = 1;

    /// <inheritdoc />
    protected override void Awake()
    {
        var burst = GetComponent<ParticleBurst>();
        if (burst is not null) burst.RandomSource = new GameRandom(seed);
    }
}
