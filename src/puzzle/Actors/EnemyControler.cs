using Engine;

namespace Puzzle;

/// <summary>
/// An enemy of a level: counts as one item to clear, is scared by the head nearby, celebrates a lost level and dies
/// when struck by the head or an explosive, or when it meets a trap after Play; on death it plays the death animation
/// of the side it was struck from, shows the shared hit effect and releases its drops.
/// </summary>
public sealed class EnemyControler : Behaviour
{
    private SkeletonAnimation? anim;
    private MainMenu mainMenu = null!;

    /// <summary>The hit effect; replaced on the first frame by the level spawner's shared one.</summary>
    public GameObject? Hit;

    /// <summary>Drop objects, inactive until the enemy dies; the first marks where the hit effect plays.</summary>
    public GameObject[] ItemsOnDie = Array.Empty<GameObject>();

    private bool isDead;
    private bool isCelebrating;
    private bool isPlaying;

    /// <summary>Back-reference to the enemy's scare zone, set by the zone; the enemy never reads it.</summary>
    public EnemyScare? enemyScare;

    /// <inheritdoc />
    protected override void Start()
    {
        anim = GetComponentInChildren<SkeletonAnimation>();
        mainMenu = Runtime.FindObjectOfType<MainMenu>()!;
        mainMenu.RemainItems++;
        mainMenu.Enemys.Add(this);
        var own = GetComponent<Collider2D>();
        if (own is not null)
        {
            var physics = Physics2DSystem.Of(Runtime);
            foreach (var drop in ItemsOnDie)
            {
                if (drop.GetComponent<Collider2D>() is { } dropCollider) physics.IgnoreCollision(dropCollider, own);
            }
        }
        Hit = LevelManger.Intence.IsAlive() ? LevelManger.Intence.HitFX : null;
        MainMenu.OnPlay += HandlePlay;
    }

    /// <inheritdoc />
    protected override void OnDestroy() => MainMenu.OnPlay -= HandlePlay;

    /// <summary>Plays "win" in a loop unless dead; from now on the scare zone has no effect.</summary>
    public void Celebrate()
    {
        if (!isDead) SetLooping("win");
        isCelebrating = true;
    }

    /// <summary>Shows the scared pose, unless dead or celebrating.</summary>
    public void Scare()
    {
        if (!isDead && !isCelebrating) SetLooping("scare");
    }

    /// <summary>Goes back to idle, unless dead or celebrating.</summary>
    public void Calm()
    {
        if (!isDead && !isCelebrating) SetLooping("idle");
    }

    /// <summary>Dies once: hit effect, the death animation of the striking side, drops released and one item reported.</summary>
    public void Die(bool hitFromRight)
    {
        if (isDead) return;
        isDead = true;

        if (Hit.IsAlive())
        {
            // Switching it off first makes the effect start over when it was still showing.
            if (Hit.ActiveInHierarchy) Hit.SetActive(false);
            // Without drops the effect plays where the enemy stands.
            var spot = ItemsOnDie.Length > 0 ? ItemsOnDie[0].Transform.Position : Transform.Position;
            Hit.Transform.LocalPosition = spot;
            Hit.SetActive(true);
        }

        if (hitFromRight) PlayDeath("die", "dieloop", "die_loop");
        else PlayDeath("die2", "die2loop", "die2_loop");

        foreach (var drop in ItemsOnDie) drop.SetActive(true);
        mainMenu.ItemCollected();
    }

    /// <summary>Reports one collected item to the flow controller.</summary>
    public void ReportCollected() => mainMenu.ItemCollected();

    private void HandlePlay() => isPlaying = true;

    /// <inheritdoc />
    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        var touched = collision.GameObject;
        if (!touched.CompareTag(Tags.Trap) && !touched.CompareTag(Tags.Pyke) && !touched.CompareTag(Tags.KillCharacter)) return;
        Runtime.Log.Info(isPlaying.ToString());
        if (!isPlaying) return;
        Die(true);

        var own = GetComponent<Collider2D>();
        if (own is null || touched.Transform.ChildCount == 0) return;
        var physics = Physics2DSystem.Of(Runtime);
        var first = touched.Transform.GetChild(0);
        for (var i = 0; i < first.ChildCount; i++)
        {
            if (first.GetChild(i).GameObject.GetComponent<Collider2D>() is { } part) physics.IgnoreCollision(part, own);
        }
    }

    private void PlayDeath(string death, string loop, string otherLoop)
    {
        if (anim is not { } skeleton) return;
        var state = skeleton.AnimationState;
        state.Play(0, death, false);
        if (state.FindAnimation(loop) is not null) state.Queue(0, loop, true, 0f);
        if (state.FindAnimation(otherLoop) is not null) state.Queue(0, otherLoop, true, 0f);
    }

    // The skeleton is found on the first frame; a request before it (or on an enemy drawn without one) is dropped.
    private void SetLooping(string name) => anim?.AnimationState.Play(0, name, true);
}
