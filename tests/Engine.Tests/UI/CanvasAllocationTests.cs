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
        var probes = game.Runtime.FindObjectsOfType<CountProbe>();
        game.Step();

        void Frame(int i)
        {
            game.Input.PointerPosition = new Vector2(270f, 200f + i % 60 * 10f);
            game.Input.PointerPressed = i % 20 == 0;
            game.Input.PointerReleased = i % 20 == 10;
            game.Input.PointerHeld = i % 20 < 10;
            canvases.UpdateLayout();
            events.BeginFrame();
            canvases.CollectDrawItems(canvases.Canvases[0], items);
            foreach (var item in items)
            {
                if (item.Element is Text text) _ = text.GetLayout().Lines.Count;
            }
        }

        for (var i = 0; i < 120; i++) Frame(i);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 120; i++) Frame(i);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.True(probes.Sum(p => p.Count) > 20, "the pointer should have met the rows");
    }
}
