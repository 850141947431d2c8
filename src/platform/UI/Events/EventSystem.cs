using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Delivers pointer events to canvas objects, right after each frame's input: the mouse is pointer
/// <see cref="MousePointerId"/> and each finger is a pointer of its own id. Each event goes to the first
/// object, from the top-most raycast target under the pointer up through its ancestors, that has an
/// enabled behaviour implementing the event's handler interface (every such behaviour on that object gets it).
/// </summary>
/// <remarks>
/// Per pointer and frame: enter/exit as the pointer moves (a finger hovers only while it is down), then down,
/// then begin-drag and drag once it has moved <see cref="DragThreshold"/> pixels, then up (to the object that
/// took the down, wherever the pointer is now), click (only when it comes up over the object that would have
/// taken the click at the press) and end-drag. A drag that another object takes cancels the press: that
/// object gets up at once and no click follows. While any finger is on the screen the mouse is ignored.
/// </remarks>
public sealed class EventSystem : EngineSystem
{
    /// <summary>The pointer id of the mouse.</summary>
    public const int MousePointerId = -1;

    private readonly Runtime runtime;
    private readonly PointerEventData mouse = new(MousePointerId);
    private readonly Dictionary<int, PointerEventData> fingers = new();
    private int fingersDown;

    /// <summary>Creates the system of a runtime; use <see cref="Of"/>.</summary>
    public EventSystem(Runtime runtime) => this.runtime = runtime;

    /// <summary>The runtime's event system, created on first use (the first canvas creates it).</summary>
    public static EventSystem Of(Runtime runtime) => runtime.GetSystem(static rt => new EventSystem(rt));

    /// <inheritdoc />
    public override int Order => -100;

    /// <summary>How far (in screen pixels) a pressed pointer moves before a drag begins.</summary>
    public float DragThreshold { get; set; } = 8f;

    /// <summary>The top-most raycast target under a screen point (origin bottom-left), or null.</summary>
    public GameObject? Raycast(Vector2 screenPoint) => CanvasSystem.Of(runtime).Raycast(screenPoint);

    /// <summary>True when the pointer (the mouse unless a finger id is given) was over a raycast target this frame.</summary>
    public bool IsPointerOverGameObject(int pointerId = MousePointerId) => GetPointer(pointerId)?.CurrentHit is not null;

    /// <summary>The state of a pointer the system has seen, or null.</summary>
    public PointerEventData? GetPointer(int pointerId) =>
        pointerId == MousePointerId ? mouse : fingers.GetValueOrDefault(pointerId);

    /// <inheritdoc />
    public override void BeginFrame()
    {
        var snapshot = runtime.Input.Snapshot;
        if (snapshot.Touches.Count > 0 || fingersDown > 0)
        {
            ProcessFingers(snapshot);
            return;
        }
        Process(mouse, runtime.Input.ToGame(snapshot.PointerPosition), snapshot.PointerPressed, snapshot.PointerReleased, false);
    }

    /// <inheritdoc />
    public override void SceneUnloading()
    {
        Forget(mouse);
        foreach (var finger in fingers.Values) Forget(finger);
        fingersDown = 0;
    }

    private void ProcessFingers(InputSnapshot snapshot)
    {
        foreach (var touch in snapshot.Touches)
        {
            if (!fingers.TryGetValue(touch.FingerId, out var pointer))
            {
                pointer = new PointerEventData(touch.FingerId);
                fingers.Add(touch.FingerId, pointer);
            }
            var position = runtime.Input.ToGame(touch.Position);
            switch (touch.Phase)
            {
                case TouchPhase.Began:
                    pointer.HasPosition = false;
                    Process(pointer, position, true, false, false);
                    break;
                case TouchPhase.Moved or TouchPhase.Stationary:
                    Process(pointer, position, !pointer.IsPressed, false, false);
                    break;
                case TouchPhase.Ended or TouchPhase.Canceled:
                    if (pointer.IsPressed) Process(pointer, position, false, true, touch.Phase == TouchPhase.Canceled);
                    break;
            }
        }
        fingersDown = 0;
        foreach (var finger in fingers.Values)
        {
            if (finger.IsPressed) fingersDown++;
        }
    }

