using System.Numerics;

namespace Engine.UI;

/// <summary>
/// The rectangle of an interface object, beside its <see cref="Engine.Transform"/>: anchors in the parent's
/// rectangle, a pivot, a size and an offset, in canvas units (y up).
/// </summary>
/// <remarks>
/// The rectangle drives the transform: its local position is kept at the pivot's place in the parent, so
/// world positions of canvas objects are screen pixels (origin bottom-left) and the transform's scale and
/// rotation apply about the pivot. Moving the transform directly (a tween, <c>Transform.Position = pointer</c>)
/// is taken into <see cref="AnchoredPosition"/> at the next read or layout pass.
/// </remarks>
public sealed class RectTransform : Component
{
    [SerializeField] private Vector2 anchorMin = new(0.5f, 0.5f);
    [SerializeField] private Vector2 anchorMax = new(0.5f, 0.5f);
    [SerializeField] private Vector2 pivot = new(0.5f, 0.5f);
    [SerializeField] private Vector2 sizeDelta = new(100f, 100f);
    [SerializeField] private Vector2 anchoredPosition;
    [SerializeField] private Vector2 writtenLocal;

    internal Canvas? DrivingCanvas;

    /// <summary>The parent-relative point (0 to 1 on each axis) of the lower-left anchor.</summary>
    public Vector2 AnchorMin
    {
        get => anchorMin;
        set { Absorb(); anchorMin = value; WritePosition(); }
    }

    /// <summary>The parent-relative point (0 to 1 on each axis) of the upper-right anchor.</summary>
    public Vector2 AnchorMax
    {
        get => anchorMax;
        set { Absorb(); anchorMax = value; WritePosition(); }
    }

