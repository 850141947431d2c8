/*
 * Checks that instantiating a template rebinds a button listener: the method is bound on the
 * template's own ClickProbe, yet a click on the clone must reach the clone's probe. The template's
 * log has to stay empty.
 */
using System.Numerics;
using Engine.Testing;
using Engine.UI;

namespace Engine.Tests.UI;

public class ButtonCloneTests
{
    [Fact]
    public void A_cloned_button_calls_the_copy_of_a_listener_bound_inside_the_template()
    {
        using var game = new HeadlessGame(rt => rt.CreateCanvas("Canvas"));
        var template = game.Runtime.CreateTemplate("Entry");
        template.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200f, 100f));
        template.AddComponent<Image>();
        var owner = template.AddComponent<ClickProbe>();
        var button = template.AddComponent<Button>();
        button.OnClick.AddListener(owner.Clicked);

        var canvas = game.Runtime.Find("Canvas")!;
        var clone = game.Runtime.Instantiate(template, canvas.Transform);
        // Renamed before the click, because the probe writes its object's name into each entry.
        clone.Name = "Copy";
        game.Click(270f, 480f);

        Assert.Empty(owner.Events);
        Assert.Equal(["Copy:down", "Copy:click", "Copy:listener"], clone.GetComponent<ClickProbe>()!.Events);
    }
}
