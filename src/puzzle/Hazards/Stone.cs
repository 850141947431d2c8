using Engine;

namespace Puzzle;

/// <summary>
/// A stone that shows an impact effect wherever it strikes the character or an enemy; the stone itself stays.
/// It harms nothing itself; a deadly tag on its object does that.
/// </summary>
public sealed class Stone : Behaviour
{
    /// <summary>The impact effect, hidden on the first frame.</summary>
    public GameObject? HitEffect;

    /// <inheritdoc />
    protected override void Start()
    {
        if (!HitEffect.IsAlive())
        {
            Runtime.Log.Warning($"Stone '{Name}' has no HitEffect: its impacts show nothing.");
            return;
        }
        HitEffect.SetActive(false);
    }

    /// <inheritdoc />
    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        var other = collision.GameObject;
        if (!other.CompareTag(Tags.Character) && !other.CompareTag(Tags.Enemy)) return;
        // The missing effect was reported on the first frame.
        if (!HitEffect.IsAlive()) return;
        HitEffect.Transform.LocalPosition = HazardContact.FirstPoint(collision, Transform, Runtime.Log, "Stone");
        // An effect still showing is only moved: activating an active object does not start it again.
        HitEffect.SetActive(true);
    }
}
