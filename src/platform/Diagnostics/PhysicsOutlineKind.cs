namespace Engine;

/// <summary>What a <see cref="PhysicsOutline"/> shows.</summary>
public enum PhysicsOutlineKind
{
    /// <summary>A closed outline through its points (a box or a polygon; a 3D box seen from the front).</summary>
    Polygon,

    /// <summary>An open chain through its points (an edge collider).</summary>
    Chain,

    /// <summary>A circle round <see cref="PhysicsOutline.Centre"/>, with a spoke to its first point that shows the turn.</summary>
    Circle,

    /// <summary>A joint: its first point the anchor on the held body, its second the anchor on the other body (or the world).</summary>
    Joint,
}
