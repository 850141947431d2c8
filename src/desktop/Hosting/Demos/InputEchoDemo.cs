using Engine;

namespace Desktop;

/// <summary>The "input-echo" demo: one object whose <see cref="InputEcho"/> logs what the game sees of the input.</summary>
internal static class InputEchoDemo
{
    /// <summary>Registers the demo's only scene.</summary>
    public static void Register(Runtime runtime) =>
        runtime.Scenes.Add(0, "InputEcho", static rt => rt.CreateObject("Echo").AddComponent<InputEcho>());
}
