using System.Numerics;

namespace Engine.UI;

/// <summary>
/// One pointer (the mouse or one finger) as the event system tracks it; handlers receive it with every event.
/// Positions are screen pixels with the origin at the bottom-left, y up.
/// </summary>
/// <remarks>The event system keeps one instance per pointer and reuses it; copy what you need to keep.</remarks>
public sealed class PointerEventData
{
    // Room for a deep hover chain, so a pointer's first hover in play grows nothing.
    private readonly List<GameObject> hovered = new(16);

    internal PointerEventData(int pointerId) => PointerId = pointerId;

    /// <summary>The pointer: <see cref="EventSystem.MousePointerId"/> for the mouse, the finger id for a touch.</summary>
    public int PointerId { get; }

    /// <summary>True for the mouse, false for a finger.</summary>
    public bool IsMouse => PointerId == EventSystem.MousePointerId;

    /// <summary>Where the pointer is now.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>How far the pointer moved since the previous frame.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the pointer went down (its latest press).</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>True while the button or finger is down.</summary>
    public bool IsPressed { get; internal set; }

    /// <summary>True between begin-drag and end-drag.</summary>
    public bool IsDragging { get; internal set; }

    /// <summary>Whether releasing now may still count as a click (a drag by another object cancels it).</summary>
    public bool EligibleForClick { get; internal set; }

    /// <summary>The top-most raycast target under the pointer this frame, or null.</summary>
    public GameObject? CurrentHit { get; internal set; }

    /// <summary>The object the pointer went down on (the hit, not the handler).</summary>
    public GameObject? PressHit { get; internal set; }

    /// <summary>The object that received pointer down (or, without one, the click handler), while pressed.</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The object that receives drag events of this press, or null.</summary>
    public GameObject? PointerDrag { get; internal set; }

    /// <summary>The deepest object the pointer is over (it and its ancestors have had enter events).</summary>
    public GameObject? PointerEnter { get; internal set; }

    /// <summary>Every object the pointer is over, deepest first.</summary>
    public IReadOnlyList<GameObject> Hovered => hovered;

    internal List<GameObject> HoveredList => hovered;

    internal GameObject? ClickTarget;
    internal GameObject? UpTarget;
    internal bool HasPosition;
}
