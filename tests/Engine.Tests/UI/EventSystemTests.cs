/*
 * Drives mouse and touch input through a headless game and compares the recorded events with an
 * exact, ordered list. Most tests build a small canvas, attach probes that write to the shared
 * events list, feed input and step the game, then assert. Input given to the game counts y
 * downwards from the top, while canvas offsets, event positions and Raycast count it upwards:
 * pointer y 450 is reported as 960 - 450 = 510.
 */
using System.Numerics;
using Engine.Testing;
using Engine.UI;

namespace Engine.Tests.UI;

// Screen 540 x 960 with the default canvas: one canvas unit is half a pixel, the canvas centre is pixel (270, 480).
public class EventSystemTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so this log and the click
    /// count start empty every time.
    /// </summary>
    private readonly List<string> events = new();
    private int clicks;

    private EventProbe Probe(GameObject go)
    {
        var probe = go.AddComponent<EventProbe>();
        // Replaces the probe's own list, so entries from different objects land in one log in the
        // order they happened.
        probe.Events = events;
        return probe;
    }

    // One probed button, 200 by 100 canvas units at the canvas centre, whose clicks are counted.
    private HeadlessGame OneButton() => new(rt =>
    {
        var canvas = rt.CreateCanvas("Canvas");
        var button = UiBuild.ButtonBox(canvas.GameObject, "Button", Vector2.Zero, new Vector2(200f, 100f));
        Probe(button.GameObject);
        button.OnClick.AddListener(() => clicks++);
    });

    [Fact]
    public void A_click_gives_enter_down_up_click_in_order_and_calls_the_listeners_once()
    {
        using var game = OneButton();
        // Parks the pointer off the button, which covers pixels x 220 to 320 and y 455 to 505, so
        // that the enter is caused by the click's own move.
        game.PointerMove(500f, 900f);
        game.Step();
        game.Click(270f, 480f);

        Assert.Equal(["Button:enter", "Button:down", "Button:up", "Button:click"], events);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_press_released_outside_gives_down_and_up_but_no_click()
    {
        using var game = OneButton();
        game.PointerMove(10f, 10f);
        game.Step();
        // Press and release get a step each, so the system sees the button held in one frame and
        // let go in another.
        game.PointerDown(270f, 480f);
        game.Step();
        // Pixel y 700 is far below the button's lower edge at 505.
        game.PointerUp(270f, 700f);
        game.Step();

        // The exit comes before the up, and the up still goes to the pressed button although the
        // pointer has left it.
        Assert.Equal(["Button:enter", "Button:down", "Button:exit", "Button:up"], events);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void A_non_interactable_button_neither_clicks_nor_shows_a_press_and_the_object_behind_gets_nothing()
    {
        Button? button = null;
        using var game = new HeadlessGame(rt =>
        {
            var canvas = rt.CreateCanvas("Canvas");
            // Lies under the whole button and carries the only probe, so an empty log means that
            // the disabled button stopped the pointer.
            var behind = UiBuild.ImageBox(canvas.GameObject, "Behind", Vector2.Zero, new Vector2(600f, 600f));
            Probe(behind.GameObject);
            button = UiBuild.ButtonBox(canvas.GameObject, "Button", Vector2.Zero, new Vector2(200f, 100f));
            button.Interactable = false;
            button.OnClick.AddListener(() => clicks++);
        });
        game.PointerDown(270f, 480f);
        game.Step();
        // Checked while the pointer is still down, when an enabled button would be showing its
        // press.
        Assert.Equal(button!.DisabledColor, button.Target!.Tint);
        game.PointerUp(270f, 480f);
        game.Step();

        Assert.Equal(0, clicks);
        Assert.Empty(events);
    }

    [Theory]
    [InlineData(false, true, 1f, "none")]   // a group that is not interactable: the button ignores it, nothing behind is reached
    [InlineData(true, false, 1f, "behind")] // a group that does not block raycasts: the pointer passes through
    [InlineData(true, true, 0f, "button")]  // alpha 0 alone still catches the pointer
    public void Groups_decide_who_gets_the_click(bool interactable, bool blocksRaycasts, float alpha, string expected)
    {
        var clicked = new List<string>();
        using var game = new HeadlessGame(rt =>
        {
            var canvas = rt.CreateCanvas("Canvas");
            // Created before the popup, so it is the lower sibling and gets the click only when
            // the popup lets the pointer through.
            var behind = UiBuild.ButtonBox(canvas.GameObject, "Behind", Vector2.Zero, new Vector2(600f, 600f));
            behind.OnClick.AddListener(() => clicked.Add("behind"));
            var popup = UiBuild.Box(canvas.GameObject, "Popup", Vector2.Zero, new Vector2(400f, 400f));
            // The group sits on the parent, so each case also shows that its settings reach the
            // button below it.
            var group = popup.GameObject.AddComponent<CanvasGroup>();
            group.Interactable = interactable;
            group.BlocksRaycasts = blocksRaycasts;
            group.Alpha = alpha;
            var button = UiBuild.ButtonBox(popup.GameObject, "Button", Vector2.Zero, new Vector2(200f, 100f));
            button.OnClick.AddListener(() => clicked.Add("button"));
        });
        game.Click(270f, 480f);

        // The word none stands for an empty list; any other value names the single button expected
        // to be clicked.
        Assert.Equal(expected == "none" ? Array.Empty<string>() : new[] { expected }, clicked);
    }

    [Fact]
    public void Later_siblings_and_higher_sort_orders_are_hit_first()
    {
        using var game = new HeadlessGame(rt =>
        {
            // Created first but given order 5, so its win over the other canvas must come from the
            // sort order and not from creation order.
            var top = rt.CreateCanvas("Top", sortOrder: 5);
            var topButton = UiBuild.ButtonBox(top.GameObject, "TopCanvasButton", new Vector2(0f, 400f), new Vector2(200f, 100f));
            Probe(topButton.GameObject);

            var canvas = rt.CreateCanvas("Canvas");
            // Both buttons fill the same rectangle; only Second, the later sibling, may appear in
            // the log.
            foreach (var name in new[] { "First", "Second" })
            {
                var button = UiBuild.ButtonBox(canvas.GameObject, name, Vector2.Zero, new Vector2(200f, 100f));
                Probe(button.GameObject);
            }
            // Shares its place with TopCanvasButton. An offset of 400 units up is 200 pixels, so
            // both are centred at pointer y 480 - 200 = 280.
            var under = UiBuild.ButtonBox(canvas.GameObject, "Under", new Vector2(0f, 400f), new Vector2(200f, 100f));
            Probe(under.GameObject);
        });
        game.PointerMove(0f, 0f);
        game.Step();
        game.Click(270f, 480f);
        game.Click(270f, 280f);

        Assert.Equal(["Second:enter", "Second:down", "Second:up", "Second:click",
            "Second:exit", "TopCanvasButton:enter", "TopCanvasButton:down", "TopCanvasButton:up", "TopCanvasButton:click"], events);

        var system = EventSystem.Of(game.Runtime);
        // Raycast takes y measured from the bottom, so the spot clicked at 280 is 960 - 280 = 680
        // here.
        Assert.Equal("TopCanvasButton", system.Raycast(new Vector2(270f, 680f))!.Name);
    }

    [Fact]
    public void Enter_and_exit_follow_the_mouse_through_the_hierarchy()
    {
        using var game = new HeadlessGame(rt =>
        {
            var canvas = rt.CreateCanvas("Canvas");
            // Panel covers pixels x 70 to 470, Left 120 to 220 and Right 320 to 420, which leaves
            // a gap around x 270 where only Panel is hit.
            var panel = UiBuild.ImageBox(canvas.GameObject, "Panel", Vector2.Zero, new Vector2(800f, 800f));
            Probe(panel.GameObject);
            Probe(UiBuild.ImageBox(panel.GameObject, "Left", new Vector2(-200f, 0f), new Vector2(200f, 200f)).GameObject);
            Probe(UiBuild.ImageBox(panel.GameObject, "Right", new Vector2(200f, 0f), new Vector2(200f, 200f)).GameObject);
        });
        // The stops are outside, the gap, Left, Right and outside again.
        foreach (var x in new[] { 5f, 270f, 170f, 370f, 5f })
        {
            game.PointerMove(x, 480f);
            game.Step();
        }

        // Going between the children gives no Panel exit, because Panel is an ancestor of both. On
        // leaving altogether the child's exit comes before the parent's.
        Assert.Equal(["Panel:enter", "Left:enter", "Left:exit", "Right:enter", "Right:exit", "Panel:exit"], events);
    }

    [Fact]
    public void Events_bubble_to_the_nearest_ancestor_with_a_handler()
    {
        ClickProbe? probe = null;
        using var game = new HeadlessGame(rt =>
        {
            var canvas = rt.CreateCanvas("Canvas");
            var row = UiBuild.ImageBox(canvas.GameObject, "Row", Vector2.Zero, new Vector2(400f, 200f));
            probe = row.GameObject.AddComponent<ClickProbe>();
            // Topmost at the clicked pixel but without a handler, so the events have to climb to
            // Row, whose name is the one recorded.
            UiBuild.ImageBox(row.GameObject, "Icon", Vector2.Zero, new Vector2(100f, 100f));
        });
        game.Click(270f, 480f);

        Assert.Equal(["Row:down", "Row:click"], probe!.Events);
    }

    [Fact]
    public void A_drag_reports_begin_drag_and_end_with_positions_and_cancels_the_click_of_a_child()
    {
        using var game = new HeadlessGame(rt =>
        {
            var canvas = rt.CreateCanvas("Canvas");
            var list = UiBuild.ImageBox(canvas.GameObject, "List", Vector2.Zero, new Vector2(800f, 800f));
            Probe(list.GameObject);
            // The button takes the press itself, so List logs no down, up or click; the drag
            // events, which it leaves alone, go up to List.
            var button = UiBuild.ButtonBox(list.GameObject, "Item", Vector2.Zero, new Vector2(200f, 100f));
            button.OnClick.AddListener(() => clicks++);
        });
        var probe = game.Runtime.Find("List")!.GetComponent<EventProbe>()!;
        game.PointerDown(270f, 480f);
        game.Step();
        // Moves 10 and then 20 pixels upwards on the screen, 30 from the press in all.
        game.PointerMove(270f, 470f);
        game.Step();
        game.PointerMove(270f, 450f);
        game.Step();
        game.PointerUp(270f, 450f);
        game.Step();

        Assert.Equal(["List:enter", "List:begin-drag", "List:drag", "List:drag", "List:end-drag"], events);
        Assert.Equal(0, clicks);
        // Index 3 is the second drag entry. Its position has moved on to y 510, while the press
        // position keeps the starting 480.
        var lastDrag = probe.Data[3];
        Assert.Equal(new Vector2(270f, 510f), lastDrag.Position);
        Assert.Equal(new Vector2(270f, 480f), lastDrag.PressPosition);
        Assert.Equal(EventSystem.MousePointerId, lastDrag.PointerId);
    }

    [Fact]
    public void Each_finger_is_its_own_pointer_hovering_only_while_down()
    {
        var ids = new List<int>();
        using var game = new HeadlessGame(rt =>
        {
            var canvas = rt.CreateCanvas("Canvas");
            // An offset of 300 units is 150 pixels, so the buttons are centred at x 120 and x 420,
            // where the two touches land.
            Probe(UiBuild.ButtonBox(canvas.GameObject, "Left", new Vector2(-300f, 0f), new Vector2(200f, 200f)).GameObject);
            Probe(UiBuild.ButtonBox(canvas.GameObject, "Right", new Vector2(300f, 0f), new Vector2(200f, 200f)).GameObject);
        }, new HeadlessGameOptions { TouchSupported = true });
        var touches = game.Input.Touches;
        touches.Add(new RawTouch(3, new Vector2(120f, 480f), TouchPhase.Began));
        touches.Add(new RawTouch(7, new Vector2(420f, 480f), TouchPhase.Began));
        game.Step();
        // Replaces the list entry with a changed copy that keeps the finger's id and position.
        // Ended must give a click, while Canceled gives only up and exit.
        touches[0] = touches[0] with { Phase = TouchPhase.Ended };
        touches[1] = touches[1] with { Phase = TouchPhase.Canceled };
        game.Step();

        Assert.Equal(["Left:enter", "Left:down", "Right:enter", "Right:down", "Left:up", "Left:click", "Left:exit", "Right:up", "Right:exit"], events);
        var data = game.Runtime.Find("Left")!.GetComponent<EventProbe>()!.Data;
        // Left's own data holds only finger 3, so finger 7's events did not leak into it.
        Assert.All(data, d => Assert.Equal(3, d.PointerId));
    }

    [Fact]
    public void A_handler_that_deactivates_its_panel_mid_press_gets_no_further_events()
    {
        using var game = new HeadlessGame(rt =>
        {
            var canvas = rt.CreateCanvas("Canvas");
            var image = UiBuild.ImageBox(canvas.GameObject, "Close", Vector2.Zero, new Vector2(200f, 100f));
            // Added before the Button, so that the probe comes first in component order and logs
            // the click before the listener turns the object off.
            Probe(image.GameObject);
            var button = image.GameObject.AddComponent<Button>();
            button.OnClick.AddListener(() => button.GameObject.SetActive(false));
        });
        game.PointerMove(0f, 0f);
        game.Step();
        game.Click(270f, 480f);
        // The same spot again: the button is now inactive, so this must add nothing. No exit is
        // expected for the vanished object either.
        game.Click(270f, 480f);

        Assert.Equal(["Close:enter", "Close:down", "Close:up", "Close:click"], events);
    }
}
