/*
 * Measures the managed bytes the current thread allocates while UI code runs, and expects exactly
 * zero. Two tests run a local Frame function for 120 warm-up frames and then again for 120
 * measured ones, with the same indexes and so the same input. The label test warms the layout code
 * with a different label, then measures one first layout. Two tests also check that the measured
 * work really did something.
 */
using System.Numerics;
using Engine.Testing;
using Engine.UI;

namespace Engine.Tests.UI;

public class CanvasAllocationTests
{
    [Fact]
    public void Layout_pointer_events_and_draw_lists_allocate_nothing_once_warm()
    {
        using var game = new HeadlessGame(rt =>
        {
            var canvas = rt.CreateCanvas("Canvas");
            var list = UiBuild.Box(canvas.GameObject, "List", Vector2.Zero, new Vector2(800f, 1200f));
            list.GameObject.AddComponent<VerticalLayoutGroup>().Spacing = 10f;
            list.GameObject.AddComponent<CanvasGroup>().Alpha = 0.8f;
            for (var i = 0; i < 6; i++)
            {
                var button = UiBuild.ButtonBox(list.GameObject, "Row" + i, Vector2.Zero, new Vector2(100f, 150f));
                button.GameObject.AddComponent<CountProbe>();
                var label = button.GameObject.CreateUIChild("Label");
                label.Stretch();
                label.GameObject.AddComponent<Text>().Value = "Row number " + i + " with a label that wraps";
            }
        });
        var canvases = CanvasSystem.Of(game.Runtime);
        var events = EventSystem.Of(game.Runtime);
        var items = new List<CanvasDrawItem>();
        // Collected before measuring, since the search and its result would otherwise count as
        // allocation.
        var probes = game.Runtime.FindObjectsOfType<CountProbe>();
        game.Step();

        void Frame(int i)
        {
            // The pointer sweeps from y 200 to 790 in 60 frames, 10 pixels a frame, so it crosses
            // several rows.
            game.Input.PointerPosition = new Vector2(270f, 200f + i % 60 * 10f);
            // In each 20 frames the press comes at 0, the button is held through 9 and the release
            // comes at 10; i = 45 gives 5, so it is held.
            game.Input.PointerPressed = i % 20 == 0;
            game.Input.PointerReleased = i % 20 == 10;
            game.Input.PointerHeld = i % 20 < 10;
            canvases.UpdateLayout();
            events.BeginFrame();
            // One list is passed in every frame, so the storage it grew during warm-up is there to
            // reuse.
            canvases.CollectDrawItems(canvases.Canvases[0], items);
            foreach (var item in items)
            {
                // Reading the line count makes each label's layout part of the measured work.
                if (item.Element is Text text) _ = text.GetLayout().Lines.Count;
            }
        }

        for (var i = 0; i < 120; i++) Frame(i);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 120; i++) Frame(i);
        // Taken before the assertions, whose own allocations must not be counted.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Guards against an empty pass: zero bytes would prove little if no event had reached a
        // row. The count covers both passes.
        Assert.True(probes.Sum(p => p.Count) > 20, "the pointer should have met the rows");
    }

    [Fact]
    public void A_single_line_label_first_laid_out_in_play_allocates_nothing()
    {
        // A popup's labels are made with the scene and first drawn when it opens, during play.
        // Another label laid out first takes the layout code's own first use (its compilation and statics), which
        // depends on which tests ran before in this process.
        Text? label = null;
        Text? warm = null;
        using var game = new HeadlessGame(rt =>
        {
            var canvas = rt.CreateCanvas("Canvas");
            var box = UiBuild.Box(canvas.GameObject, "Popup", Vector2.Zero, new Vector2(400f, 100f));
            label = box.GameObject.AddComponent<Text>();
            label.Value = "Level Complete";
            var other = UiBuild.Box(canvas.GameObject, "Title", Vector2.Zero, new Vector2(400f, 100f));
            warm = other.GameObject.AddComponent<Text>();
            warm.Value = "Paused";
        });
        game.Step();
        _ = warm!.GetLayout().Lines.Count;

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Kept in a local so that nothing but this layout runs between the two readings.
        var lines = label!.GetLayout().Lines.Count;
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(1, lines);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Key_and_pad_steering_and_focus_moves_allocate_nothing_once_warm()
    {
        Engine.UI.Joystick? stick = null;
        using var game = new HeadlessGame(rt =>
        {
            var canvas = rt.CreateCanvas("Canvas");
            for (var i = 0; i < 4; i++) UiBuild.ButtonBox(canvas.GameObject, "Button" + i, new Vector2(0f, 600f - i * 300f), new Vector2(500f, 200f));
            stick = JoystickBuilder.Create(canvas.GameObject, "Stick", new Vector2(0.5f, 0.1f), Vector2.Zero, new Vector2(1080f, 300f), 200f, 100f);
            stick.SteerWithKeys = true;
            stick.SteerWithGamepad = true;
        });
        var pad = game.Gamepad(0);
        pad.Connected = true;
        var sum = 0f;

        void Frame(int i)
        {
            // Up is held for frames 0 to 9 of each 30, and the stick is pushed right in frames 13
            // to 19, so keys and pad steer in turn.
            if (i % 30 == 0) game.KeyDown(Key.Up);
            if (i % 30 == 10) game.KeyUp(Key.Up);
            pad.SetAxis(GamepadAxis.LeftX, i % 30 is > 12 and < 20 ? 0.8f : 0f);
            pad.SetButton(GamepadButton.A, i % 15 == 3);
            // Periods of 7 and 11 make the focus moves fall on different frames of the 30-frame
            // steering cycle.
            if (i % 7 == 0) pad.Tap(GamepadButton.DpadDown);
            if (i % 11 == 0) game.KeyPress(Key.Tab);
            game.Step();
            // Reads the joystick's results as a game would, and the sum later shows that steering
            // took place.
            sum += stick!.Horizontal + stick.Vertical + (stick.ReleasedThisFrame ? 1f : 0f);
        }

        for (var i = 0; i < 120; i++) Frame(i);
        var before = GC.GetAllocatedBytesForCurrentThread();
        // Frame 100 released Up and frame 119 left the axis at 0, so this pass starts with both at
        // rest, like the first.
        for (var i = 0; i < 120; i++) Frame(i);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.NotEqual(0f, sum);
    }
}
