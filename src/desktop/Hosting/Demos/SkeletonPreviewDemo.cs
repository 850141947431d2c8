/*
 * Builds a jointed figure entirely in code and shows it twice. Figure makes one SkeletonData
 * holding the bones, slots, skins and animations, and Build hands that same object to Place for
 * both characters, which differ only in skin, position and animation. Names tie the pieces
 * together: the skin and animation strings given to Place, and those JumpAgain plays, must match
 * the ones Figure registers.
 */
using System.Numerics;
using Engine;

namespace Desktop;

/// <summary>
/// The skeleton preview: one figure in two skins side by side, the left looping "wave", the right playing
/// "jump" with "idle" queued after it (and again every few seconds).
/// </summary>
internal static class SkeletonPreviewDemo
{
    /// <summary>Registers the demo as scene 0.</summary>
    public static void Register(Runtime runtime) => runtime.Scenes.Add(0, "Skeleton preview", Build);

    private static void Build(Runtime rt)
    {
        var camera = rt.CreateObject(Camera.MainCameraName).AddComponent<Camera>();
        camera.Tag = Camera.MainCameraTag;
        camera.OrthographicSize = 4f;
        camera.BackgroundColor = new Color(0.98f, 0.93f, 0.82f);
        camera.Transform.Position = new Vector3(0f, 0.5f, -10f);

        var data = Figure();
        Place(rt, data, "Sunny", "sunny", new Vector2(-1.3f, -1f), "wave", queued: null);
        Place(rt, data, "Berry", "berry", new Vector2(1.3f, -1f), "jump", queued: "idle");
    }

    /// <summary>
    /// A null queued means the animation loops by itself. Otherwise it plays once, and JumpAgain,
    /// which looks up the SkeletonAnimation on its own object, queues the follow-up and later
    /// repeats the jump.
    /// </summary>
    private static void Place(Runtime rt, SkeletonData data, string name, string skin, Vector2 at, string animation, string? queued)
    {
        var figure = rt.CreateObject(name);
        figure.Transform.Position = new Vector3(at, 0f);
        var skeleton = figure.AddComponent<SkeletonAnimation>();
        skeleton.Data = data;
        skeleton.InitialSkin = skin;
        skeleton.AnimationName = animation;
        skeleton.Loop = queued is null;
        if (queued is not null) figure.AddComponent<JumpAgain>().Queued = queued;
    }

