using System.Numerics;

namespace Engine.UI;

/// <summary>
/// An on-screen stick on a canvas: pressing inside the control's area and moving the finger gives a horizontal
/// and a vertical value, the vector from the press point to the finger divided by half the base's width,
/// shortened to length 1 when longer; both are 0 while the stick is not held.
/// </summary>
/// <remarks>
/// Put it on an object whose rectangle (with a raycast-target graphic, transparent if need be) is the area that
/// takes presses. The base and the knob are optional images: the base jumps to the press point while the stick
/// is held (unless <see cref="FloatingBase"/> is cleared) and goes back to its place on release; the knob follows
/// the finger, never farther from the base's centre than the base's radius. The values are read live from the
/// holding pointer, so a reader sees this frame's finger whatever order the per-frame calls run in.
/// </remarks>
public sealed class Joystick : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    /// <summary>The base ring; half its width is the travel that gives a value of 1 (the control's own rectangle without one).</summary>
    public RectTransform? Background;

    /// <summary>The knob that follows the finger; best placed as a centred child of the base.</summary>
    public RectTransform? Handle;

    /// <summary>When set (the default), the base appears where the press begins; otherwise it stays where the layout put it.</summary>
    public bool FloatingBase = true;

    private PointerEventData? holder;
    private Vector2 pressPoint;
    private Vector2 restPosition;
    private Vector2 restHandle;
    private bool baseMoved;

    /// <summary>The horizontal value in [-1, 1]; 0 while not held.</summary>
    public float Horizontal => Direction.X;

    /// <summary>The vertical value in [-1, 1] (up is positive); 0 while not held.</summary>
    public float Vertical => Direction.Y;

    /// <summary>True while a pointer that went down inside the control is held.</summary>
    public bool IsPressed => holder is { IsPressed: true } && IsActiveAndEnabled;

    /// <summary>Both values as one vector of length at most 1; zero while not held.</summary>
    public Vector2 Direction
    {
        get
        {
            if (!IsPressed) return Vector2.Zero;
            var radius = BaseRadius();
            if (!(radius > 0f)) return Vector2.Zero;
            var value = (holder!.Position - pressPoint) / radius;
            var length = value.Length();
            return length > 1f ? value / length : value;
        }
    }

    /// <summary>Half the base's width in screen pixels, the travel that gives full deflection.</summary>
    public float BaseRadius()
    {
        var rect = Background ?? GameObject.GetComponent<RectTransform>();
        if (rect is null) return 0f;
        return rect.Size.X * 0.5f * MathF.Abs(rect.Transform.LossyScale.X);
    }

    /// <inheritdoc />
    public void OnPointerDown(PointerEventData eventData)
    {
        // A second finger on a held stick is ignored: the first one keeps steering.
        if (IsPressed) return;
        holder = eventData;
        pressPoint = eventData.Position;
        if (Background is { } background && FloatingBase)
        {
            restPosition = background.AnchoredPosition;
            background.ScreenPosition = pressPoint;
            baseMoved = true;
        }
        if (Handle is { } handle) restHandle = handle.AnchoredPosition;
        PlaceHandle();
    }

    /// <inheritdoc />
    public void OnDrag(PointerEventData eventData)
    {
        if (eventData == holder) PlaceHandle();
    }

    /// <inheritdoc />
    public void OnPointerUp(PointerEventData eventData)
    {
        if (eventData == holder) Release();
    }

    /// <inheritdoc />
    protected internal override void LateUpdate()
    {
        if (holder is null) return;
        // A pointer the event system forgot (a scene change) never sends its up: let go here.
        if (!holder.IsPressed) Release();
        else PlaceHandle();
    }

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        if (holder is not null) Release();
    }

    private void PlaceHandle()
    {
        if (Handle is not { } handle) return;
        var centre = Background is { } background ? background.ScreenPosition : pressPoint;
        handle.ScreenPosition = centre + Direction * BaseRadius();
    }

    private void Release()
    {
        holder = null;
        if (Background is { } background && baseMoved) background.AnchoredPosition = restPosition;
        baseMoved = false;
        if (Handle is { } handle) handle.AnchoredPosition = restHandle;
    }
}
