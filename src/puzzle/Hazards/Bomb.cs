using Engine;

namespace Puzzle;

/// <summary>
/// A bomb that bursts once when the head, the character or an enemy runs into it: the bomb vanishes and its burst
/// effect shows where they touched. It harms nothing itself; a deadly tag on its object does that.
/// </summary>
public sealed class Bomb : Behaviour
{
    /// <summary>The burst effect; it lies outside the bomb's own hierarchy, since the bomb hides itself before showing it.</summary>
    public GameObject? HitEffect;

    /// <inheritdoc />
    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        // A second contact of the same physics step may still reach a bomb that has just burst.
        if (!GameObject.ActiveInHierarchy) return;
        var other = collision.GameObject;
        if (!other.CompareTag(Tags.Character) && !other.CompareTag(Tags.Enemy) && !other.CompareTag(Tags.Player)) return;

        GameObject.SetActive(false);
        if (!HitEffect.IsAlive())
        {
            Runtime.Log.Warning($"Bomb '{Name}' has no HitEffect: it bursts without an effect.");
            return;
        }
        if (HitEffect.Transform.IsChildOf(Transform))
        {
            Runtime.Log.Warning($"Bomb '{Name}' holds its HitEffect '{HitEffect.Name}' inside itself, so the effect is hidden with it: place the effect outside the bomb.");
        }
        HitEffect.Transform.LocalPosition = HazardContact.FirstPoint(collision, Transform, Runtime.Log, "Bomb");
        HitEffect.SetActive(true);
    }
}
