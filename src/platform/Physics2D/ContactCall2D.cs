namespace Engine;

/// <summary>A 2D trigger or collision enter or exit; a collision hands over the shared record, already set for the side.</summary>
internal readonly record struct ContactCall2D(bool Begin, bool Trigger, Collider2D Other, Collision2D Record) : IContactCall
{
    /// <inheritdoc />
    public void Invoke(Behaviour receiver)
    {
        if (Trigger)
        {
            if (Begin) receiver.OnTriggerEnter2D(Other);
            else receiver.OnTriggerExit2D(Other);
        }
        else
        {
            if (Begin) receiver.OnCollisionEnter2D(Record);
            else receiver.OnCollisionExit2D(Record);
        }
    }
}
