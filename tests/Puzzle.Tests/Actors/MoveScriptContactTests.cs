/*
 * Checks what the head does on contact with enemies, spikes, food, the drill, ground and ropes.
 * Each test places its objects in an ActorRig, steps once to start them, calls Touch to bring one
 * into contact and steps again so that the contact is handled. Animations and flags are read right
 * after that step, while the win or loss panel is read half a second or more later, because it
 * opens with a delay. Tests that need the level to go on raise RemainItems first.
 */
using System.Numerics;
using Engine;

namespace Puzzle.Tests.Actors;

public class MoveScriptContactTests
{
    /// <summary>
    /// Thirty steps to half a second puts one step at 1/60 s.
    /// </summary>
    private const int FramesPerHalfSecond = 30;

    [Fact]
    public void Touching_a_mega_enemy_outside_rocket_form_plays_the_spike_reaction_flashes_red_retracts_and_fails()
    {
        using var rig = new ActorRig();
        var mega = rig.Enemy("EnemyMega");
        // Six points give the retraction something to take back. A neck at its rest length of two
        // would pass the later count check without moving.
        rig.Trail(6);
        rig.Step();
        rig.Touch(mega.GameObject);
        rig.Step();

        Assert.Equal(new[] { "touchspike", "touchspikeloop" }, ActorRig.Track(rig.HeadSkeleton));
        // The list pattern confirms that two entries are queued before Next is followed. Only the
        // second one has to loop, so the head stays in the reaction.
        Assert.True(ActorRig.Track(rig.HeadSkeleton) is [_, _] && rig.HeadSkeleton.AnimationState.GetCurrent(0)!.Next!.Loop);
        Assert.Equal(Color.Red, rig.HeadMaterial.Color);
        Assert.Equal(Color.Red, rig.Neck.StartColor);
        Assert.Equal(Color.Red, rig.Neck.EndColor);
        Assert.True(rig.Head.punchMoveDelay);
        // The enemy lives on and celebrates the lost level.
        Assert.Equal("win", ActorRig.Playing(mega.GetComponent<SkeletonAnimation>()!));

        // Half a second is enough for both the loss panel and the retraction from six points to
        // two.
        rig.Step(FramesPerHalfSecond);
        Assert.True(rig.Menu.LossPanel.ActiveSelf);
        Assert.Equal(2, rig.Neck.PositionCount);
        // A full second more lets the red flash run out, and shows that no win follows the loss.
        rig.Step(2 * FramesPerHalfSecond);
        Assert.Equal(Color.White, rig.HeadMaterial.Color);
        Assert.Equal(Color.White, rig.Neck.StartColor);
        Assert.False(rig.Menu.WinPanel.ActiveSelf);
    }

    [Fact]
    public void The_drill_makes_a_rocket_that_kills_a_mega_enemy_and_turns_back_to_normal()
    {
        using var rig = new ActorRig();
        var drill = rig.Thing("Drill", "Item_Drill", trigger: true);
        var mega = rig.Enemy("EnemyMega", x: -5f);
        rig.Menu.RemainItems++; // another item keeps the level from being won
        rig.Step();
        rig.Touch(drill);
        rig.Step();
        Assert.False(drill.ActiveSelf);
        Assert.True(rig.Head.IsRocket);
        Assert.Equal(new[] { "ConvertToRocket", "fly_rocket" }, ActorRig.Track(rig.HeadSkeleton));

        // The same mega enemy would fail the level outside rocket form, so this touch depends on
        // the drill having been taken first. The hit uses the rocket up.
        rig.Touch(mega.GameObject);
        rig.Step();

        Assert.False(rig.Head.IsRocket);
        Assert.Equal(new[] { "ConvertToNormal", "fly" }, ActorRig.Track(rig.HeadSkeleton));
        Assert.Equal("die", ActorRig.Playing(mega.GetComponent<SkeletonAnimation>()!));
        // Of the enemy and the extra item only the extra one is left.
        Assert.Equal(1, rig.Menu.RemainItems);
        // A loss would show after half a second, so waiting a whole one proves that none is on its
        // way.
        rig.Step(2 * FramesPerHalfSecond);
        Assert.False(rig.Menu.LossPanel.ActiveSelf);
        Assert.Equal(Color.White, rig.HeadMaterial.Color);
    }

