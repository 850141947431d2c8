namespace Engine;

/// <summary>How a renderer draws: a tint shared by every renderer that uses the same material.</summary>
public sealed class Material
{
    /// <summary>Creates a material.</summary>
    public Material(string name) => Name = name;

    /// <summary>The material's name.</summary>
    public string Name { get; }

    /// <summary>Tint applied to everything drawn with this material; changing it shows on every user.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>An optional picture drawn with the material (a neck's stripes, a skeleton's atlas).</summary>
    public Sprite? Texture { get; set; }

    /// <inheritdoc />
    public override string ToString() => Name;
}
