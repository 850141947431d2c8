using System.Numerics;

namespace Engine.UI;

/// <summary>Stacks the active children top to bottom, each at its own height; by default as wide as the group's inner width.</summary>
public sealed class VerticalLayoutGroup : LayoutGroup
{
    /// <summary>Space between two children.</summary>
    public float Spacing;

    /// <summary>Sets each child's width to the group's inner width; off keeps the child's width and aligns it by <see cref="LayoutGroup.ChildAlignment"/>.</summary>
    public bool ControlChildWidth = true;

    /// <inheritdoc />
    protected override void Arrange(RectTransform self, List<RectTransform> activeChildren)
    {
        var content = Padding.Top + Padding.Bottom;
        foreach (var child in activeChildren) content += child.Size.Y;
        if (activeChildren.Count > 1) content += Spacing * (activeChildren.Count - 1);
        var size = FitHeight(self, content);
        var innerWidth = size.X - Padding.Left - Padding.Right;
        var y = Padding.Top + (size.Y - content) * ChildAlignment.FromTop();
        foreach (var child in activeChildren)
        {
            var childSize = child.Size;
            var width = ControlChildWidth ? innerWidth : childSize.X;
            var x = Padding.Left + (innerWidth - width) * ChildAlignment.Horizontal();
            PlaceChild(child, x, y, new Vector2(width, childSize.Y));
            y += childSize.Y + Spacing;
        }
    }
}
