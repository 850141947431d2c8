namespace Engine.UI;

/// <summary>
/// A control that calls <see cref="OnClick"/> when the pointer goes down and comes up on it, and tints its
/// target image to show its state. Subclasses override the pointer handlers and call the base version first.
/// </summary>
/// <remarks>
/// The button receives its pointer events even while it cannot be used; its own handling then does nothing:
/// no click, no pressed tint. It can be used while <see cref="Interactable"/> is on and every
/// <see cref="CanvasGroup"/> above it is interactable.
/// </remarks>
public class Button : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler, IPointerClickHandler
{
    private readonly UIEvent onClick = new();

    /// <summary>The button's own setting: whether it responds.</summary>
    public bool Interactable = true;

    /// <summary>Whether the keyboard and gamepads can move the focus onto the button (see <see cref="FocusNavigator"/>); off for buttons a key of their own holds.</summary>
    public bool Navigable = true;

    /// <summary>The image tinted to show the state; null uses the image on the button's own object.</summary>
    public Image? TargetImage;

    /// <summary>Tint while idle.</summary>
    public Color NormalColor = Color.White;

    /// <summary>Tint while the mouse is over the button.</summary>
    public Color HighlightedColor = new(0.96f, 0.96f, 0.96f);

    /// <summary>Tint while the pointer is held down on the button.</summary>
    public Color PressedColor = new(0.78f, 0.78f, 0.78f);

    /// <summary>Tint while the button cannot be used.</summary>
    public Color DisabledColor = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>Called when the button is clicked while it can be used.</summary>
    public UIEvent OnClick => onClick;

    /// <summary>True while a pointer that went down on the button is held.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>True while a pointer is over the button.</summary>
    public bool IsHovered { get; private set; }

    /// <summary>True when the button and every group above it allow interaction and it is active and enabled.</summary>
    public bool IsInteractable() => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(GameObject);

    /// <summary>The image that shows the state, or null.</summary>
    public Image? Target => EngineObject.IsAlive(TargetImage) ? TargetImage : GetComponent<Image>();

    /// <summary>Notes the press and shows the pressed tint.</summary>
    public virtual void OnPointerDown(PointerEventData eventData)
    {
        IsPressed = true;
        RefreshTint();
    }

    /// <summary>Notes the release and shows the idle tint.</summary>
    public virtual void OnPointerUp(PointerEventData eventData)
    {
        IsPressed = false;
        RefreshTint();
    }

    /// <summary>Notes the hover and shows the highlighted tint.</summary>
    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        IsHovered = true;
        RefreshTint();
    }

    /// <summary>Notes the end of the hover.</summary>
    public virtual void OnPointerExit(PointerEventData eventData)
    {
        IsHovered = false;
        RefreshTint();
    }

    /// <summary>Calls the click listeners when the button can be used.</summary>
    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        onClick.Invoke();
    }

    /// <summary>Copies the settings and the click listeners, rebinding those that point inside the copied hierarchy.</summary>
    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        base.CopyFrom(source, map);
        onClick.CopyFrom(((Button)source).onClick, map);
    }

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        IsPressed = false;
        IsHovered = false;
    }

    internal void RefreshTint() => RefreshTint(CanvasGroup.AllowsInteraction(GameObject));

    internal void RefreshTint(bool groupsAllow)
    {
        var target = Target;
        if (target is null) return;
        target.Tint = !(Interactable && groupsAllow) ? DisabledColor
            : IsPressed ? PressedColor
            : IsHovered ? HighlightedColor
            : NormalColor;
    }
}
