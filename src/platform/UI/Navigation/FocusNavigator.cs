using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Lets the keyboard and gamepads work the interface: the arrow keys, the D-pad or the left stick move the
/// focus to the nearest button in that direction, Tab to the next one in reading order, and Enter or A
/// presses the focused button as a pointer would (down as the key goes down, up and click as it comes up).
/// </summary>
/// <remarks>
/// The buttons that can take the focus are the <see cref="Button.Navigable"/> ones a pointer could use now:
/// interactable and the top-most target at their centre, so buttons behind a popup are skipped. When the
/// focused button goes away (its panel closed), the focus moves to the largest button left. The focus is
/// shown from the first key or pad press and hidden again when the pointer is used. A key-steered control
/// (the on-screen stick) can claim the directions: while claimed, arrows, D-pad and stick leave the focus alone.
/// </remarks>
public sealed class FocusNavigator : EngineSystem
{
    /// <summary>The pointer id of the presses the navigator makes.</summary>
    public const int NavigationPointerId = -2;

    private const float StickPush = 0.5f;
    private const float StickRest = 0.3f;

    private readonly Runtime runtime;
    private readonly List<Button> found = new();
    private readonly List<Button> candidates = new();
    private readonly PointerEventData pointer = new(NavigationPointerId);
    private Button? focused;
    private Button? pressing;
    private bool navigating;
    private bool stickPushed;
    private Vector2 lastPointer = new(float.NaN, float.NaN);
    private int directionClaims;

    /// <summary>Creates the navigator of a runtime; use <see cref="Of"/>.</summary>
    public FocusNavigator(Runtime runtime) => this.runtime = runtime;

    /// <summary>The runtime's navigator, created on first use (the first canvas creates it).</summary>
    public static FocusNavigator Of(Runtime runtime) => runtime.GetSystem(static rt => new FocusNavigator(rt));

    /// <inheritdoc />
    public override int Order => -99;

    /// <summary>The focused button while the focus is shown and the button can be used, else null.</summary>
    public Button? VisibleFocus => navigating && focused is not null && IsCandidate(focused) ? focused : null;

    /// <summary>The button Enter or A would press now (shown or not), or null.</summary>
    public Button? Focused => focused is not null && IsCandidate(focused) ? focused : null;

    /// <summary>While claimed (by a key-steered stick), arrows, D-pad and stick do not move the focus; Tab still does.</summary>
    public void ClaimDirections() => directionClaims++;

    /// <summary>Gives back a claim made with <see cref="ClaimDirections"/>.</summary>
    public void ReleaseDirections() => directionClaims = Math.Max(0, directionClaims - 1);

    /// <inheritdoc />
    public override void BeginFrame()
    {
        var input = runtime.Input;
        var snapshot = input.Snapshot;
        if (snapshot.PointerPressed || snapshot.Touches.Count > 0 || (snapshot.PointerPosition != lastPointer && !float.IsNaN(lastPointer.X)))
        {
            navigating = false;
        }
        lastPointer = snapshot.PointerPosition;

        var step = ReadStep(input, out var next);
        var confirmDown = input.GetKeyDown(Key.Enter) || input.GetGamepadButtonDown(GamepadButton.A);
        var confirmUp = input.GetKeyUp(Key.Enter) || input.GetGamepadButtonUp(GamepadButton.A);
        var lost = navigating && (focused is null || !IsCandidate(focused));
        if (step == Vector2.Zero && !next && !confirmDown && !confirmUp && !lost) return;

        Gather();
        if (focused is null || !IsCandidate(focused)) focused = MostProminent();
        if (step != Vector2.Zero || next)
        {
            // The first press only shows where the focus is; it moves from then on.
            if (navigating && focused is not null) focused = next ? NextInReadingOrder(focused) : Nearest(focused, step);
            navigating = true;
        }
        if (confirmDown)
        {
            navigating = true;
            if (focused is not null) Press(focused);
        }
        if (confirmUp && pressing is not null) Release(pressing);
    }

    /// <inheritdoc />
    public override void SceneUnloading()
    {
        focused = null;
        pressing = null;
        candidates.Clear();
        found.Clear();
    }

