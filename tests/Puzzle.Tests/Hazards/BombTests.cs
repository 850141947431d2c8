/*
 * Checks what a bomb does when something touches it, using real contacts from the physics in
 * HazardRig. Each test places a bomb at the origin, drops a tagged faller on it or moves the head
 * into it, and steps frames. The faller or head records its own contact points, which tell whether
 * a touch happened and where the effect should appear.
 */
using System.Numerics;
using Engine;

namespace Puzzle.Tests.Hazards;

public class BombTests
{
    private static Bomb Bomb(HazardRig rig, GameObject? effect)
    {
        // The bomb's own tag is a neutral one; the tag of whatever touches it decides.
        var bomb = rig.Box("Bomb", "Untagged", 0f, 0f).AddComponent<Bomb>();
        bomb.HitEffect = effect;
        return bomb;
    }

    [Theory]
    [InlineData("Character")]
    [InlineData("Enemy")]
    public void A_bomb_struck_by_a_falling_actor_vanishes_at_once_and_shows_its_effect_at_the_contact_point_on_z_0(string tag)
    {
        using var rig = new HazardRig();
        var effect = rig.Effect("Burst");
        var bomb = Bomb(rig, effect.GameObject);
        var faller = rig.Faller(tag, 0.1f, 1.5f);

        // Stops at the first frame with a contact, so the asserts see the bomb in that very frame;
        // the limit of 120 keeps a miss from looping forever.
        for (var frame = 0; frame < 120 && faller.Points.Count == 0; frame++) rig.Frames();

        Assert.Single(faller.Points);
        Assert.False(bomb.GameObject.ActiveSelf);
        Assert.True(effect.GameObject.ActiveSelf);
        Assert.Equal(1, effect.Starts);
        var at = effect.Transform.LocalPosition;
        Assert.Equal(faller.Last.X, at.X, 4);
        Assert.Equal(faller.Last.Y, at.Y, 4);
        Assert.Equal(0f, at.Z);
        // The contact lies on the bomb's top face.
        Assert.Equal(0.5f, at.Y, 1);
    }

    [Fact]
    public void A_bomb_struck_by_the_head_vanishes_and_bursts_where_the_head_touched_it()
    {
        using var rig = new HazardRig();
        var effect = rig.Effect("Burst");
        var bomb = Bomb(rig, effect.GameObject);
        var head = rig.Head(3f, 0f);
        rig.Frames();

        // Moved straight into overlap, so the contact arises in the next frame without a fall.
        head.Transform.Position = new Vector3(0.7f, 0f, 0f);
        rig.Frames();

        var probe = head.GetComponent<ContactProbe>()!;
        Assert.False(bomb.GameObject.ActiveSelf);
        Assert.True(effect.GameObject.ActiveSelf);
        var at = effect.Transform.LocalPosition;
        Assert.Equal(new Vector3(probe.Last.X, probe.Last.Y, 0f), at);
        // The head overlaps the bomb's right face at x = 0.5 by 0.05.
        Assert.InRange(at.X, 0.44f, 0.51f);
    }

    /// <summary>
    /// Tags must match whole and in case: "EnemyMega" is not "Enemy", and "player" is not "Player",
    /// which does set off a bomb below.
    /// </summary>
    [Theory]
    [InlineData("Ground")]
    [InlineData("Item")]
    [InlineData("Trap")]
    [InlineData("EnemyMega")]
    [InlineData("player")]
    public void A_bomb_touched_by_any_other_tag_stays(string tag)
    {
        using var rig = new HazardRig();
        var effect = rig.Effect("Burst");
        var bomb = Bomb(rig, effect.GameObject);
        var faller = rig.Faller(tag, 0f, 1.5f);

        rig.Seconds(1f);

        // Proves the faller really reached the bomb; without a touch the remaining checks would
        // pass for nothing.
        Assert.NotEmpty(faller.Points);
        Assert.True(bomb.GameObject.ActiveSelf);
        Assert.False(effect.GameObject.ActiveSelf);
        Assert.Equal(0, effect.Starts);
    }

    [Fact]
    public void A_bomb_bursts_once_even_when_struck_again()
    {
        using var rig = new HazardRig();
        var effect = rig.Effect("Burst");
        var bomb = Bomb(rig, effect.GameObject);
        // Two actors fall from the same height on either side of the centre, so both are over the
        // bomb when it bursts.
        rig.Faller("Enemy", -0.2f, 1.5f);
        rig.Faller("Character", 0.2f, 1.5f);

        rig.Seconds(1f);

        Assert.False(bomb.GameObject.ActiveSelf);
        Assert.Equal(1, effect.Starts);
    }

    [Fact]
    public void A_bomb_without_an_effect_still_vanishes_and_warns()
    {
        using var rig = new HazardRig();
        var bomb = Bomb(rig, null);
        rig.Faller("Player", 0f, 1.5f);

        rig.Seconds(1f);

        Assert.False(bomb.GameObject.ActiveSelf);
        Assert.Contains("warning: Bomb 'Bomb' has no HitEffect: it bursts without an effect.", rig.Log);
    }

    [Fact]
    public void A_bomb_holding_its_effect_inside_itself_warns_that_the_effect_is_hidden_with_it()
    {
        using var rig = new HazardRig();
        var bomb = Bomb(rig, null);
        var inside = bomb.GameObject.CreateChild("Burst");
        // Switched off beforehand, so its own flag being on afterwards shows that the bomb did
        // activate it.
        inside.SetActive(false);
        bomb.HitEffect = inside;
        rig.Faller("Enemy", 0f, 1.5f);

        rig.Seconds(1f);

        Assert.False(bomb.GameObject.ActiveSelf);
        Assert.True(inside.ActiveSelf);
        // An object is active in the hierarchy only if its parents are too, so the vanished bomb
        // hides the effect despite its own flag.
        Assert.False(inside.ActiveInHierarchy);
        Assert.Contains("warning: Bomb 'Bomb' holds its HitEffect 'Burst' inside itself, so the effect is hidden with it: place the effect outside the bomb.", rig.Log);
    }
}
