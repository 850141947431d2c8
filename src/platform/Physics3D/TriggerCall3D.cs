namespace Engine;

/// <summary>A 3D trigger enter or exit.</summary>
internal readonly record struct TriggerCall3D(bool Begin, Collider Other) : IContactCall
{
    /// <inheritdoc />
    public void Invoke(Behaviour receiver)
    {
        if (Begin) receiver.OnTriggerEnter(Other);
        else receiver.OnTriggerExit(Other);
    }
}
