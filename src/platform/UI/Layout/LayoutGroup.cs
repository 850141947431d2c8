using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Base of the groups that place their active children inside their own rectangle at every layout pass.
/// A placed child's anchors are set to the group's upper-left corner; its pivot is kept.
/// </summary>
public abstract class LayoutGroup : Behaviour
{
    private readonly List<RectTransform> children = new();

    /// <summary>Space kept free inside the group's edges.</summary>
    public Padding Padding;

    /// <summary>Where the block of children sits when it is smaller than the group.</summary>
    public TextAnchor ChildAlignment = TextAnchor.UpperLeft;

    /// <summary>Grows or shrinks the group's own height to the height its children need.</summary>
    public bool FitHeightToContent;

    /// <summary>The group's rectangle transform (added when missing).</summary>
    public RectTransform RectTransform => GameObject.GetOrAddRectTransform();

    /// <summary>Places the children now; the canvas does this at every layout pass.</summary>
    public void LayoutNow()
    {
        children.Clear();
        foreach (var child in Transform.ChildList)
        {
            if (child.GameObject.ActiveSelf && !child.GameObject.IsDestroyed) children.Add(child.GameObject.GetOrAddRectTransform());
        }
        Arrange(RectTransform, children);
    }

    /// <summary>Places the active children, in sibling order.</summary>
    protected abstract void Arrange(RectTransform self, List<RectTransform> activeChildren);

    /// <summary>Sets the group's height to the content's when <see cref="FitHeightToContent"/> is on; returns the size to lay out in.</summary>
    protected Vector2 FitHeight(RectTransform self, float contentHeight)
    {
        var size = self.Size;
        if (!FitHeightToContent || size.Y == contentHeight) return size;
        self.SetSize(new Vector2(size.X, contentHeight));
        return self.Size;
    }

    /// <summary>Puts a child's rectangle at an offset from the group's upper-left corner (x right, y down) with a size.</summary>
    protected static void PlaceChild(RectTransform child, float left, float top, Vector2 size)
    {
        var pivot = child.Pivot;
        child.Place(new Vector2(0f, 1f), new Vector2(left + pivot.X * size.X, -top - (1f - pivot.Y) * size.Y), size);
    }
}
