/*
 * Checks how an enemy's animation answers a trigger circle on one of its child objects. Each test
 * builds enemy and zone through ScaredEnemy, steps once so that the components start, then brings
 * the head or some other object into the circle and out again, reading the enemy's playing
 * animation after stepping. Positions are set directly, so an entry or exit is only noticed on a
 * following step.
 */
using System.Numerics;
using Engine;

namespace Puzzle.Tests.Actors;

public class EnemyScareTests
{
    /// <summary>
    /// The radius of 1.5 is wider than the offset of 1 the tests use, so the circle can be entered
    /// without the head striking the enemy's body.
    /// </summary>
    private static (EnemyControler Enemy, EnemyScare Zone) ScaredEnemy(ActorRig rig, string tag)
    {
        var enemy = rig.Enemy(tag);
        var zone = enemy.GameObject.CreateChild("Zone");
        zone.AddComponent<CircleCollider2D>().IsTrigger = true;
        zone.GetComponent<CircleCollider2D>()!.Radius = 1.5f;
        return (enemy, zone.AddComponent<EnemyScare>());
    }

    [Theory]
    [InlineData("Enemy", false, "scare")]
    [InlineData("Enemy", true, "scare")]
    [InlineData("EnemyMega", false, "idle")]
    [InlineData("EnemyMega", true, "scare")]
    public void The_head_near_an_enemy_scares_it_a_mega_one_only_as_a_rocket_and_leaving_always_calms(string tag, bool rocket, string near)
    {
        using var rig = new ActorRig();
        var (enemy, zone) = ScaredEnemy(rig, tag);
        var skeleton = enemy.GetComponent<SkeletonAnimation>()!;
        rig.Step();
        // Nothing in the test assigns enemyScare, so the components must have linked themselves by
        // now.
        Assert.Same(zone, enemy.enemyScare);
        // Set before the touch, because the answer on entry depends on the form the head has at
        // that moment.
        rig.Head.IsRocket = rocket;

        rig.Touch(enemy.GameObject, 1f);
        rig.Step();
        Assert.Equal(near, ActorRig.Playing(skeleton));

        // A marker pose shows that leaving sets "idle" whether or not the head scared it.
        skeleton.AnimationState.SetAnimation(0, "die2", true);
        enemy.Transform.Position = new Vector3(5f, 5f, 0f);
        rig.Step();
        Assert.Equal("idle", ActorRig.Playing(skeleton));
        // The zone only scares: the enemy was never struck.
        Assert.Equal(1, rig.Menu.RemainItems);
    }

    [Fact]
    public void A_celebrating_enemy_is_neither_scared_nor_calmed_by_its_zone()
    {
        using var rig = new ActorRig();
        var (enemy, _) = ScaredEnemy(rig, "Enemy");
        var skeleton = enemy.GetComponent<SkeletonAnimation>()!;
        rig.Step();
        // Celebrating comes before the first contact, so "win" must survive both the entry and the
        // exit.
        enemy.Celebrate();

        rig.Touch(enemy.GameObject, 1f);
        rig.Step();
        Assert.Equal("win", ActorRig.Playing(skeleton));
        enemy.Transform.Position = new Vector3(5f, 5f, 0f);
        rig.Step();
        Assert.Equal("win", ActorRig.Playing(skeleton));
    }

    [Theory]
    [InlineData("Item")] // a food item
    [InlineData("Untagged")] // a stone
    [InlineData("Enemy")] // another enemy's body
    public void Only_the_head_scares_or_calms_an_enemy_through_its_zone(string tag)
    {
        using var rig = new ActorRig();
        var (enemy, _) = ScaredEnemy(rig, "Enemy");
        var skeleton = enemy.GetComponent<SkeletonAnimation>()!;
        var thing = rig.Thing("Thing", tag, x: -5f, y: -5f);
        // A kinematic body takes part in contacts but is not pulled by gravity, so the thing stays
        // where the test puts it.
        thing.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        rig.Step();

        thing.Transform.Position = enemy.Transform.Position + new Vector3(1f, 0f, 0f);
        rig.Step(2);
        Assert.Equal("idle", ActorRig.Playing(skeleton));

        // A marker pose shows that the thing leaving does not calm the enemy either.
        skeleton.AnimationState.SetAnimation(0, "die2", true);
        thing.Transform.Position = new Vector3(-5f, -5f, 0f);
        rig.Step(2);
        Assert.Equal("die2", ActorRig.Playing(skeleton));
    }
}
