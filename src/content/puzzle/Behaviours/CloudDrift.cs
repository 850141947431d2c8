using System.Numerics;
using Engine;

namespace PuzzleContent;

/// <summary>Drifts a background cloud slowly to the left and brings it back in on the right.</summary>
public sealed class CloudDrift : Behaviour
{
    /// <summary>World units per second.</summary>
    public float Speed = 0.15f;

    /// <summary>Half the width of the strip the cloud wraps around in.</summary>
    public float HalfWidth = 4f;

    /// <inheritdoc />
    protected override void Update()
    {
        var p = Transform.Position;
        p.X -= Speed * Runtime.Time.DeltaTime;
        if (p.X < -HalfWidth) p.X += 2f * HalfWidth;
        Transform.Position = p;
    }
}
