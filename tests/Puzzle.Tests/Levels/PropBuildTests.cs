/*
 * Builds a level of loose, hinged and hanging pieces into a template in a bare headless game, then
 * finds each piece by its index and kind to check its body, hinge, colliders and line points.
 * Nothing is stepped, so positions and joints are read just as the builder leaves them.
 */
using Engine;
using Engine.Testing;
using PuzzleContent;
using Smoothing;

namespace Puzzle.Tests.Levels;

public class PropBuildTests
{
    [Fact]
    public void TheLooseAndHingedPiecesCarryTheBodiesHingesAndLinesTheyNeed()
    {
        var level = LevelFileReader.Read("""
            {"name": "Props", "start": [0, -2.62], "pieces": [
              {"kind": "crate", "at": [0, 2]},
              {"kind": "crate", "at": [1, 2], "rope": 2},
              {"kind": "plank", "at": [-2, 0], "size": [2, 0.2], "pivot": -1, "limit": 80},
              {"kind": "door", "at": [1, 0], "size": [0.3, 1], "to": [1, 2]},
              {"kind": "plate", "at": [-1, -3], "targets": [3]},
              {"kind": "vine", "points": [[0, 4], [0.3, 3], [0, 2]]},
              {"kind": "rope", "at": [2, 4], "links": 2, "holds": "enemy"},
              {"kind": "rope", "at": [-2, 4], "links": 2, "holds": "food"}
            ]}
            """, "props.json", out var error)!;
        Assert.Null(error);
        using var game = new HeadlessGame();
        var root = LevelBuilder.BuildTemplate(game.Runtime, level);
        GameObject Piece(string name) => root.Transform.Find(name)!.GameObject;

        var crate = Piece("00 crate");
        Assert.Equal("Ground", crate.Tag);
        Assert.Equal(RigidbodyType2D.Dynamic, crate.GetComponent<Rigidbody2D>()!.BodyType);
        Assert.Null(crate.GetComponent<HingeJoint2D>());
        // With a rope the crate hangs by a hinge from the body of link 2; the crate before it has
        // no rope and so no hinge.
        Assert.Same(Piece("01 crate rope link 2").GetComponent<Rigidbody2D>(), Piece("01 crate").GetComponent<HingeJoint2D>()!.ConnectedBody);

        // The plank's middle lies a half length to the right of its pin, which is fixed in the world.
        var plank = Piece("02 plank");
        var hinge = plank.GetComponent<HingeJoint2D>()!;
        // The pin is at x = -2 and the plank is 2 long, so its middle is at -2 + 1 = -1, compared
        // to three decimals. The anchor, 1 to the left of the middle, leads back to the pin.
        Assert.Equal(-1f, plank.Transform.LocalPosition.X, 3);
        Assert.Equal((null, new System.Numerics.Vector2(-1f, 0f)), (hinge.ConnectedBody, hinge.Anchor));
        // The single limit of 80 becomes a range of the same size to either side.
        Assert.Equal((true, -80f, 80f), (hinge.UseLimits, hinge.LowerAngle, hinge.UpperAngle));

        var plate = Piece("04 plate").GetComponent<Puzzle.PressurePlate>()!;
        Assert.Equal(1, plate.evt.ListenerCount);
        // A cable runs from the plate to its door, and the vine is a smooth line: both drawn by the curved line renderer.
        Assert.NotNull(Piece("04 cable to 03").GetComponent<CurvedLineRenderer>());
        Assert.Equal(5, Piece("04 cable to 03").GetComponentsInChildren<CurvedLinePoint>().Count);
        // The vine has one line point for each of the three points in its text.
        Assert.Equal(3, Piece("05 vine").GetComponentsInChildren<CurvedLinePoint>().Count);

        var enemy = Piece("06 rope enemy");
        Assert.Equal("Enemy", enemy.Tag);
        Assert.Same(Piece("06 rope link 2").GetComponent<Rigidbody2D>(), enemy.GetComponent<HingeJoint2D>()!.ConnectedBody);
        var food = Piece("07 rope food");
        Assert.Equal("Item", food.Tag);
        // Food held by a rope needs a solid circle among its colliders, whatever triggers it also
        // has, and a body that does not spin.
        Assert.Contains(food.GetComponents<CircleCollider2D>(), c => !c.IsTrigger);
        Assert.True(food.GetComponent<Rigidbody2D>()!.FreezeRotation);
    }
}
