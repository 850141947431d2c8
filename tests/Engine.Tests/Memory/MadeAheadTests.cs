/*
 * Checks the object that has one item made in advance by a factory and handed out later. Ask
 * queues a work item through the given delegate, executing that item runs the factory, and Take
 * hands the result out once or gives null without waiting. Two tests collect the work items in a
 * list to decide when making happens; the last uses the thread pool.
 */
namespace Engine.Tests.Memory;

public class MadeAheadTests
{
    [Fact]
    public void An_object_asked_for_is_taken_once_it_is_made_and_asking_again_makes_another()
    {
        var items = new List<IThreadPoolWorkItem>();
        var made = 0;
        var ahead = new MadeAhead<object>(() => new { Number = ++made }, items.Add);

        Assert.Null(ahead.Take());
        ahead.Ask();
        ahead.Ask();
        Assert.Single(items); // one at a time
        Assert.Null(ahead.Take()); // asked but not made: the taker does not wait

        // Made on another thread and taken on this one; Join ensures making has ended before
        // IsReady is read.
        var worker = new Thread(items[0].Execute);
        worker.Start();
        worker.Join();
        Assert.True(ahead.IsReady);
        var first = ahead.Take();
        Assert.NotNull(first);
        Assert.Null(ahead.Take());

        ahead.Ask();
        Assert.Equal(2, items.Count);
        items[1].Execute();
        Assert.NotSame(first, ahead.Take());
    }

    [Fact]
    public void A_factory_that_fails_leaves_nothing_ready_and_a_later_ask_tries_again()
    {
        var items = new List<IThreadPoolWorkItem>();
        var fail = true;
        var ahead = new MadeAhead<string>(() => fail ? throw new InvalidOperationException("no") : "made", items.Add);

        ahead.Ask();
        // Execute must swallow the factory's exception, or it would surface here and end the test.
        items[0].Execute();
        Assert.False(ahead.IsReady);
        Assert.Null(ahead.Take());

        fail = false;
        ahead.Ask();
        items[1].Execute();
        Assert.Equal("made", ahead.Take());
    }

    [Fact]
    public void On_the_thread_pool_the_made_object_is_handed_over()
    {
        var ahead = new MadeAhead<int[]>(() => Enumerable.Range(0, 1000).ToArray());
        ahead.Ask();
        // Polling is bounded, so a lost work item fails the NotNull check instead of hanging the
        // run.
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (!ahead.IsReady && DateTime.UtcNow < deadline) Thread.Sleep(1);

        var taken = ahead.Take();

        Assert.NotNull(taken);
        Assert.Equal(Enumerable.Range(0, 1000), taken);
    }
}
