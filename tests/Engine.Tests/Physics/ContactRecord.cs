using System.Numerics;

namespace Engine.Tests.Physics;

/// <summary>One contact callback as a probe saw it.</summary>
internal readonly record struct ContactRecord(string Receiver, string Kind, string Other, Vector2[] Points, Vector2 Normal)
{
    public override string ToString() => $"{Receiver} {Kind} {Other}";
}
