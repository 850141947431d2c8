/*
 * Drives the TNT hazard through an ActorRig: what touches its trigger box, which death animation
 * an enemy then plays and whether the explosive vanishes. The enemy tests share one path: build
 * the rig, place the explosive and the enemies apart, step once, move them onto the box with
 * Bring, step again, then read animation, active state and item count. The first step matters,
 * because contact has to begin as an entry and not exist from the start.
 */
using System.Numerics;
using Engine;
using Puzzle.Tests.Actors;

namespace Puzzle.Tests.Hazards;

public class TNTTests
{
    private const float TntX = -5f;
    private const float TntY = 5f;

    private static ActorRig Rig()
    {
        var rig = new ActorRig();
        rig.Runtime.Time.FixedDeltaTime = HazardRig.Step;
        return rig;
    }

    /// <summary>A static trigger box far from the head; enemies are brought onto it.</summary>
    private static TNT Tnt(ActorRig rig) => rig.Thing("TNT", "Untagged", trigger: true, x: TntX, y: TntY).AddComponent<TNT>();

    /// <summary>
    /// Reads the animation name from the enemy's own skeleton; the tests tell a living enemy
    /// ("idle") from a dead one ("die" or "die2") by this name alone.
    /// </summary>
    private static string? Playing(EnemyControler enemy) => ActorRig.Playing(enemy.GetComponent<SkeletonAnimation>()!);

    /// <summary>
    /// Sets the position directly, so contact shows only after the next rig.Step(). The sign of dx
    /// puts the enemy left or right of the box's centre.
    /// </summary>
    private static void Bring(EnemyControler enemy, float dx) => enemy.Transform.Position = new Vector3(TntX + dx, TntY + 0.3f, 0f);

    /// <summary>
    /// The side decides the animation: an enemy to the right (dx 0.2) plays "die2", while one to
    /// the left or exactly level (dx -0.2 or 0) plays "die".
    /// </summary>
    [Theory]
    [InlineData("Enemy", 0f, "die")]
    [InlineData("Enemy", -0.2f, "die")]
    [InlineData("Enemy", 0.2f, "die2")]
    [InlineData("EnemyMega", 0f, "die")]
    [InlineData("EnemyMega", 0.2f, "die2")]
    public void An_enemy_entering_the_explosive_dies_from_the_side_of_the_explosive_and_the_explosive_vanishes(string tag, float dx, string death)
    {
        using var rig = Rig();
        var tnt = Tnt(rig);
        var enemy = rig.Enemy(tag, x: TntX, y: TntY + 3f);
        rig.Menu.RemainItems++; // another item keeps the level from being won
        rig.Step();

        Bring(enemy, dx);
        rig.Step();

        Assert.Equal(death, Playing(enemy));
        Assert.False(tnt.GameObject.ActiveSelf);
        // The extra item and the enemy made 2; the death took one off.
        Assert.Equal(1, rig.Menu.RemainItems);
    }

    [Fact]
    public void An_explosive_kills_before_Play_too()
    {
        using var rig = Rig();
        Tnt(rig);
        var enemy = rig.Enemy(x: TntX, y: TntY + 3f);
        rig.Menu.RemainItems++;
        rig.Step();

        Bring(enemy, 0f);
        rig.Step();

        Assert.Equal("die", Playing(enemy));
    }

    [Fact]
    public void An_explosive_touching_an_enemy_already_dead_still_vanishes_and_the_enemy_dies_once()
    {
        using var rig = Rig();
        var tnt = Tnt(rig);
        var enemy = rig.Enemy(x: TntX, y: TntY + 3f);
        rig.Menu.RemainItems += 2;
        rig.Step();
        enemy.Die(false);
        // The count was 3, two extra items and the enemy, so this death has already been paid for.
        // A second one would bring it to 1.
        Assert.Equal(2, rig.Menu.RemainItems);

        Bring(enemy, 0f);
        rig.Step();

        Assert.False(tnt.GameObject.ActiveSelf);
        // Die(false) chose "die2", whereas a kill by the explosive at dx 0 would play "die"; the
        // unchanged name shows that the contact did not kill again.
        Assert.Equal("die2", Playing(enemy));
        Assert.Equal(2, rig.Menu.RemainItems);
    }

    [Fact]
    public void Two_enemies_entering_in_one_step_lose_only_one_of_them()
    {
        using var rig = Rig();
        var tnt = Tnt(rig);
        var first = rig.Enemy(x: TntX, y: TntY + 3f);
        var second = rig.Enemy(x: TntX + 3f, y: TntY + 3f);
        rig.Menu.RemainItems++;
        rig.Step();

        Bring(first, 0f);
        Bring(second, 0.1f);
        rig.Step();

        // Which of the two dies is left open, since it depends on the order in which contacts are
        // reported. The count agrees: 1 extra + 2 enemies - 1 death = 2.
        Assert.Single(new[] { first, second }, enemy => Playing(enemy) != "idle");
        Assert.False(tnt.GameObject.ActiveSelf);
        Assert.Equal(2, rig.Menu.RemainItems);
    }

    [Theory]
    [InlineData("Character")]
    [InlineData("Ground")]
    [InlineData("Trap")]
    public void Other_tags_leave_the_explosive_in_place(string tag)
    {
        using var rig = Rig();
        var tnt = Tnt(rig);
        var other = rig.Thing("Other", tag, x: TntX, y: TntY + 3f);
        other.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        // The probe records what entered the trigger. Without it the test would also pass if the
        // two objects had never touched.
        var probe = tnt.GameObject.AddComponent<ContactProbe>();
        rig.Step();

        other.Transform.Position = new Vector3(TntX, TntY + 0.3f, 0f);
        rig.Step();

        Assert.Contains("Other", probe.Triggers);
        Assert.True(tnt.GameObject.ActiveSelf);
    }

    [Fact]
    public void An_enemy_tag_without_an_enemy_warns_and_leaves_the_explosive_in_place()
    {
        using var rig = Rig();
        var tnt = Tnt(rig);
        var impostor = rig.Thing("Impostor", "Enemy", x: TntX, y: TntY + 3f);
        // The impostor has the tag and a body but no EnemyControler, so the tag check passes and
        // the component lookup finds nothing.
        impostor.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        rig.Step();

        impostor.Transform.Position = new Vector3(TntX, TntY + 0.3f, 0f);
        rig.Step();

        Assert.True(tnt.GameObject.ActiveSelf);
        Assert.Contains("warning: TNT 'TNT' touched 'Impostor', tagged \"Enemy\" but without an EnemyControler: nothing happens.", rig.Log);
    }
}
