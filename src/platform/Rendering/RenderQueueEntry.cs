namespace Engine;

/// <summary>One queued renderer with the keys it is sorted by.</summary>
internal readonly record struct RenderQueueEntry(Renderer Renderer, int SortingOrder, float Depth, int Sequence);
