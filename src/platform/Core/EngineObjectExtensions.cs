using System.Diagnostics.CodeAnalysis;

namespace Engine;

/// <summary>The liveness check as an extension, so it also reads well on a null reference.</summary>
public static class EngineObjectExtensions
{
    /// <summary>True when the reference is set and the object has not been destroyed.</summary>
    public static bool IsAlive([NotNullWhen(true)] this EngineObject? value) => EngineObject.IsAlive(value);
}
