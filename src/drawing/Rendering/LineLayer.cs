using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// The settled part of one long line, drawn once into a texture the size of the target, so that a frame draws only
/// the texture and the line's changing end. The line is baked in pieces of a fixed number of points that share their
/// end points; the round ends where two pieces meet overlap as a round corner would. Holds the points and the look it
/// was baked with: a change to either starts it again.
/// </summary>
internal sealed class LineLayer : IDisposable
{
    private Vector3[] source = new Vector3[1024];

    public LineLayer(int width, int height)
    {
        Texture = Raylib.LoadRenderTexture(width, height);
        Width = width;
        Height = height;
        Clear();
    }

    /// <summary>The baked drawing, colours premultiplied by their alpha.</summary>
    public RenderTexture2D Texture { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Index of the last point baked: points 0 to this one are in the texture (0: nothing yet).</summary>
    public int Baked { get; private set; }

    /// <summary>How the baked points were drawn.</summary>
    public LineLook Look { get; private set; }

    /// <summary>True when the line's first points and look are still those that were baked.</summary>
    public bool Matches(ReadOnlySpan<Vector3> positions, in LineLook look)
    {
        if (Baked == 0) return true;
        if (positions.Length <= Baked || !look.Equals(Look)) return false;
        return MemoryMarshal.AsBytes(positions[..(Baked + 1)]).SequenceEqual(MemoryMarshal.AsBytes(source.AsSpan(0, Baked + 1)));
    }

    /// <summary>Forgets everything baked and clears the texture to nothing.</summary>
    public void Clear()
    {
        Baked = 0;
        Raylib.BeginTextureMode(Texture);
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        Raylib.EndTextureMode();
    }

    /// <summary>Records that points up to <paramref name="last"/> are now in the texture, drawn with <paramref name="look"/>.</summary>
    public void Record(ReadOnlySpan<Vector3> positions, int last, in LineLook look)
    {
        if (source.Length <= last) Array.Resize(ref source, Math.Max(last + 1, source.Length * 2));
        positions[Baked..(last + 1)].CopyTo(source.AsSpan(Baked));
        Baked = last;
        Look = look;
    }

    public void Dispose() => Raylib.UnloadRenderTexture(Texture);
}
