/*
 * Checks an enemy's life in the level: counting itself in, being killed by traps or by a direct
 * Die call, its death animations, drops and hit effect, and its release after a reload. Each test
 * builds an ActorRig and steps once so that the enemy registers with the menu before anything
 * happens to it. Trap, Land and Lift stage contacts: the enemy starts above the trap, and moving
 * it down begins a contact on the next steps. Many tests raise RemainItems first, so that the
 * deaths they cause don't bring the count to zero.
 */
using System.Numerics;
using Engine;

namespace Puzzle.Tests.Actors;

public class EnemyControlerTests
{
    private static SkeletonAnimation SkeletonOf(EnemyControler enemy) => enemy.GetComponent<SkeletonAnimation>()!;

    /// <summary>A static trap box under (0, 0) whose top face is at y = 0, with a first child holding two collider parts and a plain child.</summary>
    private static (GameObject Trap, Collider2D[] Parts) Trap(ActorRig rig, string tag)
    {
        // The box is centred at y = -10.5 and one unit high, so its top face is at y = -10, far
        // below the player's head at the origin.
        var trap = rig.Runtime.CreateObject("Trap");
        trap.Tag = tag;
        trap.Transform.Position = new Vector3(0f, -10.5f, 0f);
        trap.AddComponent<BoxCollider2D>().Size = new Vector2(4f, 1f);
        var holder = trap.CreateChild("Parts");
        var parts = new Collider2D[2];
        for (var i = 0; i < 2; i++)
        {
            var part = holder.CreateChild("Part " + i);
            // The parts lie at x = -1.5 and 1.5, three units below the trap's centre, out of the
            // enemy's way. They exist so that a test can check which collisions a death switches
            // off.
            part.Transform.LocalPosition = new Vector3(i * 3f - 1.5f, -3f, 0f);
            parts[i] = part.AddComponent<CircleCollider2D>();
        }
        holder.CreateChild("Plain");
        return (trap, parts);
    }

    /// <summary>
    /// The enemy's box is 0.4 high, so its bottom reaches -10.05 and overlaps the trap's top by
    /// 0.05.
    /// </summary>
    private static void Land(EnemyControler enemy) => enemy.Transform.Position = new Vector3(0f, -9.85f, 0f);

    /// <summary>
    /// Raises the bottom to -7.2, clear of the trap, so that the next landing counts as a new
    /// contact.
    /// </summary>
    private static void Lift(EnemyControler enemy) => enemy.Transform.Position = new Vector3(0f, -7f, 0f);

    [Fact]
    public void A_trap_contact_that_began_before_Play_logs_false_and_spares_the_enemy_and_one_after_Play_kills_it()
    {
        using var rig = new ActorRig();
        var enemy = rig.Enemy(x: 0f, y: -7f);
        var (_, parts) = Trap(rig, "Pyke");
        // With the enemy counting itself in on the first step, the total is 2, and its death must
        // leave 1.
        rig.Menu.RemainItems++;
        rig.Step();
        Land(enemy);
        rig.Step(2);
        Assert.Contains("info: False", rig.Log);
        Assert.Equal("idle", ActorRig.Playing(SkeletonOf(enemy)));

        // Play while the contact lasts: no new contact begins, so the enemy lives on.
        rig.Menu.Play();
        rig.Step(10);
        Assert.Equal("idle", ActorRig.Playing(SkeletonOf(enemy)));
        Assert.DoesNotContain("info: True", rig.Log);

        Lift(enemy);
        rig.Step(2);
        Land(enemy);
        rig.Step(2);

        Assert.Contains("info: True", rig.Log);
        Assert.Equal("die", ActorRig.Playing(SkeletonOf(enemy)));
        Assert.Equal(1, rig.Menu.RemainItems);
        var own = enemy.GetComponent<Collider2D>()!;
        var physics = Physics2DSystem.Of(rig.Runtime);
        // After the death, both collider parts under the trap's first child must ignore the
        // enemy's own collider.
        Assert.All(parts, part => Assert.True(physics.IsCollisionIgnored(part, own)));
    }

    [Theory]
    [InlineData("Trap", true)]
    [InlineData("KillCharacter", true)]
    [InlineData("Ground", false)]
    public void Only_deadly_tags_kill_after_Play(string tag, bool dies)
    {
        using var rig = new ActorRig();
        var enemy = rig.Enemy(x: 0f, y: -7f);
        Trap(rig, tag);
        rig.Menu.RemainItems++;
        rig.Step();
        rig.Menu.Play();
        Land(enemy);
        rig.Step(2);

        Assert.Equal(dies ? "die" : "idle", ActorRig.Playing(SkeletonOf(enemy)));
        // The log line tells a contact that was judged deadly from one that was ignored, apart
        // from the animation.
        Assert.Equal(dies, rig.Log.Contains("info: True"));
    }

