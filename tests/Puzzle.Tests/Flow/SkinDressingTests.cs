/*
 * Checks SkinDressing.Wear on a one-bone, one-slot skeleton built in the test. The slot is first
 * spoiled the way an animation might leave it, then the skin is put on and the slot, its colour
 * and the drawn parts are read without another frame.
 */
using Engine;
using Engine.Testing;

namespace Puzzle.Tests.Flow;

public class SkinDressingTests
{
    /// <summary>
    /// The name is what the asserts compare, so each skin's picture needs its own.
    /// </summary>
    private static Sprite Picture(string name) => new(name, new VectorDrawing(name, 10f, 10f));

    [Theory]
    [InlineData("skin 2", "skin 2 body", false)]
    [InlineData("golden", "skin 1 body", true)] // a name the skeleton lacks: the free skin
    public void Wearing_a_skin_puts_its_attachments_in_the_slots_and_draws_them_at_once(string wear, string drawn, bool warned)
    {
        var data = new SkeletonData("figure");
        data.AddBone("root");
        data.AddSlot("body", "root", "body");
        // The default skin has its own picture, so a fallback to it could not pass for "skin 1".
        data.DefaultSkin.SetAttachment("body", new SpriteAttachment("body", Picture("default body")));
        foreach (var skin in new[] { "skin 1", "skin 2" })
        {
            data.AddSkin(skin).SetAttachment("body", new SpriteAttachment("body", Picture(skin + " body")));
        }
        SkeletonAnimation? figure = null;
        using var game = new HeadlessGame(rt =>
        {
            figure = rt.CreateObject("Figure").AddComponent<SkeletonAnimation>();
            figure.Data = data;
        });
        game.Step();
        // What an animation may leave behind: the slot emptied and tinted.
        var slot = figure!.Skeleton.FindSlot("body")!;
        figure.Skeleton.SetAttachment("body", null);
        slot.Color = new Color(1f, 0f, 0f, 1f);
        // Redraws with the empty slot, so the part found after Wear cannot be left over from the
        // first frame.
        figure.Refresh();
        Assert.Empty(figure.MeshRenderer.Parts);

        SkinDressing.Wear(figure, wear, game.Runtime.Log);

        Assert.Equal(drawn, slot.Attachment?.Sprite.Name);
        Assert.Equal(Color.White, slot.Color);
        // Drawn within the call, not only at the next frame's pose.
        Assert.Equal(drawn, Assert.Single(figure.MeshRenderer.Parts).Sprite.Name);
        Assert.Equal(warned, game.Log.Any(l => l.StartsWith("warning: ", StringComparison.Ordinal)));
    }
}
