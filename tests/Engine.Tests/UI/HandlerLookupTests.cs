using System.Numerics;
using Engine.Testing;
using Engine.UI;

namespace Engine.Tests.UI;

// Which object and which of its components a press, release and click reach. Screen 540 x 960 with the default
// canvas: the canvas centre is pixel (270, 480), where every box here sits.
public class HandlerLookupTests
{
    private readonly List<string> events = new();

    private LabelledProbe Labelled(GameObject go, string label)
    {
        var probe = go.AddComponent<LabelledProbe>();
        probe.Label = label;
        probe.Events = events;
        return probe;
    }

    [Fact]
    public void Every_handler_on_the_object_gets_the_event_in_component_order_and_other_components_are_passed_over()
    {
        using var game = new HeadlessGame(rt =>
        {
            var canvas = rt.CreateCanvas("Canvas");
            var box = UiBuild.ImageBox(canvas.GameObject, "Box", Vector2.Zero, new Vector2(200f, 100f));
            Labelled(box.GameObject, "first");
            box.GameObject.AddComponent<CanvasGroup>();
            Labelled(box.GameObject, "second");
        });
        game.Click(270f, 480f);

        Assert.Equal(["first:down", "second:down", "first:up", "second:up", "first:click", "second:click"], events);
    }

    // A disabled handler neither receives the event nor makes its object the target: the event goes on to the
    // ancestors, unless another enabled handler on the object takes it.
    [Theory]
    [InlineData(false, "outer:down outer:up outer:click")]
    [InlineData(true, "other:down other:up other:click")]
    public void A_disabled_handler_is_passed_over(bool enabledSibling, string expected)
    {
        using var game = new HeadlessGame(rt =>
        {
            var canvas = rt.CreateCanvas("Canvas");
            var outer = UiBuild.ImageBox(canvas.GameObject, "Outer", Vector2.Zero, new Vector2(400f, 200f));
            Labelled(outer.GameObject, "outer");
            var inner = UiBuild.ImageBox(outer.GameObject, "Inner", Vector2.Zero, new Vector2(200f, 100f));
            Labelled(inner.GameObject, "disabled").Enabled = false;
            if (enabledSibling) Labelled(inner.GameObject, "other");
        });
        game.Click(270f, 480f);

        Assert.Equal(expected, string.Join(' ', events));
    }

    [Fact]
    public void Each_event_is_looked_up_by_its_own_interface_when_a_component_implements_several()
    {
        ClickProbe? inner = null;
        EventProbe? outer = null;
        using var game = new HeadlessGame(rt =>
        {
            var canvas = rt.CreateCanvas("Canvas");
            var outerBox = UiBuild.ImageBox(canvas.GameObject, "Outer", Vector2.Zero, new Vector2(400f, 200f));
            outer = outerBox.GameObject.AddComponent<EventProbe>();
            var innerBox = UiBuild.ImageBox(outerBox.GameObject, "Inner", Vector2.Zero, new Vector2(200f, 100f));
            inner = innerBox.GameObject.AddComponent<ClickProbe>();
        });
        game.PointerMove(10f, 10f);
        game.Step();
        game.Click(270f, 480f);

        // Down and click stop at the inner object, which implements them; up and enter are not its interfaces.
        Assert.Equal(["Inner:down", "Inner:click"], inner!.Events);
        Assert.Equal(["Outer:enter", "Outer:up"], outer!.Events);
    }

    [Fact]
    public void A_handler_added_after_the_scene_started_takes_the_next_press()
    {
        GameObject? inner = null;
        using var game = new HeadlessGame(rt =>
        {
            var canvas = rt.CreateCanvas("Canvas");
            var outer = UiBuild.ImageBox(canvas.GameObject, "Outer", Vector2.Zero, new Vector2(400f, 200f));
            Labelled(outer.GameObject, "outer");
            inner = UiBuild.ImageBox(outer.GameObject, "Inner", Vector2.Zero, new Vector2(200f, 100f)).GameObject;
        });
        game.Click(270f, 480f);
        Labelled(inner!, "added");
        game.Step();
        game.Click(270f, 480f);

        Assert.Equal(["outer:down", "outer:up", "outer:click", "added:down", "added:up", "added:click"], events);
    }
}
