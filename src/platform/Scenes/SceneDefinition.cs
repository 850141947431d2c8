namespace Engine;

/// <summary>A registered scene: its build index, name and the code that builds its objects.</summary>
internal sealed record SceneDefinition(int BuildIndex, string Name, Action<Runtime> Build);
