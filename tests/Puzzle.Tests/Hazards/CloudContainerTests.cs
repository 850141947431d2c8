/*
 * Runs rows of clouds through simulated time and checks where CloudContainer moves them and which
 * warnings it logs. Build fills the component's arrays before a frame has run, so a test can still
 * change them first, as the missing-cloud test does. The tests then step the rig and compare world
 * positions or log lines. Clouds and speeds are paired by index, and a pass lasts ten seconds
 * times the speed value.
 */
using System.Numerics;
using Engine;

namespace Puzzle.Tests.Hazards;

public class CloudContainerTests
{
    private static CloudContainer Build(HazardRig rig, float[] speeds, params float[] startX)
    {
        var row = rig.Runtime.CreateObject("Clouds");
        // The row stands at x = 2 so that world and local x differ: a pass to local -8 would end
        // at world -6 and fail the tests.
        row.Transform.Position = new Vector3(2f, 0f, 0f);
        var container = row.AddComponent<CloudContainer>();
        container.clouds = startX.Select((x, i) =>
        {
            var cloud = row.CreateChild("Cloud " + i).Transform;
            cloud.Position = new Vector3(x, 3f + i, 1f);
            return cloud;
        }).ToArray();
        container.speeds = speeds;
        return container;
    }

    [Fact]
    public void A_cloud_with_factor_0_5_takes_5_s_per_pass_to_world_x_minus_8_then_starts_again_from_its_place()
    {
        using var rig = new HazardRig();
        var clouds = Build(rig, new[] { 0.5f }, 4f);
        var cloud = clouds.clouds[0];

        rig.Seconds(2.5f);
        // The default easing (ease-out quadratic) has covered three quarters of the 12 units at half time.
        Assert.Equal(-5f, cloud.Position.X, 3);
        Assert.Equal(3f, cloud.Position.Y);
        Assert.Equal(1f, cloud.Position.Z);

        // Stops one frame short of the full 5 s, when the cloud is still about 0.0001 units from
        // -8; one more frame puts it back at its start.
        rig.Seconds(2.5f - HazardRig.Step);
        Assert.Equal(-8f, cloud.Position.X, 2);

        rig.Frames();
        Assert.Equal(4f, cloud.Position.X, 3);

        rig.Seconds(5f);
        Assert.Equal(4f, cloud.Position.X, 3);
    }

    [Theory]
    [InlineData(0.5f, 5f)]
    [InlineData(1f, 10f)]
    [InlineData(2f, 20f)]
    public void A_larger_value_is_a_slower_pass(float speed, float passSeconds)
    {
        using var rig = new HazardRig();
        // Cloud 0 has a quick 1 s pass, so cloud 1 can only be at 4 - 0.75 * 12 = -5 at its own
        // half time if it uses the speed at its own index.
        var clouds = Build(rig, new[] { 0.1f, speed }, 0f, 4f);

        rig.Seconds(passSeconds / 2f);

        Assert.Equal(-5f, clouds.clouds[1].Position.X, 2);
    }

    [Fact]
    public void A_cloud_without_a_speed_stays_still_and_warns()
    {
        using var rig = new HazardRig();
        var clouds = Build(rig, new[] { 0.5f }, 4f, 1f);

        rig.Seconds(2.5f);

        Assert.Equal(-5f, clouds.clouds[0].Position.X, 3);
        Assert.Equal(1f, clouds.clouds[1].Position.X);
        Assert.Contains("warning: CloudContainer 'Clouds' has no speed for cloud 1 ('Cloud 1'): give it one in speeds; it stays still.", rig.Log);
    }

    [Fact]
    public void A_missing_cloud_is_skipped_with_a_warning()
    {
        using var rig = new HazardRig();
        var clouds = Build(rig, new[] { 0.5f, 0.5f }, 4f, 4f);
        clouds.clouds[0] = null!;

        rig.Seconds(2.5f);

        Assert.Equal(-5f, clouds.clouds[1].Position.X, 3);
        Assert.Contains("warning: CloudContainer 'Clouds' has no cloud at index 0: it is skipped.", rig.Log);
    }

    [Fact]
    public void A_negative_speed_keeps_its_cloud_still_and_warns()
    {
        using var rig = new HazardRig();
        var clouds = Build(rig, new[] { -1f }, 4f);

        rig.Seconds(1f);

        Assert.Equal(4f, clouds.clouds[0].Position.X);
        Assert.Contains("warning: CloudContainer 'Clouds' has the speed -1 for cloud 0 ('Cloud 0'): it stays still.", rig.Log);
    }

    [Fact]
    public void Extra_speeds_are_ignored()
    {
        using var rig = new HazardRig();
        var clouds = Build(rig, new[] { 0.5f, 3f, 7f }, 4f);

        rig.Seconds(2.5f);

        Assert.Equal(-5f, clouds.clouds[0].Position.X, 3);
        Assert.Empty(rig.Warnings);
    }
}
