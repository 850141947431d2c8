namespace Engine;

/// <summary>How a 2D body moves: not at all, by code, or under forces and contacts.</summary>
public enum RigidbodyType2D
{
    /// <summary>Never moves under physics; code may still place it through its transform.</summary>
    Static,

    /// <summary>Moved by code (transform, velocity or MovePosition); pushes dynamic bodies, is never pushed.</summary>
    Kinematic,

    /// <summary>Moved by gravity, forces and contacts; its pose is written back to its transform after each step.</summary>
    Dynamic,
}
