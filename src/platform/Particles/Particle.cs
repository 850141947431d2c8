using System.Numerics;

namespace Engine;

/// <summary>One live particle of a <see cref="ParticleBurst"/>: plain data kept in the burst's pool.</summary>
internal struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public float RotationDegrees;
    public float SpinDegreesPerSecond;
    public float SizeJitter;
    public Color Color;
    public Sprite Sprite;
}
