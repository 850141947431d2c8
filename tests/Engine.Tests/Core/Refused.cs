namespace Engine.Tests.Core;

/// <summary>A component with a collection the cloner cannot copy.</summary>
public sealed class Refused : Behaviour
{
    public LinkedList<GameObject> Chain = new();
}
