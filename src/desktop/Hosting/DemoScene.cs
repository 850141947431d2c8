using Engine;

namespace Desktop;

/// <summary>A small scene that shows one engine feature, run with --demo NAME instead of a game.</summary>
/// <param name="Name">The name given to --demo.</param>
/// <param name="Summary">One line for --help.</param>
/// <param name="Register">Registers the demo's scenes (scene 0 first) and resources with a runtime.</param>
internal sealed record DemoScene(string Name, string Summary, Action<Runtime> Register);
