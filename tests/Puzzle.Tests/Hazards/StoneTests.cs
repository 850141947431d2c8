/*
 * Drops tagged boxes on a Stone and checks when its effect object is hidden, shown, moved and
 * started again. The helper makes a stone 3 wide with room for two boxes side by side.
 * ContactProbe on the boxes gives the real contact points to compare with, and EffectProbe counts
 * how often the effect comes alive. "Enemy" and "Character" boxes show the effect; the other tags
 * tried here do not.
 */
using System.Numerics;
using Engine;

namespace Puzzle.Tests.Hazards;

public class StoneTests
{
    /// <summary>
    /// Shares its name with the component type: a call is this helper, a type argument is the
    /// component. A null effect sets up the warning case.
    /// </summary>
    private static Stone Stone(HazardRig rig, GameObject? effect)
    {
        var stone = rig.Box("Stone", "Untagged", 0f, 0f, 3f, 1f).AddComponent<Stone>();
        stone.HitEffect = effect;
        return stone;
    }

    [Fact]
    public void The_first_frame_hides_the_effect()
    {
        using var rig = new HazardRig();
        var effect = rig.Effect("Impact", active: true);
        Stone(rig, effect.GameObject);

        rig.Frames();

        Assert.False(effect.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_stone_hit_twice_moves_its_effect_to_the_second_contact_without_starting_it_again()
    {
        using var rig = new HazardRig();
        var effect = rig.Effect("Impact");
        var stone = Stone(rig, effect.GameObject);
        var first = rig.Faller("Enemy", -1f, 1f);
        // Falls from higher up than the first box and 2 units to its right, so the two hits are
        // apart in both time and place.
        var second = rig.Faller("Character", 1f, 3f);

        // Steps until the first contact is recorded, at most 120 frames (2 s), so the checks see
        // the state right after the hit.
        for (var frame = 0; frame < 120 && first.Points.Count == 0; frame++) rig.Frames();
        Assert.Empty(second.Points);
        Assert.True(effect.GameObject.ActiveSelf);
        // The effect has no parent, so its local position equals the world contact point. It began
        // at z = 5, so the 0 shows that z is set too.
        Assert.Equal(new Vector3(first.Points[0].X, first.Points[0].Y, 0f), effect.Transform.LocalPosition);

        for (var frame = 0; frame < 120 && second.Points.Count == 0; frame++) rig.Frames();

        Assert.True(stone.GameObject.ActiveSelf);
        Assert.True(effect.GameObject.ActiveSelf);
        // The effect was still active at the second hit, so it only moved; switching it off and on
        // would count 2.
        Assert.Equal(1, effect.Starts);
        Assert.Equal(new Vector3(second.Points[0].X, second.Points[0].Y, 0f), effect.Transform.LocalPosition);
        Assert.True(effect.Transform.LocalPosition.X > 0.5f);
    }

    [Fact]
    public void An_effect_that_ended_starts_again_at_the_next_hit()
    {
        using var rig = new HazardRig();
        var effect = rig.Effect("Impact");
        Stone(rig, effect.GameObject);
        var first = rig.Faller("Enemy", -1f, 1f);
        for (var frame = 0; frame < 120 && first.Points.Count == 0; frame++) rig.Frames();
        // The level content ends the effect when it has shown.
        effect.GameObject.SetActive(false);

        var second = rig.Faller("Enemy", 1f, 1f);
        for (var frame = 0; frame < 120 && second.Points.Count == 0; frame++) rig.Frames();

        Assert.Equal(2, effect.Starts);
    }

    [Theory]
    [InlineData("Player")]
    [InlineData("Ground")]
    [InlineData("EnemyMega")]
    public void Other_tags_show_nothing(string tag)
    {
        using var rig = new HazardRig();
        var effect = rig.Effect("Impact");
        Stone(rig, effect.GameObject);
        var faller = rig.Faller(tag, 0f, 1f);

        rig.Seconds(1f);

        Assert.NotEmpty(faller.Points);
        Assert.False(effect.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_stone_without_an_effect_warns_once_and_stays()
    {
        using var rig = new HazardRig();
        var stone = Stone(rig, null);
        rig.Faller("Enemy", 0f, 1f);

        rig.Seconds(1f);

        Assert.True(stone.GameObject.ActiveSelf);
        // One warning in all, even though a box has also hit the stone.
        Assert.Single(rig.Warnings);
        Assert.Contains("warning: Stone 'Stone' has no HitEffect: its impacts show nothing.", rig.Log);
    }
}
