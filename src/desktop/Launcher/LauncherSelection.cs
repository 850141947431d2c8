using Engine;

namespace Desktop;

/// <summary>
/// Which launcher tile is highlighted and which one the player picks: the mouse hovers and clicks (press and
/// release on the same tile), the arrow keys move the highlight and Enter or Space picks it.
/// </summary>
internal sealed class LauncherSelection(int tileCount)
{
    private System.Numerics.Vector2 lastPointer = new(float.NaN, float.NaN);
    private bool pointerMode;

    /// <summary>The tile the keyboard would pick.</summary>
    public int Focused { get; private set; }

    /// <summary>The tile under the pointer, or -1.</summary>
    public int Hovered { get; private set; } = -1;

    /// <summary>The tile the pointer went down on and still holds, or -1.</summary>
    public int Pressed { get; private set; } = -1;

    /// <summary>The tile drawn highlighted: the hovered one while the mouse leads, the focused one after a key.</summary>
    public int Highlighted => pointerMode ? Hovered : Focused;

    /// <summary>Takes one frame's input; returns the picked tile, or -1.</summary>
    public int Update(InputSnapshot input, LauncherLayout layout)
    {
        var under = layout.HitTest(input.PointerPosition);
        Hovered = under;
        if (input.PointerPosition != lastPointer)
        {
            if (!float.IsNaN(lastPointer.X)) pointerMode = true;
            if (under >= 0 && pointerMode) Focused = under;
            lastPointer = input.PointerPosition;
        }

        var picked = -1;
        // Both edges in one frame: the button ending down means it came up first.
        if (input.PointerPressed && input.PointerReleased && input.PointerHeld)
        {
            picked = Release(under);
            Press(under);
        }
        else
        {
            if (input.PointerPressed) Press(under);
            if (input.PointerReleased) picked = Release(under);
        }
        if (picked >= 0) return picked;

        var keys = input.KeysPressed;
        if (keys.Contains(Key.Left) || keys.Contains(Key.Up)) Move(-1);
        if (keys.Contains(Key.Right) || keys.Contains(Key.Down) || keys.Contains(Key.Tab)) Move(+1);
        if (keys.Contains(Key.Enter) || keys.Contains(Key.Space)) return Focused;
        return -1;
    }

    private void Press(int under)
    {
        Pressed = under;
        if (under < 0) return;
        pointerMode = true;
        Focused = under;
    }

    private int Release(int under)
    {
        var picked = Pressed >= 0 && Pressed == under ? under : -1;
        Pressed = -1;
        return picked;
    }

    private void Move(int step)
    {
        // The first key press only shows where the keyboard is; it moves from then on.
        if (pointerMode && Hovered < 0)
        {
            pointerMode = false;
            return;
        }
        pointerMode = false;
        Focused = (Focused + step + tileCount) % tileCount;
    }
}
