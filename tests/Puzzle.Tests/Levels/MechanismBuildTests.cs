/*
 * Reads one level text with a piece for each mechanism, builds it into a template in a bare
 * headless game and looks the pieces up by name under the root. One test checks the template's
 * tags, joints, effects and colliders; the other instantiates it, fires the clone's switch and
 * checks that the clone's own door and saw react while the template stays as built.
 */
using System.Numerics;
using Engine;
using Engine.Testing;
using PuzzleContent;

namespace Puzzle.Tests.Levels;

public class MechanismBuildTests
{
    /// <summary>
    /// The order of the pieces matters to both tests: a piece's name starts with its index from
    /// zero, as in "02 saw", and a switch names its targets by the same index, so [3, 2] means the
    /// door and the saw.
    /// </summary>
    private const string Text = """
        {"name": "Mechanisms", "start": [0, -2.62], "pieces": [
          {"kind": "food", "at": [0, 1]},
          {"kind": "switch", "at": [-2, -3.2], "targets": [3, 2]},
          {"kind": "saw", "at": [0, 0], "to": [1, 0], "radius": 0.4, "duration": 1.5},
          {"kind": "door", "at": [1, 1], "size": [0.3, 1.5], "to": [1, 3]},
          {"kind": "bomb", "at": [0, 3], "rope": 2},
          {"kind": "stone", "at": [1, 3]},
          {"kind": "tnt", "at": [2, 3]},
          {"kind": "clouds", "at": [-2, 4], "count": 3, "gap": 2, "speed": 2},
          {"kind": "rope", "at": [-1, 4], "links": 2, "holds": "stone"}
        ]}
        """;

    [Fact]
    public void TheMechanismsCarryTheTagsBodiesAndEffectsTheRulesReactTo()
    {
        var level = LevelFileReader.Read(Text, "m.json", out var error)!;
        Assert.Null(error);
        using var game = new HeadlessGame();
        var root = LevelBuilder.BuildTemplate(game.Runtime, level);
        GameObject Piece(string name) => root.Transform.Find(name)!.GameObject;

        var saw = Piece("02 saw");
        Assert.Equal("Pyke", saw.Tag);
        Assert.Equal(new Vector3(1f, 0f, 0f), saw.GetComponent<Saw>()!.line!.GetPosition(1));
        Assert.Equal(1.5f, saw.GetComponent<Saw>()!.duration);
        Assert.NotNull(saw.GetComponent<Saw>()!.graphic);

        var door = Piece("03 door").GetComponent<Door>()!;
        Assert.Equal("Ground", door.door!.GameObject.Tag);
        // The target is an offset from where the door stands: from (1, 1) to (1, 3) gives (0, 2,
        // 0).
        Assert.Equal(new Vector3(0f, 2f, 0f), door.targetPos);

        var bomb = Piece("04 bomb");
        Assert.Equal("Trap", bomb.Tag);
        var blast = bomb.GetComponent<Bomb>()!.HitEffect!;
        // The blast lies outside the bomb, which hides itself before showing it.
        Assert.False(blast.Transform.IsChildOf(bomb.Transform));
        Assert.False(blast.ActiveSelf);
        Assert.NotNull(blast.GetComponent<ParticleBurst>());
        Assert.Equal("Rope", Piece("04 bomb rope link 2").Tag);
        // Assert.Same compares references, so the bomb must hang from this very link and not from
        // another body like it.
        Assert.Same(Piece("04 bomb rope link 2").GetComponent<Rigidbody2D>(), bomb.GetComponent<HingeJoint2D>()!.ConnectedBody);

        Assert.Equal("Trap", Piece("05 stone").Tag);
        Assert.NotNull(Piece("05 stone").GetComponent<Stone>()!.HitEffect);
        // A stone placed on its own has no hinge to hold it up, while the one held by piece 8 is
        // found under the rope's name and needs the hit effect as well.
        Assert.Null(Piece("05 stone").GetComponent<HingeJoint2D>());
        Assert.NotNull(Piece("08 rope stone").GetComponent<Stone>()!.HitEffect);

        var tnt = Piece("06 tnt");
        Assert.NotNull(tnt.GetComponent<TNT>());
        // The TNT needs at least one trigger box and one solid box, so both kinds are looked for,
        // in whatever order they were added.
        Assert.Contains(tnt.GetComponents<BoxCollider2D>(), c => c.IsTrigger);
        Assert.Contains(tnt.GetComponents<BoxCollider2D>(), c => !c.IsTrigger);

        var clouds = Piece("07 clouds").GetComponent<CloudContainer>()!;
        Assert.Equal(3, clouds.clouds.Length);
        Assert.Equal(3, clouds.speeds.Length);
    }

    [Fact]
    public void AClonedLevelsSwitchOpensTheClonedDoorAndTurnsOffTheClonedSaw()
    {
        var level = LevelFileReader.Read(Text, "m.json", out _)!;
        using var game = new HeadlessGame();
        var template = LevelBuilder.BuildTemplate(game.Runtime, level);
        // The food looks for the flow controller of a real puzzle scene, which this bare game has not.
        template.Transform.Find("00 food")!.GameObject.SetActive(false);
        var clone = game.Runtime.Instantiate(template);
        game.Step();

        var press = clone.GetComponentInChildren<Switch>()!;
        // One listener for each of the two targets, the door and the saw.
        Assert.Equal(2, press.evt.ListenerCount);
        press.evt.Invoke();
        // The door moves over time, so it gets 1.2 seconds to arrive before its position is
        // compared exactly.
        game.StepSeconds(1.2f);

        Assert.False(clone.Transform.Find("02 saw")!.GameObject.ActiveSelf);
        Assert.Equal(new Vector3(0f, 2f, 0f), clone.GetComponentInChildren<Door>()!.door!.LocalPosition);
        // Listeners still bound to the template's pieces would move these instead of the clone's,
        // and the next copy would start with its door open.
        Assert.True(template.Transform.Find("02 saw")!.GameObject.ActiveSelf);
        Assert.Equal(Vector3.Zero, template.GetComponentInChildren<Door>()!.door!.LocalPosition);
    }
}
