using System.Numerics;
using System.Runtime.InteropServices;
using Engine;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// The settled part of one long line, drawn once into a texture the size of the target, so that a frame draws only
/// the texture and the line's changing end. The line is baked in pieces of a fixed number of points that share their
/// end points; the round ends where two pieces meet overlap as a round corner would. Holds the points and the look it
/// was baked with: a change to either starts it again.
/// </summary>
/// <remarks>
/// Made without its texture, so that it can be made ahead off the frame's thread; <see cref="Open"/> then loads the
/// texture on the thread that draws.
/// </remarks>
internal sealed class LineLayer : IDisposable
{
    // The baked points, to tell when the line's first points change; it grows with the line, its next array made ahead off the frame.
    private readonly GrowingList<Vector3> source = new(1024);

    /// <summary>The baked drawing, colours premultiplied by their alpha.</summary>
    public RenderTexture2D Texture { get; private set; }

    /// <summary>True once <see cref="Open"/> has loaded the texture.</summary>
    public bool IsOpen { get; private set; }

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>Index of the last point baked: points 0 to this one are in the texture (0: nothing yet).</summary>
    public int Baked { get; private set; }

    /// <summary>How the baked points were drawn.</summary>
    public LineLook Look { get; private set; }

    /// <summary>Loads the texture at the target's size and clears it to nothing; on the drawing thread. A target of another size takes new layers.</summary>
    public void Open(int width, int height)
    {
        Dispose();
        Texture = ColourTarget.Load(width, height);
        Width = width;
        Height = height;
        IsOpen = true;
        Clear();
    }

    /// <summary>True when the line's first points and look are still those that were baked.</summary>
    public bool Matches(ReadOnlySpan<Vector3> positions, in LineLook look)
    {
        if (Baked == 0) return true;
        if (positions.Length <= Baked || !look.Equals(Look)) return false;
        return SameBytes(positions[..(Baked + 1)], source.AsSpan()[..(Baked + 1)]);
    }

    // Bit for bit, so that a point that is not a number still matches itself.
    private static bool SameBytes(ReadOnlySpan<Vector3> a, ReadOnlySpan<Vector3> b) => MemoryMarshal.AsBytes(a).SequenceEqual(MemoryMarshal.AsBytes(b));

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
        source.SetCount(Baked);
        source.AddRange(positions[Baked..(last + 1)]);
        Baked = last;
        Look = look;
    }

    public void Dispose()
    {
        if (!IsOpen) return;
        Raylib.UnloadRenderTexture(Texture);
        IsOpen = false;
    }
}
