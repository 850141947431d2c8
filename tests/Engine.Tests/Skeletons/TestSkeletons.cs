/*
 * Builds the skeleton data that the skeleton tests share, in code and without asset files. The
 * tests spell out its lengths, offsets, colours and names as expected values, so a change here
 * means going through them as well.
 */
namespace Engine.Tests.Skeletons;

/// <summary>A small head: root → head → jaw; slots "face" (skinned) and "mouth"; skins "skin 1" and "skin 2"; a few animations.</summary>
public static class TestSkeletons
{
    public static Sprite Sprite(string name) => new(name, new VectorDrawing(name, 100f, 100f));

    /// <summary>
    /// Each call builds new data, so a test may change the setup pose without touching another
    /// test. The material stays null unless one is passed.
    /// </summary>
    public static SkeletonData Head(Material? material = null)
    {
        var data = new SkeletonData("head") { Material = material };
        data.AddBone("root");
        data.AddBone("head", "root", y: 1f);
        data.AddBone("jaw", "head", x: 0.5f);
        // Slots are drawn in the order they are added: the face first, then the mouth over it.
        data.AddSlot("face", "head", "face");
        data.AddSlot("mouth", "jaw", "closed", new Color(1f, 1f, 1f, 0.5f));

        data.DefaultSkin
            .SetAttachment("face", new SpriteAttachment("face", Sprite("face-default")))
            .SetAttachment("mouth", new SpriteAttachment("closed", Sprite("mouth-closed")))
            .SetAttachment("mouth", new SpriteAttachment("open", Sprite("mouth-open"), x: 0.1f));
        // The slot still asks for "face"; the skin answers with an attachment of another name. The
        // mouth is left out, so it falls back on the default skin.
        data.AddSkin("skin 1").SetAttachment("face", "face", new SpriteAttachment("face-1", Sprite("face-1")));
        data.AddSkin("skin 2").SetAttachment("face", "face", new SpriteAttachment("face-2", Sprite("face-2"))).SetSlotColor("face", Color.Red);

        data.AddAnimation("idle", 1f).RotateBone("head").Key(0f, 0f).Key(0.5f, 10f).Key(1f, 0f);
        var die = data.AddAnimation("die", 0.5f);
        die.TranslateBone("head").Key(0f, 0f, 0f).Key(0.5f, 0f, -1f);
        die.AttachSlot("mouth").Key(0f, "open");
        die.ColorSlot("mouth").Key(0f, Color.White, KeyCurve.Step).Key(0.5f, Color.Red);
        data.AddAnimation("dieloop", 0.25f).ScaleBone("jaw").Key(0f, 1f, 1f, KeyCurve.Eased(Ease.OutQuad)).Key(0.25f, 2f, 2f);
        return data;
    }
}
