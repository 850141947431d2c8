using Engine;

namespace ClimberContent;

/// <summary>Registers the climber's scenes and resources with a runtime.</summary>
public static class ClimberGame
{
    /// <summary>Registers every scene and resource of the climber.</summary>
    public static void Register(Runtime runtime)
    {
        // Until the climber's scene lands, scene 0 is an empty stand-in.
        runtime.Scenes.Add(0, "Climber", static rt => rt.CreateObject("Placeholder"));
    }
}