    private void Process(PointerEventData pointer, Vector2 position, bool pressed, bool released, bool canceled)
    {
        pointer.Delta = pointer.HasPosition ? position - pointer.Position : Vector2.Zero;
        pointer.Position = position;
        pointer.HasPosition = true;
        var hit = Raycast(position);
        pointer.CurrentHit = hit;
        if (pointer.IsMouse || pointer.IsPressed || pressed) UpdateHover(pointer, hit);
        if (pressed) Press(pointer, hit);
        if (!released) Drag(pointer);
        if (released)
        {
            Release(pointer, hit, canceled);
            if (!pointer.IsMouse) UpdateHover(pointer, null);
        }
    }

    private void Press(PointerEventData pointer, GameObject? hit)
    {
        pointer.IsPressed = true;
        pointer.IsDragging = false;
        pointer.EligibleForClick = true;
        pointer.PressPosition = pointer.Position;
        pointer.PressHit = hit;
        var down = FindHandler(hit, PointerEventKind.Down);
        pointer.ClickTarget = FindHandler(hit, PointerEventKind.Click);
        pointer.UpTarget = FindHandler(hit, PointerEventKind.Up);
        pointer.PointerDrag = FindHandler(hit, PointerEventKind.Drag);
        pointer.PointerPress = down ?? pointer.ClickTarget;
        if (down is not null) Execute(down, pointer, PointerEventKind.Down);
    }

    private void Drag(PointerEventData pointer)
    {
        if (!pointer.IsPressed || pointer.PointerDrag is null) return;
        if (!pointer.IsDragging && Vector2.DistanceSquared(pointer.Position, pointer.PressPosition) >= DragThreshold * DragThreshold)
        {
            pointer.IsDragging = true;
            Execute(pointer.PointerDrag, pointer, PointerEventKind.BeginDrag);
            if (pointer.PointerPress != pointer.PointerDrag)
            {
                if (pointer.UpTarget is { } up && up != pointer.PointerDrag)
                {
                    pointer.UpTarget = null;
                    Execute(up, pointer, PointerEventKind.Up);
                }
                pointer.EligibleForClick = false;
                pointer.PointerPress = null;
            }
        }
        if (pointer.IsDragging && pointer.Delta != Vector2.Zero && pointer.PointerDrag is { } target)
        {
            Execute(target, pointer, PointerEventKind.Drag);
        }
    }

    private void Release(PointerEventData pointer, GameObject? hit, bool canceled)
    {
        pointer.IsPressed = false;
        if (pointer.UpTarget is { } up) Execute(up, pointer, PointerEventKind.Up);
        if (!canceled && pointer.EligibleForClick && pointer.ClickTarget is { } click && FindHandler(hit, PointerEventKind.Click) == click)
        {
            Execute(click, pointer, PointerEventKind.Click);
        }
        if (pointer.IsDragging && pointer.PointerDrag is { } drag) Execute(drag, pointer, PointerEventKind.EndDrag);
        EndPress(pointer);
    }

    /// <summary>Lets go of everything one press picked: its drag, click and up targets.</summary>
    private static void EndPress(PointerEventData pointer)
    {
        pointer.IsDragging = false;
        pointer.EligibleForClick = false;
        pointer.PointerPress = null;
        pointer.PointerDrag = null;
        pointer.ClickTarget = null;
        pointer.UpTarget = null;
    }

    // Enter and exit go to every object of the chain from the hit up to the first ancestor shared with the previous chain.
    private void UpdateHover(PointerEventData pointer, GameObject? target)
    {
        var hovered = pointer.HoveredList;
        if (target is null || pointer.PointerEnter is null)
        {
            // Deepest first, then whatever left the chain by being moved elsewhere.
            for (var t = pointer.PointerEnter?.Transform; t is not null; t = t.Parent)
            {
                if (hovered.Remove(t.GameObject)) Execute(t.GameObject, pointer, PointerEventKind.Exit);
            }
            for (var i = 0; i < hovered.Count; i++) Execute(hovered[i], pointer, PointerEventKind.Exit);
            hovered.Clear();
            pointer.PointerEnter = null;
            if (target is null) return;
        }
        if (pointer.PointerEnter == target) return;
        var common = CommonAncestor(pointer.PointerEnter, target);
        for (var t = pointer.PointerEnter?.Transform; t is not null && t.GameObject != common; t = t.Parent)
        {
            Execute(t.GameObject, pointer, PointerEventKind.Exit);
            hovered.Remove(t.GameObject);
        }
        pointer.PointerEnter = target;
        for (var t = target.Transform; t is not null && t.GameObject != common; t = t.Parent)
        {
            Execute(t.GameObject, pointer, PointerEventKind.Enter);
            hovered.Add(t.GameObject);
        }
    }

