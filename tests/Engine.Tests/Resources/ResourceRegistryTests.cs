/*
 * Checks resources that ResourceRegistry builds on another thread as soon as they are registered,
 * and how Load hands over their value or their error.
 */
namespace Engine.Tests.Resources;

public class ResourceRegistryTests
{
    [Fact]
    public void AResourceBuiltAheadIsBuiltOnceAwayFromTheCallerAndLoadsAsAnyOther()
    {
        var resources = new ResourceRegistry();
        var builtOn = -1;
        var builds = 0;
        using var built = new ManualResetEventSlim();

        resources.RegisterBuiltAhead("Sounds/Music", () =>
        {
            builtOn = Environment.CurrentManagedThreadId;
            Interlocked.Increment(ref builds);
            built.Set();
            return "loop";
        });

        // Built before anything asked for it.
        Assert.True(built.Wait(TimeSpan.FromSeconds(10)));
        Assert.Equal("loop", resources.Load<string>("Sounds/Music"));
        Assert.Same(resources.Load<string>("Sounds/Music"), resources.LoadRequired<string>("Sounds/Music"));
        Assert.Equal(1, builds);
        Assert.NotEqual(Environment.CurrentManagedThreadId, builtOn);
    }

    [Fact]
    public void AFailedBuildAheadThrowsItsOwnErrorAtTheLoad()
    {
        var resources = new ResourceRegistry();

        resources.RegisterBuiltAhead<string>("Sounds/Broken", () => throw new InvalidOperationException("no notes"));

        // Assert.Throws wants this exact type, so an AggregateException wrapped around the error
        // by a task would fail here.
        Assert.Equal("no notes", Assert.Throws<InvalidOperationException>(() => resources.Load<string>("Sounds/Broken")).Message);
    }
}
