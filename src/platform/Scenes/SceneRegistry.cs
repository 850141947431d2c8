namespace Engine;

/// <summary>The scenes of the game by build index; each is built by code when it loads.</summary>
public sealed class SceneRegistry
{
    private readonly Dictionary<int, SceneDefinition> scenes = new();

    /// <summary>Registers the builder of the scene with a build index.</summary>
    public void Add(int buildIndex, string name, Action<Runtime> build)
    {
        if (!scenes.TryAdd(buildIndex, new SceneDefinition(buildIndex, name, build)))
        {
            throw new InvalidOperationException($"Build index {buildIndex} already holds scene '{scenes[buildIndex].Name}': give '{name}' another index.");
        }
    }

    /// <summary>True when a scene is registered at the index.</summary>
    public bool Contains(int buildIndex) => scenes.ContainsKey(buildIndex);

    /// <summary>Number of registered scenes.</summary>
    public int Count => scenes.Count;

    internal SceneDefinition Get(int buildIndex) =>
        scenes.TryGetValue(buildIndex, out var scene)
            ? scene
            : throw new ArgumentOutOfRangeException(nameof(buildIndex), buildIndex, $"No scene has build index {buildIndex}: register it with SceneRegistry.Add.");
}