    private static GameObject? CommonAncestor(GameObject? a, GameObject b)
    {
        if (a is null) return null;
        for (var t = b.Transform; t is not null; t = t.Parent)
        {
            if (a.Transform.IsChildOf(t)) return t.GameObject;
        }
        return null;
    }

    internal static GameObject? FindHandler(GameObject? start, PointerEventKind kind)
    {
        for (var t = start?.Transform; t is not null; t = t.Parent)
        {
            if (HasHandler(t.GameObject, kind)) return t.GameObject;
        }
        return null;
    }

    private static bool HasHandler(GameObject go, PointerEventKind kind)
    {
        if (go.IsDestroyed || !go.ActiveInHierarchy) return false;
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (Handles(components[i], kind) && components[i] is Behaviour { IsActiveAndEnabled: true }) return true;
        }
        return false;
    }

    /// <summary>True when the component implements the handler interface of the event.</summary>
    private static bool Handles(Component component, PointerEventKind kind) => kind switch
    {
        PointerEventKind.Enter => component is IPointerEnterHandler,
        PointerEventKind.Exit => component is IPointerExitHandler,
        PointerEventKind.Down => component is IPointerDownHandler,
        PointerEventKind.Up => component is IPointerUpHandler,
        PointerEventKind.Click => component is IPointerClickHandler,
        PointerEventKind.BeginDrag => component is IBeginDragHandler,
        PointerEventKind.Drag => component is IDragHandler,
        PointerEventKind.EndDrag => component is IEndDragHandler,
        _ => false,
    };

    private void Execute(GameObject target, PointerEventData pointer, PointerEventKind kind) => Execute(runtime, target, pointer, kind);

    /// <summary>
    /// Delivers the event to every active handler of its kind on the target, in component order; a handler that
    /// throws is reported to the runtime and the others still run.
    /// </summary>
    internal static void Execute(Runtime runtime, GameObject target, PointerEventData pointer, PointerEventKind kind)
    {
        if (target.IsDestroyed || !target.ActiveInHierarchy) return;
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (!Handles(components[i], kind) || components[i] is not Behaviour { IsActiveAndEnabled: true } behaviour) continue;
            try
            {
                Deliver(behaviour, pointer, kind);
            }
            catch (Exception e) when (runtime.ReportException(behaviour, e))
            {
            }
        }
    }

    private static void Deliver(Behaviour handler, PointerEventData pointer, PointerEventKind kind)
    {
        switch (kind)
        {
            case PointerEventKind.Enter: ((IPointerEnterHandler)handler).OnPointerEnter(pointer); break;
            case PointerEventKind.Exit: ((IPointerExitHandler)handler).OnPointerExit(pointer); break;
            case PointerEventKind.Down: ((IPointerDownHandler)handler).OnPointerDown(pointer); break;
            case PointerEventKind.Up: ((IPointerUpHandler)handler).OnPointerUp(pointer); break;
            case PointerEventKind.Click: ((IPointerClickHandler)handler).OnPointerClick(pointer); break;
            case PointerEventKind.BeginDrag: ((IBeginDragHandler)handler).OnBeginDrag(pointer); break;
            case PointerEventKind.Drag: ((IDragHandler)handler).OnDrag(pointer); break;
            case PointerEventKind.EndDrag: ((IEndDragHandler)handler).OnEndDrag(pointer); break;
        }
    }

    private static void Forget(PointerEventData pointer)
    {
        pointer.HoveredList.Clear();
        pointer.PointerEnter = null;
        pointer.IsPressed = false;
        EndPress(pointer);
        pointer.PressHit = null;
        pointer.CurrentHit = null;
    }
}
