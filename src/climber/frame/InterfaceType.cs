namespace Hopvale;

/// <summary>The climber's interfaces; each name is also its template's and its loaded object's name.</summary>
public enum InterfaceType
{
    /// <summary>The interface shown during a run.</summary>
    InGameInterface = 0,
}
