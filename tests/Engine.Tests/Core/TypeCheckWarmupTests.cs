namespace Engine.Tests.Core;

public class TypeCheckWarmupTests
{
    // The engine's own component types are always there to check, whatever the entry assembly (here the test host).
    [Fact]
    public async Task The_warm_up_checks_the_engines_component_types_on_a_worker_and_finishes()
    {
        var checks = await TypeCheckWarmup.Start().WaitAsync(TimeSpan.FromSeconds(30));

        Assert.InRange(checks, 1000, 8192);
    }
}