    /// <summary>
    /// The sign of the offset picks the death animation, and zero belongs with the negative side: 0
    /// gives "die", while 0.1 gives "die2".
    /// </summary>
    [Theory]
    [InlineData(-0.1f, "die")]
    [InlineData(0f, "die")]
    [InlineData(0.1f, "die2")]
    public void An_enemy_at_or_left_of_the_head_is_hit_from_the_right(float offset, string death)
    {
        using var rig = new ActorRig();
        var enemy = rig.Enemy();
        // Without this the only enemy's death would win the level, and the head would not be back
        // at "idle" below.
        rig.Menu.RemainItems++;
        rig.Step();
        rig.Touch(enemy.GameObject, offset);
        rig.Step();

        Assert.Equal(death, ActorRig.Playing(enemy.GetComponent<SkeletonAnimation>()!));
        Assert.False(rig.Head.IsRocket);
        Assert.Equal("idle", ActorRig.Playing(rig.HeadSkeleton));
    }

    [Fact]
    public void A_solid_spike_collision_flashes_retracts_and_fails_without_the_spike_animations()
    {
        // Head and spike are both solid here, so the contact arrives as a collision and not as a
        // trigger.
        using var rig = new ActorRig(solidHead: true);
        var spike = rig.Thing("Spike", "Pyke");
        rig.Trail(4);
        rig.Step();
        rig.Touch(spike);
        rig.Step();

        // The head keeps "idle" although it was hit, so the red colour and the flag below are what
        // prove that the contact was handled.
        Assert.Equal("idle", ActorRig.Playing(rig.HeadSkeleton));
        Assert.Equal(Color.Red, rig.HeadMaterial.Color);
        Assert.True(rig.Head.punchMoveDelay);
        rig.Step(FramesPerHalfSecond);
        Assert.True(rig.Menu.LossPanel.ActiveSelf);
        Assert.Equal(2, rig.Neck.PositionCount);
        // Going from four points to two takes two pull-back steps, so the flag has long been
        // cleared by this time.
        Assert.False(rig.Head.punchMoveDelay);
    }

    [Theory]
    [InlineData("Pyke")]
    [InlineData("KillCharacter")]
    public void A_spike_trigger_plays_the_spike_reaction_and_fails(string tag)
    {
        using var rig = new ActorRig();
        // Made as a trigger, unlike the solid spike above, which is why the spike animations are
        // expected here.
        var spike = rig.Thing("Spike", tag, trigger: true);
        rig.Step();
        rig.Touch(spike);
        rig.Step();

        Assert.Equal(new[] { "touchspike", "touchspikeloop" }, ActorRig.Track(rig.HeadSkeleton));
        rig.Step(FramesPerHalfSecond);
        Assert.True(rig.Menu.LossPanel.ActiveSelf);
    }

    [Fact]
    public void Food_is_eaten_and_counted_and_the_last_of_it_wins_the_level()
    {
        using var rig = new ActorRig();
        var apple = rig.Thing("Apple", "Item", trigger: true);
        apple.CreateChild("Picture").AddComponent<SpriteRenderer>();
        apple.AddComponent<Candy>();
        rig.Step();
        // The test never sets the count, so the food itself must have been counted during start.
        Assert.Equal(1, rig.Menu.RemainItems);

        rig.Touch(apple);
        rig.Step();

        Assert.False(apple.ActiveSelf);
        Assert.Equal(0, rig.Menu.RemainItems);
        // The celebration starts with the last bite, and the panel follows within half a second.
        Assert.Equal("win", ActorRig.Playing(rig.HeadSkeleton));
        rig.Step(FramesPerHalfSecond);
        Assert.True(rig.Menu.WinPanel.ActiveSelf);
    }

