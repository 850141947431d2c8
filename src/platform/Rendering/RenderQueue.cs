using System.Numerics;

namespace Engine;

/// <summary>
/// The world renderers one camera sees, in drawing order: by <see cref="Renderer.SortingOrder"/>, then
/// farther first (larger depth in front of the camera), then in hierarchy order. Reused from frame to
/// frame without allocating once its buffer has grown.
/// </summary>
public sealed class RenderQueue
{
    private static readonly Comparison<RenderQueueEntry> Order = static (a, b) =>
    {
        var byOrder = a.SortingOrder.CompareTo(b.SortingOrder);
        if (byOrder != 0) return byOrder;
        var byDepth = b.Depth.CompareTo(a.Depth);
        return byDepth != 0 ? byDepth : a.Sequence.CompareTo(b.Sequence);
    };

    private RenderQueueEntry[] entries = new RenderQueueEntry[64];
    private int count;

    /// <summary>Number of renderers queued.</summary>
    public int Count => count;

    /// <summary>The renderer at a place in drawing order (0 draws first).</summary>
    public Renderer this[int index] => entries[index].Renderer;

    /// <summary>The depth in front of the camera of the renderer at a place in drawing order.</summary>
    public float DepthAt(int index) => entries[index].Depth;

    /// <summary>
    /// Gathers every active, enabled renderer of the scene whose object lies between the camera's clip planes
    /// and sorts them into drawing order.
    /// </summary>
    public void Build(Runtime runtime, Camera camera)
    {
        Clear();
        var view = camera.WorldToCameraMatrix;
        var near = camera.NearClipPlane;
        var far = camera.FarClipPlane;
        var roots = runtime.RootObjects;
        for (var i = 0; i < roots.Count; i++) Collect(roots[i], in view, near, far);
        entries.AsSpan(0, count).Sort(Order);
    }

    /// <summary>Empties the queue (its buffer is kept).</summary>
    public void Clear()
    {
        Array.Clear(entries, 0, count);
        count = 0;
    }

    private void Collect(GameObject go, in Matrix4x4 view, float near, float far)
    {
        if (!go.ActiveInHierarchy) return;
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Renderer renderer || !renderer.Enabled || renderer.IsDestroyed) continue;
            var depth = Vector3.Transform(go.Transform.Position, view).Z;
            if (depth < near || depth > far) continue;
            if (count == entries.Length) Array.Resize(ref entries, count * 2);
            entries[count] = new RenderQueueEntry(renderer, renderer.SortingOrder, depth, count);
            count++;
        }
        var transform = go.Transform;
        for (var i = 0; i < transform.ChildCount; i++) Collect(transform.GetChild(i).GameObject, in view, near, far);
    }
}
