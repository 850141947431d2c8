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
        var down = FindHandler<IPointerDownHandler>(hit);
        pointer.ClickTarget = FindHandler<IPointerClickHandler>(hit);
        pointer.UpTarget = FindHandler<IPointerUpHandler>(hit);
        pointer.PointerDrag = FindHandler<IDragHandler>(hit);
        pointer.PointerPress = down ?? pointer.ClickTarget;
        if (down is not null) Execute<IPointerDownHandler>(down, pointer, static (h, e) => h.OnPointerDown(e));
    }

    private void Drag(PointerEventData pointer)
    {
        if (!pointer.IsPressed || pointer.PointerDrag is null) return;
        if (!pointer.IsDragging && Vector2.DistanceSquared(pointer.Position, pointer.PressPosition) >= DragThreshold * DragThreshold)
        {
            pointer.IsDragging = true;
            Execute<IBeginDragHandler>(pointer.PointerDrag, pointer, static (h, e) => h.OnBeginDrag(e));
            if (pointer.PointerPress != pointer.PointerDrag)
            {
                if (pointer.UpTarget is { } up && up != pointer.PointerDrag)
                {
                    pointer.UpTarget = null;
                    Execute<IPointerUpHandler>(up, pointer, static (h, e) => h.OnPointerUp(e));
                }
                pointer.EligibleForClick = false;
                pointer.PointerPress = null;
            }
        }
        if (pointer.IsDragging && pointer.Delta != Vector2.Zero && pointer.PointerDrag is { } target)
        {
            Execute<IDragHandler>(target, pointer, static (h, e) => h.OnDrag(e));
        }
    }

    private void Release(PointerEventData pointer, GameObject? hit, bool canceled)
    {
        pointer.IsPressed = false;
        if (pointer.UpTarget is { } up) Execute<IPointerUpHandler>(up, pointer, static (h, e) => h.OnPointerUp(e));
        if (!canceled && pointer.EligibleForClick && pointer.ClickTarget is { } click && FindHandler<IPointerClickHandler>(hit) == click)
        {
            Execute<IPointerClickHandler>(click, pointer, static (h, e) => h.OnPointerClick(e));
        }
        if (pointer.IsDragging && pointer.PointerDrag is { } drag) Execute<IEndDragHandler>(drag, pointer, static (h, e) => h.OnEndDrag(e));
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
                if (hovered.Remove(t.GameObject)) Execute<IPointerExitHandler>(t.GameObject, pointer, static (h, e) => h.OnPointerExit(e));
            }
            for (var i = 0; i < hovered.Count; i++) Execute<IPointerExitHandler>(hovered[i], pointer, static (h, e) => h.OnPointerExit(e));
            hovered.Clear();
            pointer.PointerEnter = null;
            if (target is null) return;
        }
        if (pointer.PointerEnter == target) return;
        var common = CommonAncestor(pointer.PointerEnter, target);
        for (var t = pointer.PointerEnter?.Transform; t is not null && t.GameObject != common; t = t.Parent)
        {
            Execute<IPointerExitHandler>(t.GameObject, pointer, static (h, e) => h.OnPointerExit(e));
            hovered.Remove(t.GameObject);
        }
        pointer.PointerEnter = target;
        for (var t = target.Transform; t is not null && t.GameObject != common; t = t.Parent)
        {
            Execute<IPointerEnterHandler>(t.GameObject, pointer, static (h, e) => h.OnPointerEnter(e));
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

    private static GameObject? FindHandler<T>(GameObject? start) where T : class
    {
        for (var t = start?.Transform; t is not null; t = t.Parent)
        {
            if (HasHandler<T>(t.GameObject)) return t.GameObject;
        }
        return null;
    }

    private static bool HasHandler<T>(GameObject go) where T : class
    {
        if (go.IsDestroyed || !go.ActiveInHierarchy) return false;
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T && components[i] is Behaviour { IsActiveAndEnabled: true }) return true;
        }
        return false;
    }

    private void Execute<T>(GameObject target, PointerEventData pointer, Action<T, PointerEventData> call) where T : class =>
        Execute(runtime, target, pointer, call);

    /// <summary>
    /// Calls <paramref name="call"/> on every active handler of type <typeparamref name="T"/> on the target; a handler
    /// that throws is reported to the runtime and the others still run.
    /// </summary>
    internal static void Execute<T>(Runtime runtime, GameObject target, PointerEventData pointer, Action<T, PointerEventData> call) where T : class
    {
        if (target.IsDestroyed || !target.ActiveInHierarchy) return;
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not T handler || components[i] is not Behaviour { IsActiveAndEnabled: true } behaviour) continue;
            try
            {
                call(handler, pointer);
            }
            catch (Exception e) when (runtime.ReportException(behaviour, e))
            {
            }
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
