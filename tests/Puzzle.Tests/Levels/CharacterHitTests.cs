using System.Numerics;

namespace Puzzle.Tests.Levels;

/// <summary>A struck character shows its hit effect where it was struck, as every shipped character carries one.</summary>
public class CharacterHitTests
{
    [Fact]
    public void CuttingTheRopeOverTheFriendShowsItsHitWhereTheStoneStruck()
    {
        using var run = new PuzzleRun(p => p.SetInt("LevelNo", LevelFiles.Number("10-pick-the-rope.json")));
        var driver = new RouteDriver(run);
        driver.PressPlay();
        var character = run.Runtime.FindObjectOfType<CharacterController>()!;
        var hit = character.Hit!;
        Assert.False(hit.ActiveSelf);

        driver.Attempt(new[] { new[] { new Vector2(0f, 1.8f), new Vector2(0f, 2.9f), new Vector2(-1.45f, 2.9f) } });
        Assert.True(driver.Wait(() => run.Lost, 240));
        Assert.False(character.GameObject.ActiveSelf);
        Assert.True(hit.ActiveInHierarchy, "the hit effect shows when the character is struck");
        // The stone falls on the character's head, above its feet on the ledge at (-1.7, -0.25).
        Assert.InRange(hit.Transform.Position.X, -2.3f, -1.1f);
        Assert.InRange(hit.Transform.Position.Y, -0.3f, 1.2f);
    }
}
