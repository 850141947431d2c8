using System.Numerics;
using Engine;

namespace ClimberContent;

/// <summary>Shows the dazed face while the chicken tips over and falls, and the bright one again once it is stood up for a new run.</summary>
public sealed class ChickenLook : Behaviour, ISpritesShownLater
{
    /// <summary>The renderer of the chicken's body and face.</summary>
    public SpriteRenderer face = null!;

    /// <summary>The part that the death turn rotates; any turn at all means the chicken is out.</summary>
    public Transform forDeath = null!;

    /// <summary>The face while alive.</summary>
    public Sprite bright = null!;

    /// <summary>The face while falling.</summary>
    public Sprite dazed = null!;

    /// <inheritdoc />
    public void AddSpritesShownLater(List<Sprite> sprites)
    {
        // The dazed face shows first at the death, far into a run: its picture must be ready long before.
        if (dazed is not null) sprites.Add(dazed);
        if (bright is not null) sprites.Add(bright);
    }

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        // The turn starts with the death and is undone when the next run stands the chicken up.
        var down = forDeath.LocalRotation != Quaternion.Identity;
        var wanted = down ? dazed : bright;
        if (!ReferenceEquals(face.Sprite, wanted)) face.Sprite = wanted;
    }
}