    private Vector2 ReadStep(Input input, out bool next)
    {
        next = input.GetKeyDown(Key.Tab);
        if (directionClaims > 0) return Vector2.Zero;
        if (input.GetKeyDown(Key.Up) || input.GetGamepadButtonDown(GamepadButton.DpadUp)) return Vector2.UnitY;
        if (input.GetKeyDown(Key.Down) || input.GetGamepadButtonDown(GamepadButton.DpadDown)) return -Vector2.UnitY;
        if (input.GetKeyDown(Key.Left) || input.GetGamepadButtonDown(GamepadButton.DpadLeft)) return -Vector2.UnitX;
        if (input.GetKeyDown(Key.Right) || input.GetGamepadButtonDown(GamepadButton.DpadRight)) return Vector2.UnitX;

        // The stick moves once per push: it must come back towards the middle before it moves again.
        var stick = input.GamepadLeftStick;
        if (stickPushed)
        {
            if (stick.Length() < StickRest) stickPushed = false;
            return Vector2.Zero;
        }
        if (stick.Length() < StickPush) return Vector2.Zero;
        stickPushed = true;
        return MathF.Abs(stick.X) > MathF.Abs(stick.Y) ? new Vector2(MathF.Sign(stick.X), 0f) : new Vector2(0f, MathF.Sign(stick.Y));
    }

    private void Gather()
    {
        candidates.Clear();
        var canvases = CanvasSystem.Of(runtime).Canvases;
        for (var c = 0; c < canvases.Count; c++)
        {
            canvases[c].GameObject.GetComponentsInChildren(found);
            for (var i = 0; i < found.Count; i++)
            {
                if (IsCandidate(found[i])) candidates.Add(found[i]);
            }
        }
        found.Clear();
    }

    private bool IsCandidate(Button button)
    {
        if (!EngineObject.IsAlive(button) || !button.Navigable || !button.IsInteractable()) return false;
        var rect = button.GetComponent<RectTransform>();
        if (rect is null) return false;
        var hit = CanvasSystem.Of(runtime).Raycast(rect.ScreenRect.Center);
        return hit is not null && hit.Transform.IsChildOf(button.Transform);
    }

    private Button? MostProminent()
    {
        Button? best = null;
        var bestArea = -1f;
        for (var i = 0; i < candidates.Count; i++)
        {
            var r = Rect(candidates[i]);
            var area = r.Width * r.Height;
            if (area > bestArea + 0.5f || (MathF.Abs(area - bestArea) <= 0.5f && best is not null && ReadsBefore(candidates[i], best)))
            {
                best = candidates[i];
                bestArea = area;
            }
        }
        return best;
    }

    // The nearest button whose centre lies ahead in the direction, sideways distance counting double.
    private Button Nearest(Button from, Vector2 direction)
    {
        var origin = Rect(from).Center;
        Button? best = null;
        var bestScore = float.MaxValue;
        for (var i = 0; i < candidates.Count; i++)
        {
            var c = candidates[i];
            if (c == from) continue;
            var offset = Rect(c).Center - origin;
            var ahead = Vector2.Dot(offset, direction);
            if (ahead <= 1f) continue;
            var side = MathF.Abs(Vector2.Dot(offset, new Vector2(-direction.Y, direction.X)));
            var score = ahead + 2f * side;
            if (score < bestScore)
            {
                best = c;
                bestScore = score;
            }
        }
        return best ?? from;
    }

    private Button NextInReadingOrder(Button from)
    {
        Button? next = null;
        Button? first = null;
        for (var i = 0; i < candidates.Count; i++)
        {
            var c = candidates[i];
            if (first is null || ReadsBefore(c, first)) first = c;
            if (c != from && ReadsBefore(from, c) && (next is null || ReadsBefore(c, next))) next = c;
        }
        return next ?? first ?? from;
    }

    // Top to bottom, then left to right; rows are told apart by more than a few pixels.
    private static bool ReadsBefore(Button a, Button b)
    {
        var ca = Rect(a).Center;
        var cb = Rect(b).Center;
        if (MathF.Abs(ca.Y - cb.Y) > 4f) return ca.Y > cb.Y;
        return ca.X < cb.X;
    }

    private static UIRect Rect(Button button) => button.GetComponent<RectTransform>()!.ScreenRect;

    private void Press(Button button)
    {
        if (pressing is not null) Release(pressing);
        var centre = Rect(button).Center;
        pointer.Delta = Vector2.Zero;
        pointer.Position = centre;
        pointer.PressPosition = centre;
        pointer.HasPosition = true;
        pointer.IsPressed = true;
        pointer.EligibleForClick = true;
        pressing = button;
        EventSystem.Execute(runtime, button.GameObject, pointer, PointerEventKind.Down);
    }

    private void Release(Button button)
    {
        pressing = null;
        pointer.IsPressed = false;
        EventSystem.Execute(runtime, button.GameObject, pointer, PointerEventKind.Up);
        // Like a pointer released off the button: no click once the button cannot be used any more.
        if (IsCandidate(button)) EventSystem.Execute(runtime, button.GameObject, pointer, PointerEventKind.Click);
        pointer.EligibleForClick = false;
    }
}
