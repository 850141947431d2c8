/*
 * Gives cloning tests one component that mixes object, transform and component references,
 * collections, plain values, a nested serializable class and an asset.
 */
namespace Engine.Tests.Core;

/// <summary>A component with every kind of field that cloning treats differently.</summary>
public sealed class Linker : Behaviour
{
    public GameObject? Inside;
    public Transform? InsideTransform;
    public Probe? InsideProbe;
    public GameObject? Outside;
    public List<GameObject> Mixed = new();
    public GameObject?[] Array = [];
    public int Number;
    public string Text = "";
    public Settings Nested = new();
    [SerializeField] private int hidden;
    /// <summary>
    /// Lacks the attribute that hidden carries; the -1 start tells an untouched value from int's
    /// default 0.
    /// </summary>
    private int runtimeOnly = -1;
    public Material? SharedAsset;

    public int Hidden { get => hidden; set => hidden = value; }
    public int RuntimeOnly { get => runtimeOnly; set => runtimeOnly = value; }

    [Serializable]
    public sealed class Settings
    {
        public float Speed;
        public GameObject? Target;
    }
}
