using System.Diagnostics.CodeAnalysis;

namespace Engine;

/// <summary>Base of everything that lives in a scene: objects and their components.</summary>
/// <remarks>
/// A destroyed object keeps existing as a C# reference, so a plain null test says nothing about it.
/// <see cref="IsAlive"/> is the one liveness check: it treats null and destroyed alike.
/// </remarks>
public abstract class EngineObject
{
    /// <summary>True once the engine has destroyed this object; it never comes back.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True when the reference is set and the object has not been destroyed.</summary>
    public static bool IsAlive([NotNullWhen(true)] EngineObject? value) => value is not null && !value.IsDestroyed;
}
