/*
 * Checks a list that doubles its room when full and, once more than three quarters full, asks a
 * queue to make the next, larger array ahead of time. Most tests pass in a queue of their own, so
 * they decide whether the spare is made before the growth, late or never; the last two use the
 * thread pool. A growth that finds its spare ready must allocate nothing on the adding thread,
 * which is measured with that thread's allocation counter around a single Add. In every case the
 * values must survive in order.
 */
namespace Engine.Tests.Memory;

public class GrowingListTests
{
    // Work items handed to the queue are kept here and run only when the test says: the worker made by hand.
    private sealed class HeldQueue
    {
        /// <summary>
        /// One entry for each request by the list, so the count shows how often it asked.
        /// </summary>
        public List<IThreadPoolWorkItem> Items { get; } = new();

        public void Queue(IThreadPoolWorkItem item) => Items.Add(item);

        // Runs the last item on another thread, as the pool would, and waits for it.
        public void RunLastElsewhere()
        {
            var item = Items[^1];
            // The allocation counter is kept per thread, so an array made here is not charged to
            // the test's thread. Join ensures that the work has ended before the test goes on.
            var worker = new Thread(item.Execute);
            worker.Start();
            worker.Join();
        }
    }

    [Fact]
    public void Growth_keeps_every_value_in_order_and_doubles_the_room()
    {
        var held = new HeldQueue();
        var list = new GrowingList<int>(0, held.Queue);
        var rooms = new List<int>();
        for (var i = 0; i < 1000; i++)
        {
            list.Add(i * 3);
            // Notes a capacity when it differs from the last one noted, which gives the sequence
            // of growths.
            if (rooms.Count == 0 || rooms[^1] != list.Capacity) rooms.Add(list.Capacity);
        }

        Assert.Equal(1000, list.Count);
        Assert.Equal(Enumerable.Range(0, 1000).Select(i => i * 3), list);
        // An empty list starts with room for 4 and doubles from there; 1000 values end in 1024.
        Assert.Equal(new[] { 4, 8, 16, 32, 64, 128, 256, 512, 1024 }, rooms);
    }

    [Fact]
    public void A_spare_made_elsewhere_is_taken_at_the_growth_and_the_growth_allocates_nothing()
    {
        var held = new HeldQueue();
        var list = new GrowingList<long>(64, held.Queue);
        for (var i = 0; i < 48; i++) list.Add(i);
        Assert.Empty(held.Items); // three quarters full is not yet past three quarters

        // The 49th value passes the mark of 48, three quarters of 64, and triggers the request.
        list.Add(48);
        list.Add(49);
        Assert.Single(held.Items); // asked once, however many values follow
        Assert.False(list.SpareReady);
        held.RunLastElsewhere();
        Assert.True(list.SpareReady);
        while (list.Count < 64) list.Add(list.Count);

        // The list is now exactly full, so the next Add must grow it. Nothing else may stand
        // between the two readings, or its allocations would be counted too.
        var before = GC.GetAllocatedBytesForCurrentThread();
        list.Add(64);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(128, list.Capacity);
        // The growth used up the spare, and 65 of 128 is too few to ask for another.
        Assert.False(list.SpareReady);
        Assert.Equal(Enumerable.Range(0, 65).Select(i => (long)i), list);
    }

    [Fact]
    public void Without_its_spare_ready_the_list_grows_in_place_and_a_late_spare_too_short_is_let_go()
    {
        var held = new HeldQueue();
        var list = new GrowingList<int>(64, held.Queue);
        // The 49th value asks for a spare and the 65th needs it, but the held item has not run, so
        // the list makes its own array.
        for (var i = 0; i < 65; i++) list.Add(i);

        // The worker never ran: the list did not wait for it.
        Assert.Equal(128, list.Capacity);
        Assert.Equal(Enumerable.Range(0, 65), list);
        Assert.Single(held.Items);

        // The spare asked for at 64 arrives now, too short for the list's next growth: it is asked again, larger.
        held.RunLastElsewhere();
        // The 97th value passes 96, three quarters of 128. The late spare was meant for the growth
        // to 128 and cannot serve the one to 256, hence the second request.
        for (var i = 65; i < 97; i++) list.Add(i);
        Assert.Equal(2, held.Items.Count);
        held.RunLastElsewhere();
        while (list.Count < 128) list.Add(list.Count);

        var before = GC.GetAllocatedBytesForCurrentThread();
        list.Add(128);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(256, list.Capacity);
        Assert.Equal(Enumerable.Range(0, 129), list);
    }

    [Fact]
    public void Shortening_keeps_the_room_and_lengthening_again_gives_default_values_not_old_ones()
    {
        // This queue drops every request, so the list has to work without ever getting a spare.
        var list = new GrowingList<int>(0, _ => { });
        for (var i = 1; i <= 10; i++) list.Add(i);
        list.SetCount(4);
        Assert.Equal(new[] { 1, 2, 3, 4 }, list);
        Assert.Equal(16, list.Capacity);

        // The two regained places held 5 and 6 before the list was shortened, so they must be
        // cleared.
        list.SetCount(6);
        Assert.Equal(new[] { 1, 2, 3, 4, 0, 0 }, list);

        list.RemoveAt(1);
        Assert.Equal(new[] { 1, 3, 4, 0, 0 }, list);
        list.RemoveAt(list.Count - 1);
        Assert.Equal(new[] { 1, 3, 4, 0 }, list);
        // Indexing from the end follows the count, not the room of 16.
        Assert.Equal(0, list[^1]);
        Assert.Equal(4, list[^2]);

        list.Clear();
        Assert.Empty(list);
        Assert.Equal(16, list.Capacity);
        // The room is still 16, but an index is checked against the count, which is 0.
        Assert.Throws<ArgumentOutOfRangeException>(() => list[0]);
        Assert.Throws<ArgumentOutOfRangeException>(() => list.SetCount(-1));
    }

    [Fact]
    public void On_the_thread_pool_a_spare_racing_the_growth_is_either_taken_whole_or_not_at_all()
    {
        // A few additions after the ask the list fills: the worker may publish before, during or after the growth.
        for (var round = 0; round < 2000; round++)
        {
            var list = new GrowingList<int>(64);
            for (var i = 0; i < 65; i++) list.Add(i);
            Assert.Equal(128, list.Capacity);
            for (var i = 65; i < 300; i++) list.Add(i);
            // Growth goes from 64 through 128 and 256 to 512, whichever side wins each race.
            Assert.Equal(512, list.Capacity);
            for (var i = 0; i < list.Count; i++)
            {
                // A spare taken half filled would show as a wrong value here. The message is built
                // only on a mismatch, since the rounds read 600,000 values.
                if (list[i] != i) Assert.Fail($"round {round}: value {i} is {list[i]}");
            }
        }
    }

    [Fact]
    public void On_the_thread_pool_a_growth_with_its_spare_ready_allocates_nothing()
    {
        var list = new GrowingList<float>(256);
        // 200 values pass the mark of 192, three quarters of 256, so the pool has been asked.
        for (var i = 0; i < 200; i++) list.Add(i);
        // The deadline turns a spare that never comes into a failed assertion instead of an
        // endless wait.
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (!list.SpareReady && DateTime.UtcNow < deadline) Thread.Sleep(1);
        Assert.True(list.SpareReady, "the pool made no spare within 30 s");
        while (list.Count < 256) list.Add(list.Count);

        var before = GC.GetAllocatedBytesForCurrentThread();
        list.Add(256);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(512, list.Capacity);
        Assert.Equal(Enumerable.Range(0, 257).Select(i => (float)i), list);
    }
}
