using System.Numerics;

namespace Engine;

/// <summary>One picture a <see cref="MeshRenderer"/> draws: a sprite placed by a matrix relative to the renderer's object, with a tint.</summary>
public readonly record struct SpriteDraw(Sprite Sprite, Matrix4x4 Local, Color Color);
