using System.Numerics;
using Engine;
using Puzzle;

namespace PuzzleContent;

/// <summary>
/// Plays one level file directly (the desktop's <c>--level FILE</c>): the file's pieces are built into the scene
/// itself and the spawner's <c>Test</c> flag is set, so the scene's own content stands as the level.
/// </summary>
public static class LevelTryout
{
    /// <summary>Asks the runtime's puzzle scene to play <paramref name="path"/> instead of the stored level.</summary>
    public static void Request(Runtime runtime, string path) => runtime.Services.Register(new LevelTryoutRequest(path));

    /// <summary>The file asked for, or null when the stored level plays.</summary>
    public static string? Requested(Runtime runtime) => runtime.Services.Get<LevelTryoutRequest>()?.Path;

    /// <summary>
    /// Called while the scene is built, after the spawner and the player exist: when a file was asked for, builds
    /// it into the scene, stands the player on its start and sets <c>Test</c>. A file that fails its check is
    /// logged and the stored level plays instead. Returns whether the file's level is in the scene.
    /// </summary>
    public static bool Apply(Runtime runtime, LevelManger spawner)
    {
        if (Requested(runtime) is not { } path) return false;
        var level = LevelFileReader.ReadFile(path, out var error);
        if (level is null)
        {
            runtime.Log.Error(error + " — the stored level plays instead");
            return false;
        }
        var root = runtime.CreateObject("Level " + level.Name);
        LevelBuilder.Fill(root, level);
        spawner.Test = true;
        if (spawner.vexloController.IsAlive()) spawner.vexloController.Transform.Position = new Vector3(level.Start, 0f);
        runtime.Log.Info($"Playing the level file '{path}' ({level.Name})");
        return true;
    }
}
