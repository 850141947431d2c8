/*
 * Checks that Trap and Rocket components stay active and log nothing while a falling "Enemy" box
 * really lands on the trap; the rocket stands apart, untouched.
 */
using Engine;

namespace Puzzle.Tests.Hazards;

public class MarkerTests
{
    [Fact]
    public void A_trap_and_a_rocket_do_nothing_in_a_level()
    {
        using var rig = new HazardRig();
        var trap = rig.Box("Trap", "Trap", 0f, 0f).AddComponent<Trap>();
        var rocket = rig.Box("Rocket", "Untagged", 3f, 0f).AddComponent<Rocket>();
        var faller = rig.Faller("Enemy", 0f, 1f);

        rig.Seconds(1f);

        Assert.NotEmpty(faller.Points);
        Assert.True(trap.GameObject.ActiveSelf);
        Assert.True(rocket.GameObject.ActiveSelf);
        Assert.Empty(rig.Log);
    }
}
