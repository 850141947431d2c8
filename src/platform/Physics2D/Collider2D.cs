namespace Engine;

/// <summary>A 2D collider: the shape an object has in the 2D physics world, solid or a trigger.</summary>
public abstract class Collider2D : Behaviour
{
    /// <summary>A trigger reports overlaps but pushes nothing.</summary>
    public bool IsTrigger;
}
