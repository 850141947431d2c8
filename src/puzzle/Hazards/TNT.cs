using Engine;

namespace Puzzle;

/// <summary>An explosive that kills the first enemy (ordinary or mega) whose collider enters its trigger, then vanishes.</summary>
public sealed class TNT : Behaviour
{
    /// <inheritdoc />
    protected override void OnTriggerEnter2D(Collider2D other)
    {
        // Two enemies entering in one physics step: only the first one meets a live explosive.
        if (!GameObject.ActiveInHierarchy) return;
        var touched = other.GameObject;
        if (!touched.CompareTag(Tags.Enemy) && !touched.CompareTag(Tags.EnemyMega)) return;

        var enemy = touched.GetComponent<EnemyControler>();
        if (!enemy.IsAlive())
        {
            Runtime.Log.Warning($"TNT '{Name}' touched '{touched.Name}', tagged \"{touched.Tag}\" but without an EnemyControler: nothing happens.");
            return;
        }
        enemy.Die(other.Transform.Position.X <= Transform.Position.X);
        GameObject.SetActive(false);
    }
}
