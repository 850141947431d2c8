namespace Engine.UI;

/// <summary>
/// Controls a whole branch of a canvas: its transparency, whether its buttons respond, whether it can be hit.
/// Each setting multiplies (or ands) with the groups above it.
/// </summary>
/// <remarks>
/// Alpha 0 hides the branch but does not by itself let the pointer through; <see cref="BlocksRaycasts"/> = false
/// does. <see cref="Interactable"/> = false makes the buttons inside ignore the pointer (no click, no tint),
/// while the branch still catches the pointer, so what lies behind it stays unreachable.
/// </remarks>
public sealed class CanvasGroup : Behaviour
{
    /// <summary>Opacity of everything in the branch, 0 to 1.</summary>
    public float Alpha = 1f;

    /// <summary>Whether buttons in the branch respond.</summary>
    public bool Interactable = true;

    /// <summary>Whether elements in the branch can be hit by the pointer at all.</summary>
    public bool BlocksRaycasts = true;

    /// <summary>True when this group and every enabled group above it let buttons respond.</summary>
    public static bool AllowsInteraction(GameObject go)
    {
        for (var t = go.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is CanvasGroup { Enabled: true, IsDestroyed: false, Interactable: false }) return false;
            }
        }
        return true;
    }
}
