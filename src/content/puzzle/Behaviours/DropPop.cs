using System.Numerics;
using Engine;

namespace PuzzleContent;

/// <summary>Gives a drop a little upward toss and spin when it is released, so it tumbles out before it falls.</summary>
public sealed class DropPop : Behaviour
{
    /// <summary>Sideways push in world units per second; its sign says which way the drop flies.</summary>
    public float Sideways = 1f;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        var body = GetComponent<Rigidbody2D>();
        if (body is null) return;
        body.Velocity = new Vector2(Sideways, 4f);
        body.AngularVelocity = Sideways * -180f;
    }
}
