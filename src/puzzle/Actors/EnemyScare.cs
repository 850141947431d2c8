using Engine;

namespace Puzzle;

/// <summary>The trigger zone around an enemy: the head entering scares it (a mega enemy only by a rocket), leaving calms it.</summary>
public sealed class EnemyScare : Behaviour
{
    private EnemyControler? enemy;

    /// <inheritdoc />
    protected override void Start()
    {
        enemy = Transform.Parent?.GameObject.GetComponent<EnemyControler>();
        if (enemy is null)
        {
            Runtime.Log.Warning($"EnemyScare on '{Name}' has no EnemyControler on its parent: the zone scares nobody.");
            return;
        }
        enemy.enemyScare = this;
    }

    /// <inheritdoc />
    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (enemy is null || !other.CompareTag(Tags.Player)) return;
        var head = other.GameObject.GetComponent<MoveScript>();
        var zoneOwner = enemy.GameObject;
        if ((head is { IsRocket: true } && zoneOwner.CompareTag(Tags.EnemyMega)) || zoneOwner.CompareTag(Tags.Enemy)) enemy.Scare();
    }

    /// <inheritdoc />
    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (enemy is not null && other.CompareTag(Tags.Player)) enemy.Calm();
    }
}