    /// <summary>
    /// Bones come first, since slots and animations refer to them by name, and each bone is added
    /// after its parent. Offsets are relative to the parent: the head is 1.05 above the body, which
    /// is 1 above the root, so it rests 2.05 above the root.
    /// </summary>
    private static SkeletonData Figure()
    {
        var data = new SkeletonData("figure") { Material = new Material("figure") };
        data.AddBone("root");
        data.AddBone("body", "root", 0f, 1f);
        data.AddBone("head", "body", 0f, 1.05f);
        data.AddBone("arm-left", "body", -0.55f, 0.55f);
        data.AddBone("arm-right", "body", 0.55f, 0.55f);
        data.AddSlot("arm-left", "arm-left", "arm");
        data.AddSlot("arm-right", "arm-right", "arm");
        data.AddSlot("body", "body", "body");
        data.AddSlot("head", "head", "head");
        // The hat has a slot of its own but sits on the head bone, so it follows the head's
        // movement while each skin can supply a different one.
        data.AddSlot("hat", "head", "hat");

        var ink = new Color(0.15f, 0.12f, 0.18f);
        Sprite Part(string id, float w, float h, Action<VectorDrawing> draw)
        {
            var d = new VectorDrawing(id, w, h);
            draw(d);
            return new Sprite(id, d);
        }
        // The offset moves the arm's picture 0.35 below its bone, so the bone lies near the top of
        // the arm and rotating it swings the arm from the shoulder.
        var arm = new SpriteAttachment("arm", Part("arm", 40, 90, d => d.RoundedRect(6, 4, 28, 82, 14).Fill(new Color(1f, 0.8f, 0.65f)).RoundedRect(6, 4, 28, 82, 14).Outline(ink, 4)), 0f, -0.35f);
        var head = new SpriteAttachment("head", Part("head", 110, 110, d => d
            .Circle(55, 55, 48).Fill(new Color(1f, 0.82f, 0.68f)).Highlight(Color.White.WithAlpha(0.4f)).Circle(55, 55, 48).Outline(ink, 5)
            .Circle(38, 50, 7).Fill(ink).Circle(72, 50, 7).Fill(ink)
            .BeginPath().MoveTo(36, 72).QuadTo(55, 88, 74, 72).Stroke(ink, 5)));
        // Parts that look the same on both figures go in the default skin, and both arm slots
        // share one attachment. Body and hat are left to the named skins below.
        data.DefaultSkin.SetAttachment("arm-left", arm).SetAttachment("arm-right", arm).SetAttachment("head", head);

        // Each named skin supplies only a body and a hat, in its main and trim colours. The hats
        // differ in shape as well as colour, so each has its own height above the head bone.
        foreach (var (skinName, main, trim) in new[] { ("sunny", new Color(1f, 0.75f, 0.2f), new Color(0.95f, 0.35f, 0.3f)), ("berry", new Color(0.6f, 0.35f, 0.85f), new Color(0.3f, 0.8f, 0.6f)) })
        {
            var body = new SpriteAttachment("body", Part(skinName + "-body", 120, 130, d => d
                .RoundedRect(6, 6, 108, 118, 36).Fill(main).Highlight(Color.White.WithAlpha(0.35f)).RoundedRect(6, 6, 108, 118, 36).Outline(ink, 5)
                .Circle(60, 50, 10).Fill(trim).Circle(60, 85, 10).Fill(trim)));
            var hat = skinName == "sunny"
                ? new SpriteAttachment("hat", Part("sunny-hat", 120, 70, d => d
                    .BeginPath().MoveTo(10, 62).LineTo(60, 6).LineTo(110, 62).ClosePath().Fill(trim).BeginPath().MoveTo(10, 62).LineTo(60, 6).LineTo(110, 62).ClosePath().Outline(ink, 5)), 0f, 0.62f)
                : new SpriteAttachment("hat", Part("berry-hat", 130, 60, d => d
                    .Ellipse(65, 40, 60, 16).Fill(trim).Ellipse(65, 40, 60, 16).Outline(ink, 5)
                    .RoundedRect(30, 4, 70, 40, 10).Fill(trim).RoundedRect(30, 4, 70, 40, 10).Outline(ink, 5)), 0f, 0.55f);
            data.AddSkin(skinName).SetAttachment("body", body).SetAttachment("hat", hat);
        }

        // The last keys repeat the first ones, at the animation's full length of 1.2 seconds, so
        // the loop restarts without a jerk.
        var wave = data.AddAnimation("wave", 1.2f);
        wave.RotateBone("arm-right").Key(0f, 0f).Key(0.3f, 140f).Key(0.6f, 100f).Key(0.9f, 140f).Key(1.2f, 0f);
        wave.RotateBone("head").Key(0f, 0f).Key(0.6f, 8f).Key(1.2f, 0f);

        // The root carries the whole figure up 1.2 and back. The rise eases out and the fall eases
        // in, so the movement is slowest at the top. The arms mirror each other through opposite
        // signs.
        var jump = data.AddAnimation("jump", 0.8f);
        jump.TranslateBone("root").Key(0f, 0f, 0f).Key(0.4f, 0f, 1.2f, KeyCurve.Eased(Ease.OutQuad)).Key(0.8f, 0f, 0f, KeyCurve.Eased(Ease.InQuad));
        jump.RotateBone("arm-left").Key(0f, 0f).Key(0.4f, -150f).Key(0.8f, 0f);
        jump.RotateBone("arm-right").Key(0f, 0f).Key(0.4f, 150f).Key(0.8f, 0f);
        // Starts squashed and wide, stretches on the way up, and is back to 1, 1 at the end, which
        // is where idle's body scale begins.
        jump.ScaleBone("body").Key(0f, 1.1f, 0.9f).Key(0.2f, 0.9f, 1.1f).Key(0.8f, 1f, 1f);

        // Follows the 0.8 second jump. With JumpAgain's default of 3 seconds between jumps, it
        // runs for about 2.2 seconds, so the next jump cuts into its second round.
        var idle = data.AddAnimation("idle", 1.6f);
        idle.ScaleBone("body").Key(0f, 1f, 1f).Key(0.8f, 1.04f, 0.97f).Key(1.6f, 1f, 1f);
        idle.RotateBone("head").Key(0f, -4f).Key(0.8f, 4f).Key(1.6f, -4f);
        return data;
    }
}
