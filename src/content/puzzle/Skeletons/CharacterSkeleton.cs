/*
 * Assembles one SkeletonData in code: a bone tree, a slot for each body part, vector-drawn
 * pictures for the slots and two clips that key the bones. The first read of Data runs Build and
 * later reads return the same object, so a change made through one holder reaches the others.
 * Build goes from bones to slots to pictures to clips, because each step refers by name to what an
 * earlier one added.
 */
using System.Numerics;
using Engine;

namespace PuzzleContent;

/// <summary>The character to protect: a small kitten that sits, blinks and can "Dance"; built once per process.</summary>
public static class CharacterSkeleton
{
    private static readonly Lazy<SkeletonData> Shared = new(Build);

    /// <summary>The shared data.</summary>
    public static SkeletonData Data => Shared.Value;

    private static SkeletonData Build()
    {
        var fur = Color.FromHex("#F6B26B");
        var data = new SkeletonData("character") { Material = new Material("character") };
        data.AddBone("root");
        // Tail and head hang from this bone, so a hop or lean of the body carries them along.
        data.AddBone("body", "root", 0f, 0.3f);
        data.AddBone("tail", "body", 0.3f, -0.1f);
        data.AddBone("head", "body", 0f, 0.42f);
        data.AddSlot("tail", "tail", "tail");
        data.AddSlot("body", "body", "body");
        data.AddSlot("head", "head", "head");
        var skin = data.DefaultSkin;
        // The same curve is stroked twice, 16 wide in ink and then 9 wide in fur, which leaves an
        // outline of (16 - 9) / 2 = 3.5 on each side.
        skin.SetAttachment("tail", new SpriteAttachment("tail", ArtKit.Make("character-tail", 60f, 70f, d =>
            d.BeginPath().MoveTo(8, 62).CubicTo(50, 60, 56, 30, 40, 8).Stroke(Palette.Ink, 16f).BeginPath().MoveTo(8, 62).CubicTo(50, 60, 56, 30, 40, 8).Stroke(fur, 9f)), 0.22f, 0.2f));
        skin.SetAttachment("body", new SpriteAttachment("body", ArtKit.Make("character-body", 80f, 70f, d =>
        {
            d.Oval(40, 38, 32, 28, fur, 5f);
            d.Ellipse(40, 44, 16, 16).Fill(Color.FromHex("#FFE6C7"));
            d.Oval(26, 62, 10, 6, fur, 4f).Oval(54, 62, 10, 6, fur, 4f);
        })));
        skin.SetAttachment("head", new SpriteAttachment("head", ArtKit.Make("character-head", 100f, 90f, d =>
        {
            // The ears come before the head's oval so that it covers their lower corners. Eyes and
            // mouth are painted into this one picture, so no clip can move them apart from the
            // head.
            d.Shape(fur, 5f, new Vector2(18, 40), new Vector2(16, 4), new Vector2(42, 24));
            d.Shape(fur, 5f, new Vector2(82, 40), new Vector2(84, 4), new Vector2(58, 24));
            d.Oval(50, 50, 38, 32, fur, 5f);
            d.Eye(36, 46, 9, 1, 1).Eye(64, 46, 9, 1, 1);
            d.BeginPath().MoveTo(44, 62).QuadTo(50, 68, 56, 62).Stroke(Palette.Ink, 4f);
            d.Circle(50, 58, 3.5f).Fill(Color.FromHex("#FF7A8A"));
            d.Circle(26, 60, 6).Fill(Color.FromHex("#FF7A8A").WithAlpha(0.5f)).Circle(74, 60, 6).Fill(Color.FromHex("#FF7A8A").WithAlpha(0.5f));
        }), 0f, 0.05f));

        var smooth = KeyCurve.Eased(Ease.InOutQuad);
        // Each idle track ends on its starting value at 2 s, so the loop shows no jump.
        var idle = data.AddAnimation("idle", 2f);
        idle.RotateBone("tail").Key(0f, -10f, smooth).Key(1f, 12f, smooth).Key(2f, -10f);
        idle.RotateBone("head").Key(0f, -3f, smooth).Key(1f, 3f, smooth).Key(2f, -3f);
        idle.ScaleBone("body").Key(0f, 1f, 1f, smooth).Key(1f, 1.03f, 0.97f, smooth).Key(2f, 1f, 1f);

        var dance = data.AddAnimation("Dance", 0.8f);
        // Two hops per clip: the low keys repeat the 0.3 height given to the body bone, and the
        // peaks at 0.2 s and 0.6 s add 0.15.
        dance.TranslateBone("body").Key(0f, 0f, 0.3f, KeyCurve.Eased(Ease.OutQuad)).Key(0.2f, 0f, 0.45f, KeyCurve.Eased(Ease.InQuad)).Key(0.4f, 0f, 0.3f).Key(0.6f, 0f, 0.45f).Key(0.8f, 0f, 0.3f);
        dance.RotateBone("body").Key(0f, -10f, smooth).Key(0.4f, 10f, smooth).Key(0.8f, -10f);
        dance.RotateBone("tail").Key(0f, -25f).Key(0.4f, 25f).Key(0.8f, -25f);
        return data;
    }
}
