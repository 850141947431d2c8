/*
 * Exercises DesignerEvent on its own, without a rig: raising, binding during a raise, copying with
 * replaced targets, and clearing. The listeners write to a list or a counter, which shows who ran
 * and in what order.
 */
namespace Puzzle.Tests.Hazards;

public class DesignerEventTests
{
    private sealed class Target(string name)
    {
        public string Name { get; } = name;
    }

    [Fact]
    public void Raising_an_event_without_listeners_does_nothing()
    {
        var evt = new DesignerEvent();

        evt.Invoke();

        Assert.Equal(0, evt.ListenerCount);
    }

    [Fact]
    public void A_listener_bound_while_raising_runs_from_the_next_raise()
    {
        var evt = new DesignerEvent();
        var calls = new List<string>();
        evt.AddListener(() =>
        {
            calls.Add("outer");
            // Each raise binds another inner listener. The one bound by the second raise would
            // first run in a third, so "inner" appears just once below.
            evt.AddListener(() => calls.Add("inner"));
        });

        evt.Invoke();
        Assert.Equal(new[] { "outer" }, calls);
        evt.Invoke();

        Assert.Equal(new[] { "outer", "outer", "inner" }, calls);
    }

    [Fact]
    public void A_copy_calls_the_remapped_targets_and_keeps_plain_listeners()
    {
        var original = new Target("original");
        var replacement = new Target("copy");
        var evt = new DesignerEvent();
        var calls = new List<string>();
        // The listener works on the target it is handed rather than on a captured variable, which
        // is what lets the copy call it with the replacement.
        evt.AddListener(original, t => calls.Add(t.Name));
        evt.AddListener(() => calls.Add("plain"));

        var copy = evt.Copy(t => ReferenceEquals(t, original) ? replacement : t);
        copy.Invoke();
        evt.Invoke();

        Assert.Equal(new[] { "copy", "plain", "original", "plain" }, calls);
    }

    [Fact]
    public void Removing_every_listener_leaves_a_silent_event()
    {
        var evt = new DesignerEvent();
        var raised = 0;
        evt.AddListener(() => raised++);

        evt.RemoveAllListeners();
        evt.Invoke();

        Assert.Equal(0, raised);
    }
}