    /// <summary>The point of the rectangle (0 to 1 from its lower-left) that position, rotation and scale refer to.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set { Absorb(); pivot = value; WritePosition(); }
    }

    /// <summary>The size beyond the span of the anchors: the full size when both anchors coincide.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set { Absorb(); sizeDelta = value; WritePosition(); }
    }

    /// <summary>The pivot's offset from the anchors' reference point, in the parent's canvas units.</summary>
    public Vector2 AnchoredPosition
    {
        get { Absorb(); return anchoredPosition; }
        set { Absorb(); anchoredPosition = value; WritePosition(); }
    }

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get { Absorb(); return anchoredPosition - sizeDelta * pivot; }
        set
        {
            var offset = value - OffsetMin;
            sizeDelta -= offset;
            anchoredPosition += offset * (Vector2.One - pivot);
            WritePosition();
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get { Absorb(); return anchoredPosition + sizeDelta * (Vector2.One - pivot); }
        set
        {
            var offset = value - OffsetMax;
            sizeDelta += offset;
            anchoredPosition += offset * pivot;
            WritePosition();
        }
    }

    /// <summary>The rectangle's width and height in its own canvas units (before the transform's scale).</summary>
    public Vector2 Size => DrivingCanvas is { } canvas ? canvas.Size : ParentSize() * (anchorMax - anchorMin) + sizeDelta;

    /// <summary>The rectangle in its own units, relative to the pivot: what images fill and texts wrap in.</summary>
    public UIRect Rect
    {
        get
        {
            var size = Size;
            return new UIRect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>The parent's rectangle transform, or null when the parent has none (or there is no parent).</summary>
    public RectTransform? ParentRect => Transform.Parent?.GameObject.GetComponent<RectTransform>();

    /// <summary>The canvas this rectangle belongs to: the nearest one up the hierarchy, or null.</summary>
    public Canvas? Canvas => GameObject.GetComponentInParent<Canvas>();

    /// <summary>The pivot's position in screen pixels (origin bottom-left); setting it moves the rectangle there.</summary>
    public Vector2 ScreenPosition
    {
        get
        {
            var p = Transform.Position;
            return new Vector2(p.X, p.Y);
        }
        set
        {
            Transform.Position = new Vector3(value, Transform.Position.Z);
            Absorb();
        }
    }

    /// <summary>Writes the four corners in screen pixels (origin bottom-left): lower-left, upper-left, upper-right, lower-right.</summary>
    public void GetScreenCorners(Span<Vector2> corners)
    {
        if (corners.Length < 4) throw new ArgumentException("Pass room for four corners.", nameof(corners));
        var r = Rect;
        var m = Transform.LocalToWorldMatrix;
        corners[0] = ToScreen(new Vector2(r.X, r.Y), m);
        corners[1] = ToScreen(new Vector2(r.X, r.Y + r.Height), m);
        corners[2] = ToScreen(new Vector2(r.X + r.Width, r.Y + r.Height), m);
        corners[3] = ToScreen(new Vector2(r.X + r.Width, r.Y), m);
    }

    /// <summary>The rectangle's bounds in screen pixels (origin bottom-left), after every scale and rotation above.</summary>
    public UIRect ScreenRect
    {
        get
        {
            Span<Vector2> c = stackalloc Vector2[4];
            GetScreenCorners(c);
            var min = Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3]));
            var max = Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3]));
            return UIRect.FromCorners(min, max);
        }
    }

    /// <summary>The rectangle's bounds in canvas units from the canvas's lower-left corner.</summary>
    public UIRect CanvasRect
    {
        get
        {
            var screen = ScreenRect;
            var scale = Canvas?.ScaleFactor ?? 1f;
            return new UIRect(screen.X / scale, screen.Y / scale, screen.Width / scale, screen.Height / scale);
        }
    }

    /// <summary>True when a screen point (origin bottom-left) falls inside the rectangle, in its own rotated and scaled frame.</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint)
    {
        if (!Matrix4x4.Invert(Transform.LocalToWorldMatrix, out var inverse)) return false;
        var local = Vector3.Transform(new Vector3(screenPoint, 0f), inverse);
        return Rect.Contains(new Vector2(local.X, local.Y));
    }

    /// <summary>Stretches the rectangle over its parent's, keeping <paramref name="inset"/> free at the edges.</summary>
    public void Stretch(Padding inset = default)
    {
        Absorb();
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        sizeDelta = new Vector2(-inset.Left - inset.Right, -inset.Top - inset.Bottom);
        anchoredPosition = new Vector2(inset.Left * (1f - pivot.X) - inset.Right * pivot.X, inset.Bottom * (1f - pivot.Y) - inset.Top * pivot.Y);
        WritePosition();
    }

    /// <summary>Places a fixed-size rectangle: both anchors at <paramref name="anchor"/>, pivot, offset and size in one call.</summary>
    public void Place(Vector2 anchor, Vector2 anchoredPos, Vector2 size, Vector2? pivotPoint = null)
    {
        Absorb();
        anchorMin = anchor;
        anchorMax = anchor;
        pivot = pivotPoint ?? pivot;
        sizeDelta = size;
        anchoredPosition = anchoredPos;
        WritePosition();
    }

    /// <summary>Sets the full size, keeping the anchors (the size delta takes up the difference).</summary>
    public void SetSize(Vector2 size)
    {
        Absorb();
        sizeDelta = size - ParentSize() * (anchorMax - anchorMin);
        WritePosition();
    }

    /// <summary>Brings the transform in line with the rectangle, given the parent's size and pivot (the layout pass).</summary>
    internal void Refresh(Vector2 parentSize, Vector2 parentPivot)
    {
        Absorb();
        WriteLocal(LocalPositionIn(parentSize, parentPivot));
    }

    private Vector2 ParentSize() => ParentRect?.Size ?? Vector2.Zero;

    private Vector2 LocalPositionIn(Vector2 parentSize, Vector2 parentPivot)
    {
        var parentMin = -parentPivot * parentSize;
        var anchorReference = parentMin + parentSize * (anchorMin + (anchorMax - anchorMin) * pivot);
        return anchorReference + anchoredPosition;
    }

    // Someone moved the transform since the rectangle last placed it: the move becomes part of the offset.
    private void Absorb()
    {
        if (DrivingCanvas is not null) return;
        var local = Transform.LocalPosition;
        if (local.X == writtenLocal.X && local.Y == writtenLocal.Y) return;
        anchoredPosition += new Vector2(local.X, local.Y) - writtenLocal;
        writtenLocal = new Vector2(local.X, local.Y);
    }

    private void WritePosition()
    {
        if (DrivingCanvas is not null) return;
        var parent = ParentRect;
        WriteLocal(parent is null ? LocalPositionIn(Vector2.Zero, Vector2.Zero) : LocalPositionIn(parent.Size, parent.pivot));
    }

    private void WriteLocal(Vector2 local)
    {
        writtenLocal = local;
        var current = Transform.LocalPosition;
        if (current.X != local.X || current.Y != local.Y) Transform.LocalPosition = new Vector3(local, current.Z);
    }

    private static Vector2 ToScreen(Vector2 local, Matrix4x4 m)
    {
        var p = Vector3.Transform(new Vector3(local, 0f), m);
        return new Vector2(p.X, p.Y);
    }
}
