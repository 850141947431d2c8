using System.Numerics;
using Engine;

namespace Puzzle.Tests.Hazards;

/// <summary>Records the first contact point of every solid contact that begins on its object, and every trigger begin.</summary>
public sealed class ContactProbe : Behaviour
{
    public List<Vector2> Points { get; } = new();

    public List<string> Triggers { get; } = new();

    public Vector2 Last => Points[^1];

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (collision.ContactCount > 0) Points.Add(collision.GetContact(0).Point);
    }

    protected override void OnTriggerEnter2D(Collider2D other) => Triggers.Add(other.GameObject.Name);
}
