namespace Engine.Tests.Core;

/// <summary>A component with one field of each collection kind the cloner copies, and a few it refuses or shares.</summary>
public sealed class Holder : Behaviour
{
    public Dictionary<GameObject, GameObject?> Links = new();
    public Dictionary<string, int> Counts = new(StringComparer.OrdinalIgnoreCase);
    public HashSet<GameObject> Set = new();
    public Queue<GameObject> Line = new();
    public Stack<GameObject> Pile = new();
    public Journal Derived = new();
    [SharedOnClone] public List<string> Shared = new();
    [SharedOnClone] public Dictionary<string, int> SharedTable = new();
}
