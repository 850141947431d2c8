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
/// With <see cref="SteerWithKeys"/> the arrow keys and WASD push the stick fully in eight directions, and with
/// <see cref="SteerWithGamepad"/> the left stick and D-pad of any pad push it by their own amounts; pointer,
/// keys and pads can be mixed, the one used last steers, and letting go of the keys or the pad is a release
/// (<see cref="ReleasedThisFrame"/>). The knob shows the direction while keys or a pad steer.
/// </remarks>
public sealed class Joystick : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    /// <summary>The base ring; half its width is the travel that gives a value of 1 (the control's own rectangle without one).</summary>
    public RectTransform? Background;

    /// <summary>The knob that follows the finger; best placed as a centred child of the base.</summary>
    public RectTransform? Handle;

    /// <summary>When set (the default), the base appears where the press begins; otherwise it stays where the layout put it.</summary>
    public bool FloatingBase = true;

    /// <summary>When cleared, the base and knob show only while the stick is used; at rest <see cref="RestHint"/> stands for them.</summary>
    public bool ShowBaseAtRest = true;

    /// <summary>Shown only while the stick rests: a picture of where presses are taken (the whole area, say).</summary>
    public GameObject? RestHint;

    /// <summary>When set, the arrow keys and W, A, S, D steer the stick at full tilt.</summary>
    public bool SteerWithKeys;

    /// <summary>When set, the left stick and the D-pad of any gamepad steer the stick.</summary>
    public bool SteerWithGamepad;

    /// <summary>How far a pad's stick must be pushed before it takes the steering (and below which it lets go).</summary>
    public float GamepadThreshold = 0.2f;

    private PointerEventData? holder;
    private SteeringSource source;
    private bool padActive;
    private bool releasedThisFrame;
    private int refreshedFrame = -1;
    private bool claimsDirections;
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

    /// <summary>True while keys or a gamepad, not a pointer, steer the stick.</summary>
    public bool IsSteeredByButtons
    {
        get
        {
            Refresh();
            return source is SteeringSource.Keys or SteeringSource.Gamepad && IsActiveAndEnabled;
        }
    }

    /// <summary>True in the frame the keys or the pad that steered the stick were all let go (a pointer's release is the pointer's own).</summary>
    public bool ReleasedThisFrame
    {
        get
        {
            Refresh();
            return releasedThisFrame && IsActiveAndEnabled;
        }
    }

    /// <summary>Both values as one vector of length at most 1; zero while not held.</summary>
    public Vector2 Direction
    {
        get
        {
            Refresh();
            if (!IsActiveAndEnabled) return Vector2.Zero;
            if (source == SteeringSource.Keys) return KeyDirection();
            if (source == SteeringSource.Gamepad) return PadDirection();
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
        // Keys leaning the knob have already noted its home; the lean itself is no home.
        var knobAtHome = source is not (SteeringSource.Keys or SteeringSource.Gamepad);
        holder = eventData;
        source = SteeringSource.Pointer;
        pressPoint = eventData.Position;
        if (Background is { } background && FloatingBase)
        {
            restPosition = background.AnchoredPosition;
            background.ScreenPosition = pressPoint;
            baseMoved = true;
        }
        if (Handle is { } handle && knobAtHome) restHandle = handle.AnchoredPosition;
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
        Refresh();
        ShowRestState(source == SteeringSource.None || (source == SteeringSource.Pointer && !IsPressed));
        if (source is SteeringSource.Keys or SteeringSource.Gamepad)
        {
            ShowButtonSteering();
            return;
        }
        if (holder is null) return;
        // A pointer the event system forgot (a scene change) never sends its up: let go here.
        if (!holder.IsPressed) Release();
        else PlaceHandle();
    }

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        if (holder is not null) Release();
        if (source is SteeringSource.Keys or SteeringSource.Gamepad) EndButtonSteering();
        source = SteeringSource.None;
        if (claimsDirections) FocusNavigator.Of(Runtime).ReleaseDirections();
        claimsDirections = false;
    }

    private void ShowRestState(bool resting)
    {
        if (RestHint.IsAlive() && RestHint.ActiveSelf != resting) RestHint.SetActive(resting);
        if (ShowBaseAtRest || Background is not { } background) return;
        var shown = !resting;
        if (background.GameObject.ActiveSelf != shown) background.GameObject.SetActive(shown);
    }

    // Works out once a frame, on first use, who steers: whatever order the per-frame calls run in, every reader
    // of the frame sees the same answer.
    private void Refresh()
    {
        var frame = Runtime.Time.FrameCount;
        if (frame == refreshedFrame) return;
        refreshedFrame = frame;
        releasedThisFrame = false;
        var input = Runtime.Input;
        if ((SteerWithKeys || SteerWithGamepad) && !claimsDirections && IsActiveAndEnabled)
        {
            // Arrow keys that steer must not also walk the focus over the interface's buttons.
            FocusNavigator.Of(Runtime).ClaimDirections();
            claimsDirections = true;
        }

        var wasPadActive = padActive;
        padActive = SteerWithGamepad && PadDirection().Length() >= GamepadThreshold;
        var before = source;
        if (SteerWithKeys && AnySteeringKeyPressed(input)) source = SteeringSource.Keys;
        else if (padActive && !wasPadActive) source = SteeringSource.Gamepad;
        // The knob's resting place, kept when buttons take over from a resting stick (a pointer's press keeps its own).
        if (before is SteeringSource.None && source != before && holder is null && Handle is { } handle) restHandle = handle.AnchoredPosition;

        var ended = (source == SteeringSource.Keys && KeyDirection() == Vector2.Zero)
            || (source == SteeringSource.Gamepad && !padActive);
        if (!ended) return;
        EndButtonSteering();
        if (IsPressed)
        {
            // A finger still on the stick takes the steering back.
            source = SteeringSource.Pointer;
            pressPoint = holder!.Position;
            return;
        }
        source = SteeringSource.None;
        releasedThisFrame = true;
    }

    private Vector2 KeyDirection()
    {
        var input = Runtime.Input;
        var x = (Held(input, Key.Right, Key.D) ? 1f : 0f) - (Held(input, Key.Left, Key.A) ? 1f : 0f);
        var y = (Held(input, Key.Up, Key.W) ? 1f : 0f) - (Held(input, Key.Down, Key.S) ? 1f : 0f);
        var value = new Vector2(x, y);
        return value == Vector2.Zero ? value : Vector2.Normalize(value);
    }

    private Vector2 PadDirection()
    {
        var input = Runtime.Input;
        var x = (input.GetGamepadButton(GamepadButton.DpadRight) ? 1f : 0f) - (input.GetGamepadButton(GamepadButton.DpadLeft) ? 1f : 0f);
        var y = (input.GetGamepadButton(GamepadButton.DpadUp) ? 1f : 0f) - (input.GetGamepadButton(GamepadButton.DpadDown) ? 1f : 0f);
        var dpad = new Vector2(x, y);
        return dpad == Vector2.Zero ? input.GamepadLeftStick : Vector2.Normalize(dpad);
    }

    private static bool Held(Input input, Key arrow, Key letter) => input.GetKey(arrow) || input.GetKey(letter);

    private static bool AnySteeringKeyPressed(Input input) =>
        input.GetKeyDown(Key.Up) || input.GetKeyDown(Key.Down) || input.GetKeyDown(Key.Left) || input.GetKeyDown(Key.Right)
        || input.GetKeyDown(Key.W) || input.GetKeyDown(Key.A) || input.GetKeyDown(Key.S) || input.GetKeyDown(Key.D);

    // The base stays where it rests; the knob leans the way the keys or the pad push.
    private void ShowButtonSteering()
    {
        if (Handle is not { } handle) return;
        var centre = Background is { } background ? background.ScreenPosition : GameObject.GetComponent<RectTransform>()!.ScreenPosition;
        handle.ScreenPosition = centre + Direction * BaseRadius();
    }

    private void EndButtonSteering()
    {
        if (Handle is { } handle && holder is null) handle.AnchoredPosition = restHandle;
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
        if (source == SteeringSource.Pointer) source = SteeringSource.None;
        if (Background is { } background && baseMoved) background.AnchoredPosition = restPosition;
        baseMoved = false;
        if (Handle is { } handle) handle.AnchoredPosition = restHandle;
    }
}