    /// <summary>
    /// The cases cross the order of the two contacts with the kind of spike, since a solid spike
    /// and a trigger one are handled differently.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(false, true)]
    public void Eating_the_last_food_while_touching_a_spike_ends_the_level_one_way_only(bool spikeFirst, bool solidSpike)
    {
        using var rig = new ActorRig(solidHead: solidSpike);
        // The spike is solid exactly when the head is, so the pair always meets in one way, as a
        // collision or as a trigger.
        GameObject Spike() => rig.Thing("Spike", "Pyke", trigger: !solidSpike);
        GameObject Apple()
        {
            var apple = rig.Thing("Apple", "Item", trigger: true);
            apple.CreateChild("Picture").AddComponent<SpriteRenderer>();
            apple.AddComponent<Candy>();
            return apple;
        }
        // Which contact is reported first follows the order the objects were made in.
        GameObject spike, food;
        if (spikeFirst) (spike, food) = (Spike(), Apple());
        else (food, spike) = (Apple(), Spike());
        rig.Trail(4);
        rig.Step();

        // No step lies between the two touches, so spike and food are both met in the same step.
        rig.Touch(spike);
        rig.Touch(food);
        rig.Step();
        // Read straight after the contacts and compared later with the panel that opens, so a head
        // that celebrates a lost level is caught.
        var celebrating = ActorRig.Playing(rig.HeadSkeleton) == "win";
        rig.Step(2 * FramesPerHalfSecond);

        // Two unequal flags mean that exactly one panel is open: neither both nor none.
        Assert.NotEqual(rig.Menu.WinPanel.ActiveSelf, rig.Menu.LossPanel.ActiveSelf);
        var won = rig.Menu.WinPanel.ActiveSelf;
        Assert.Equal(won, celebrating);
        Assert.Equal(won, ActorRig.Playing(rig.HeadSkeleton) == "win");
        if (won) Assert.Equal(Color.White, rig.HeadMaterial.Color);
        // The bite and the spike both pull the head back whatever the outcome.
        Assert.Equal(2, rig.Neck.PositionCount);
    }

    [Fact]
    public void The_ground_pulls_the_head_back()
    {
        using var rig = new ActorRig();
        var ground = rig.Thing("Ground", "Ground");
        rig.Trail(5);
        rig.Step();
        rig.Touch(ground);
        rig.Step();
        Assert.True(rig.Head.punchMoveDelay);
        // The pull-back drops one point a step, so five points need three steps to reach two: 5,
        // 4, 3, 2.
        rig.Step(3);

        Assert.Equal(2, rig.Neck.PositionCount);
        Assert.Equal(Vector3.Zero, rig.Head.Transform.LocalPosition);
        Assert.False(rig.Menu.LossPanel.ActiveSelf);
    }

    [Fact]
    public void Touching_a_rope_disables_its_hinge_and_the_held_body_falls()
    {
        using var rig = new ActorRig();
        var rope = rig.Thing("Rope", "Rope", trigger: true);
        var body = rope.AddComponent<Rigidbody2D>();
        var hinge = rope.AddComponent<HingeJoint2D>();
        // Ten steps with the hinge working show the height at which it holds the body, to compare
        // with after the touch.
        rig.Step(10);
        var held = rope.Transform.Position.Y;

        rig.Touch(rope);
        rig.Step(20);

        Assert.False(hinge.Enabled);
        // The margin of 0.1 tells a real fall from a small settling movement.
        Assert.True(body.Position.Y < held - 0.1f, $"the rope stayed at {body.Position.Y}");
    }

    [Theory]
    [InlineData("Enemy", false)]
    [InlineData("EnemyMega", true)]
    [InlineData("Rope", false)]
    public void An_enemy_or_rope_tag_without_its_component_is_reported_and_changes_nothing(string tag, bool rocket)
    {
        using var rig = new ActorRig();
        var thing = rig.Thing("Prop", tag, trigger: true);
        rig.Step();
        // The mega case needs rocket form, because outside it the touch leads to the spike
        // reaction and a loss, whether or not the enemy component matters.
        rig.Head.IsRocket = rocket;
        rig.Touch(thing);
        rig.Step();

        Assert.Contains(rig.Log, line => line.StartsWith("warning: MoveScript: 'Prop' is tagged \"" + tag + "\""));
        // The rocket form must not be spent on an object that cannot be killed.
        Assert.Equal(rocket, rig.Head.IsRocket);
        Assert.Equal("idle", ActorRig.Playing(rig.HeadSkeleton));
        Assert.True(thing.ActiveSelf);
        // The wait matters, as a wrongly started loss would open its panel only after a delay.
        rig.Step(FramesPerHalfSecond);
        Assert.False(rig.Menu.LossPanel.ActiveSelf);
    }
}