    [Fact]
    public void A_second_death_does_nothing()
    {
        using var rig = new ActorRig();
        var enemy = rig.Enemy();
        var drop = rig.Runtime.CreateObject("Coin");
        drop.Transform.Position = new Vector3(2f, 3f, 0f);
        drop.SetActive(false);
        enemy.ItemsOnDie = new[] { drop };
        rig.Menu.RemainItems += 2;
        rig.Step();
        // Two added here plus the enemy itself make 3, so a single counted death leaves 2.
        var before = rig.Menu.RemainItems;

        enemy.Die(true);
        var effectPlace = rig.HitFX.Transform.Position;
        // The drop and the effect are put into states that a second death would visibly undo: it
        // would wake the drop and move the effect back to (2, 3).
        drop.SetActive(false);
        rig.HitFX.Transform.Position = new Vector3(9f, 9f, 0f);
        enemy.Die(false);

        Assert.Equal(before - 1, rig.Menu.RemainItems);
        // The second call passes the other direction, so a death that ran twice would show die2
        // here.
        Assert.Equal(new[] { "die" }, ActorRig.Track(SkeletonOf(enemy)));
        Assert.Equal(new Vector3(2f, 3f, 0f), effectPlace);
        Assert.False(drop.ActiveSelf);
        Assert.Equal(new Vector3(9f, 9f, 0f), rig.HitFX.Transform.Position);
    }

    /// <summary>
    /// A hit from the right plays die, otherwise die2, and only loops belonging to that animation
    /// follow. The third case has no loops to queue, and the fourth shows that a missing loop is
    /// skipped while a later one is still found.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { "dieloop", "die_loop", "die2loop", "die2_loop" }, new[] { "die", "dieloop", "die_loop" })]
    [InlineData(false, new[] { "dieloop", "die_loop", "die2loop", "die2_loop" }, new[] { "die2", "die2loop", "die2_loop" })]
    [InlineData(true, new string[0], new[] { "die" })]
    [InlineData(false, new[] { "die2_loop" }, new[] { "die2", "die2_loop" })]
    public void The_death_plays_once_then_queues_the_loops_the_skeleton_holds_in_order(bool hitFromRight, string[] loops, string[] track)
    {
        using var rig = new ActorRig();
        var enemy = rig.Enemy(loops: loops);
        rig.Menu.RemainItems++;
        rig.Step();

        enemy.Die(hitFromRight);

        Assert.Equal(track, ActorRig.Track(SkeletonOf(enemy)));
        var entry = SkeletonOf(enemy).AnimationState.GetCurrent(0)!;
        Assert.False(entry.Loop);
        // Every queued entry must loop, whereas the death itself must not. With nothing queued the
        // body doesn't run.
        for (entry = entry.Next; entry is not null; entry = entry.Next) Assert.True(entry.Loop);
    }

    [Fact]
    public void Drops_wake_only_at_death_and_fall_through_their_own_enemy()
    {
        using var rig = new ActorRig();
        var enemy = rig.Enemy(x: 0f, y: -7f);
        enemy.GetComponent<Rigidbody2D>()!.BodyType = RigidbodyType2D.Static;
        var drop = rig.Runtime.CreateObject("Coin");
        drop.Transform.Position = new Vector3(0f, -6f, 0f);
        drop.AddComponent<Rigidbody2D>();
        drop.AddComponent<BoxCollider2D>().Size = new Vector2(0.2f, 0.2f);
        drop.SetActive(false);
        enemy.ItemsOnDie = new[] { drop };
        rig.Menu.RemainItems++;
        // Half a second with a living enemy shows that the drop stays asleep until the death.
        rig.Step(30);
        Assert.False(drop.ActiveSelf);

        enemy.Die(true);
        Assert.True(drop.ActiveSelf);
        rig.HitFX.SetActive(false);
        rig.Step(60);

        // The enemy's 0.4-unit box spans y -7.2 to -6.8: a drop that collided with it would rest above -6.8.
        Assert.True(drop.Transform.Position.Y < -7.5f, $"the drop stopped at {drop.Transform.Position.Y}");
    }

