namespace Engine;

/// <summary>Hears the contacts of <see cref="PhysicsWarmup"/>'s scene and reads them as a game would, so that delivery runs too.</summary>
internal sealed class PhysicsWarmupListener : Behaviour
{
    /// <summary>Collision begins and ends heard.</summary>
    public int Collisions { get; private set; }

    /// <summary>Trigger begins and ends heard.</summary>
    public int Triggers { get; private set; }

    /// <summary>3D trigger begins and ends heard.</summary>
    public int Triggers3D { get; private set; }

    /// <summary>Contact points read off the collision begins.</summary>
    public int Points { get; private set; }

    protected internal override void OnCollisionEnter2D(Collision2D collision)
    {
        Collisions++;
        for (var i = 0; i < collision.ContactCount; i++)
        {
            if (float.IsFinite(collision.GetContact(i).Point.X)) Points++;
        }
    }

    protected internal override void OnCollisionExit2D(Collision2D collision) => Collisions++;

    protected internal override void OnTriggerEnter2D(Collider2D other) => Triggers++;

    protected internal override void OnTriggerExit2D(Collider2D other) => Triggers++;

    protected internal override void OnTriggerEnter(Collider other) => Triggers3D++;

    protected internal override void OnTriggerExit(Collider other) => Triggers3D++;
}
