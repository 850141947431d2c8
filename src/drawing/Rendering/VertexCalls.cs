using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>
/// rlgl's per-vertex calls without the runtime's transition into native code, for loops of thousands of vertices. Make
/// room first with Rlgl.CheckRenderBatchLimit so that none of them flushes the batch: a flush runs long, which these must never do.
/// </summary>
internal static partial class VertexCalls
{
    /// <summary>Adds one vertex at the current colour to the batch (rlVertex2f).</summary>
    [LibraryImport("raylib", EntryPoint = "rlVertex2f")]
    [UnmanagedCallConv(CallConvs = new[] { typeof(CallConvCdecl) })]
    [SuppressGCTransition]
    public static partial void Vertex2f(float x, float y);

    /// <summary>Sets the colour of the vertices that follow (rlColor4ub).</summary>
    [LibraryImport("raylib", EntryPoint = "rlColor4ub")]
    [UnmanagedCallConv(CallConvs = new[] { typeof(CallConvCdecl) })]
    [SuppressGCTransition]
    public static partial void Color4ub(byte r, byte g, byte b, byte a);
}