    [Fact]
    public void The_shared_hit_effect_restarts_at_the_first_drop_or_without_drops_where_the_enemy_stands()
    {
        using var rig = new ActorRig();
        var withDrop = rig.Enemy(x: 4f, y: 4f);
        var drop = rig.Runtime.CreateObject("Coin");
        drop.Transform.Position = new Vector3(1f, 2f, 0f);
        drop.SetActive(false);
        withDrop.ItemsOnDie = new[] { drop };
        var bare = rig.Enemy(x: -4f, y: 3f);
        rig.Menu.RemainItems++;
        var enables = 0;
        // The effect object starts inactive, so the counter sees no enabling before the first
        // death.
        rig.HitFX.AddComponent<EnableCounter>().Enabling += () => enables++;
        rig.Step();

        withDrop.Die(true);
        Assert.True(rig.HitFX.ActiveSelf);
        Assert.Equal(new Vector3(1f, 2f, 0f), rig.HitFX.Transform.Position);
        bare.Die(false);

        // The effect is still active when the second enemy dies, so a count of 2 means it was
        // switched off and on again, not just moved.
        Assert.Equal(2, enables);
        Assert.Equal(new Vector3(-4f, 3f, 0f), rig.HitFX.Transform.Position);
    }

    [Fact]
    public void Celebrating_blocks_scaring_a_dead_enemy_keeps_its_death_and_a_struck_celebrating_enemy_still_dies()
    {
        using var rig = new ActorRig();
        var dead = rig.Enemy(x: 4f);
        var living = rig.Enemy(x: -4f);
        rig.Menu.RemainItems++;
        rig.Step();
        dead.Die(true);

        // Losing the level makes the living enemy play win, and the Scare call that follows must
        // not replace it.
        rig.Menu.LevelFailed();
        living.Scare();

        Assert.Equal(new[] { "die" }, ActorRig.Track(SkeletonOf(dead)));
        Assert.Equal("win", ActorRig.Playing(SkeletonOf(living)));
        var remaining = rig.Menu.RemainItems;
        living.Die(false);
        Assert.Equal("die2", ActorRig.Playing(SkeletonOf(living)));
        // A celebrating enemy still counts as alive, so its death lowers the remaining count as
        // usual.
        Assert.Equal(remaining - 1, rig.Menu.RemainItems);
    }

    [Fact]
    public void An_enemy_counts_itself_in_joins_the_enemy_list_and_takes_the_shared_hit_effect()
    {
        using var rig = new ActorRig();
        var enemy = rig.Enemy();
        // The enemy replaces an effect assigned in the scene with the one lent by the rig's
        // spawner, even though that spawner is disabled.
        enemy.Hit = rig.Runtime.CreateObject("Designer's effect");
        rig.Step();

        Assert.Equal(1, rig.Menu.RemainItems);
        Assert.Same(enemy, Assert.Single(rig.Menu.Enemys));
        Assert.Same(rig.HitFX, enemy.Hit);
    }

    [Fact]
    public void An_enemy_destroyed_by_a_reload_stops_listening_to_Play()
    {
        using var rig = new ActorRig();
        var firstLoad = EnemyOfTheFirstLoad(rig);

        rig.Runtime.LoadScene(0);
        // A few frames let the engine's per-frame lists drop the objects of the old scene.
        rig.Step(3);
        rig.Menu.Play();
        // The second collection reclaims whatever became unreachable only once the finalizers had
        // run.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        // Only the class-wide play event could still hold it: a handler left behind keeps the dead enemy reachable.
        Assert.False(firstLoad.IsAlive, "the enemy of the first load is still held after the reload");
    }

    // Kept out of the test's own frame so that no local of the test holds the enemy. It has no collider: the
    // physics system may hold on to the colliders of destroyed objects, which is not what this test is about.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static WeakReference EnemyOfTheFirstLoad(ActorRig rig)
    {
        // Built by hand because the rig's Enemy helper goes through Thing, which adds a box
        // collider.
        var go = rig.Runtime.CreateObject("Enemy");
        go.Tag = "Enemy";
        go.AddComponent<SkeletonAnimation>().Data = ActorRig.Skeleton("enemy", ActorRig.EnemyAnimations);
        var enemy = go.AddComponent<EnemyControler>();
        // The enemy must live through its first frame, or the reload would destroy one that had
        // never started.
        rig.Step();
        // A weak reference doesn't keep its target alive, so the caller can watch the enemy
        // without holding it.
        return new WeakReference(enemy);
    }
}
