namespace Engine;

/// <summary>A 3D collider: a box in the climber's world, solid or a trigger.</summary>
public abstract class Collider : Behaviour
{
    /// <summary>A trigger reports overlaps but pushes nothing.</summary>
    public bool IsTrigger;
}
