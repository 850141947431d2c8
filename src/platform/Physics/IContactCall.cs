namespace Engine;

/// <summary>One contact callback (enter or exit, trigger or collision) to make on each behaviour that hears a side.</summary>
internal interface IContactCall
{
    /// <summary>Makes the callback on one receiver.</summary>
    void Invoke(Behaviour receiver);
}
