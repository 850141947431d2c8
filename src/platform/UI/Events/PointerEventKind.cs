namespace Engine.UI;

/// <summary>
/// The pointer events the event system delivers, one for each handler interface. The system names an event by
/// its kind rather than by a type parameter so that every check of a component against a handler interface is
/// written against that interface itself: such a check reads the component's interface map directly, while a
/// check against a type parameter goes through the runtime's shared cast cache, whose table is replaced by one
/// twice the size (about 49 KB at once) on whichever thread's new entry finds it full.
/// </summary>
internal enum PointerEventKind
{
    Enter,
    Exit,
    Down,
    Up,
    Click,
    BeginDrag,
    Drag,
    EndDrag,
}
