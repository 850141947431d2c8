using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Keeps the scene's canvases in drawing order, runs their layout pass (rectangles, layout groups, button
/// tints) at the start and at the end of every frame, and answers what the pointer hits and what to draw.
/// </summary>
/// <remarks>
/// Drawing order: canvases by <see cref="Canvas.SortOrder"/> (ties by the order of their root objects); inside a
/// canvas, a parent before its children and children in sibling order, so later siblings draw on top. Hits are
/// tested in the reverse of that order.
/// </remarks>
public sealed class CanvasSystem : EngineSystem
{
    private readonly Runtime runtime;
    private readonly List<Canvas> registered = new();
    private readonly List<Canvas> sorted = new();

    /// <summary>Creates the system of a runtime; use <see cref="Of"/>.</summary>
    public CanvasSystem(Runtime runtime) => this.runtime = runtime;

    /// <summary>The runtime's canvas system, created on first use.</summary>
    public static CanvasSystem Of(Runtime runtime) => runtime.GetSystem(static rt => new CanvasSystem(rt));

    /// <inheritdoc />
    public override int Order => -200;

    /// <summary>Measures text for wrapping; a font-free estimate until the host sets its own.</summary>
    public ITextMeasurer TextMeasurer { get; set; } = new EstimatedTextMeasurer();

    /// <summary>The active root canvases, back to front, as of the latest layout pass.</summary>
    public IReadOnlyList<Canvas> Canvases => sorted;

    /// <inheritdoc />
    public override void BeginFrame() => UpdateLayout();

    /// <inheritdoc />
    public override void EndFrame() => UpdateLayout();

    /// <summary>Orders the canvases and lays out every rectangle now (the frame does it twice on its own).</summary>
    public void UpdateLayout()
    {
        SortCanvases();
        foreach (var canvas in sorted)
        {
            canvas.FitToScreen();
            LayoutNode(canvas.GameObject, Vector2.Zero, Vector2.Zero, true, true);
        }
    }

    /// <summary>Fills <paramref name="items"/> (cleared first) with what one canvas draws, back to front; invisible branches are left out.</summary>
    public void CollectDrawItems(Canvas canvas, List<CanvasDrawItem> items)
    {
        items.Clear();
        Collect(canvas.GameObject, 1f, items);
    }

    /// <summary>The top-most raycast target under a screen point (origin bottom-left) on any canvas, or null.</summary>
    public GameObject? Raycast(Vector2 screenPoint)
    {
        for (var i = sorted.Count - 1; i >= 0; i--)
        {
            var canvas = sorted[i];
            if (!canvas.IsActiveAndEnabled) continue;
            var hit = Hit(canvas.GameObject, screenPoint);
            if (hit is not null) return hit;
        }
        return null;
    }

    /// <inheritdoc />
    public override void SceneUnloading() => sorted.Clear();

    internal void Register(Canvas canvas)
    {
        if (!registered.Contains(canvas)) registered.Add(canvas);
    }

    internal void Unregister(Canvas canvas)
    {
        registered.Remove(canvas);
        sorted.Remove(canvas);
    }

    private void SortCanvases()
    {
        sorted.Clear();
        foreach (var canvas in registered)
        {
            if (canvas.IsActiveAndEnabled && canvas.IsRootCanvas) sorted.Add(canvas);
        }
        // Insertion sort: stable, no allocation, and the list is short.
        for (var i = 1; i < sorted.Count; i++)
        {
            var item = sorted[i];
            var j = i - 1;
            while (j >= 0 && Compare(sorted[j], item) > 0)
            {
                sorted[j + 1] = sorted[j];
                j--;
            }
            sorted[j + 1] = item;
        }
    }

    private int Compare(Canvas a, Canvas b)
    {
        if (a.SortOrder != b.SortOrder) return a.SortOrder.CompareTo(b.SortOrder);
        return HierarchyIndex(a).CompareTo(HierarchyIndex(b));
    }

    private int HierarchyIndex(Canvas canvas)
    {
        var root = canvas.Transform.Root.GameObject;
        var roots = runtime.RootObjects;
        for (var i = 0; i < roots.Count; i++)
        {
            if (roots[i] == root) return i;
        }
        return int.MaxValue;
    }

    private static void LayoutNode(GameObject go, Vector2 parentSize, Vector2 parentPivot, bool isCanvasRoot, bool groupsAllow)
    {
        var rect = go.GetOrAddRectTransform();
        if (!isCanvasRoot) rect.Refresh(parentSize, parentPivot);
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case CanvasGroup { Enabled: true, Interactable: false }:
                    groupsAllow = false;
                    break;
                case LayoutGroup { Enabled: true } group:
                    group.LayoutNow();
                    break;
            }
        }
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Button button) button.RefreshTint(groupsAllow);
        }
        var size = rect.Size;
        var pivot = rect.Pivot;
        var children = go.Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            if (child.ActiveInHierarchy) LayoutNode(child, size, pivot, false, groupsAllow);
        }
    }

    private static void Collect(GameObject go, float alpha, List<CanvasDrawItem> items)
    {
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is CanvasGroup { Enabled: true } group) alpha *= Math.Clamp(group.Alpha, 0f, 1f);
        }
        if (alpha <= 0f) return;
        RectTransform? rect = null;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            var drawable = component is Graphic || component is IPartsSource;
            if (!drawable || component is not Behaviour { IsActiveAndEnabled: true }) continue;
            rect ??= go.GetOrAddRectTransform();
            items.Add(new CanvasDrawItem(component, rect, alpha));
        }
        var children = go.Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            if (child.ActiveInHierarchy) Collect(child, alpha, items);
        }
    }

    private static GameObject? Hit(GameObject go, Vector2 screenPoint)
    {
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is CanvasGroup { Enabled: true, BlocksRaycasts: false }) return null;
        }
        var children = go.Transform.ChildList;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var child = children[i].GameObject;
            if (!child.ActiveInHierarchy) continue;
            var hit = Hit(child, screenPoint);
            if (hit is not null) return hit;
        }
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { RaycastTarget: true, IsActiveAndEnabled: true } graphic && graphic.RectTransform.ContainsScreenPoint(screenPoint)) return go;
        }
        return null;
    }
}
