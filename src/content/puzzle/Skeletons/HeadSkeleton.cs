/*
 * Builds the head's rig and its clips once, and lets every skin share them. The first read of Data
 * runs Build, which adds bones, slots and pictures and then hands the data to AddAnimations;
 * PuzzleScene reads Data at the start of each scene build to reset the tint, and PlayerBuilder
 * gives the same object to the player's face. Skins differ only in face and hat, since eyes, mouth
 * and drill sit in the default skin. Clips find bones, slots and pictures by name, so a renamed
 * part has to be renamed in its clips too.
 */
using Engine;

namespace PuzzleContent;

/// <summary>
/// The skeleton of the player's head, built once per process: a face, eyes, mouth, hat and drill, one skin per
/// entry of <see cref="SkinCatalog"/>, and the animations the head controller asks for.
/// </summary>
public static class HeadSkeleton
{
    /// <summary>The animations the head plays, the starting "idle" included.</summary>
    public static readonly string[] AnimationNames = { "idle", "win", "touchspike", "touchspikeloop", "ConvertToRocket", "fly_rocket", "ConvertToNormal", "fly" };

    /// <summary>
    /// Lazy runs Build on the first read only, and also keeps an exception thrown there, so a
    /// failed build fails again on later reads instead of being retried.
    /// </summary>
    private static readonly Lazy<SkeletonData> Shared = new(Build);

    /// <summary>The shared head data; its material tints every head skeleton in the world.</summary>
    public static SkeletonData Data => Shared.Value;

    private static SkeletonData Build()
    {
        var data = new SkeletonData("head") { Material = new Material("head") };
        data.AddBone("root");
        data.AddBone("head", "root");
        data.AddBone("eyes", "head", 0f, 0.08f);
        data.AddBone("mouth", "head", 0f, -0.2f);
        data.AddBone("hat", "head", 0f, 0.36f);
        data.AddBone("drill", "head", 0f, 0.38f);
        data.AddSlot("head", "head", "head");
        data.AddSlot("eyes", "eyes", "eyes");
        data.AddSlot("mouth", "mouth", "mouth");
        data.AddSlot("hat", "hat", "hat");
        // Unlike the other slots, this one names no starting picture: the drill stays hidden until
        // a clip attaches it.
        data.AddSlot("drill", "drill");

        foreach (var state in new[] { "eyes", "eyes_happy", "eyes_hurt", "eyes_focus" }) data.DefaultSkin.SetAttachment("eyes", new SpriteAttachment(state, HeadArt.Eyes(state)));
        foreach (var state in new[] { "mouth", "mouth_open", "mouth_ouch", "mouth_grin" }) data.DefaultSkin.SetAttachment("mouth", new SpriteAttachment(state, HeadArt.Mouth(state)));
        data.DefaultSkin.SetAttachment("drill", new SpriteAttachment("drill", HeadArt.Drill.Value, 0f, 0.43f));

        // Every look registers its pictures under the same two names, "head" and "hat". That lets
        // "ConvertToNormal" put back "hat" without knowing which skin is worn.
        foreach (var look in SkinCatalog.All)
        {
            data.AddSkin(look.Name)
                .SetAttachment("head", new SpriteAttachment("head", HeadArt.Face(look)))
                .SetAttachment("hat", new SpriteAttachment("hat", HeadArt.Hat(look), 0f, 0.35f, 0f, 0.75f, 0.75f));
        }

        AddAnimations(data);
        return data;
    }

    private static void AddAnimations(SkeletonData data)
    {
        var smooth = KeyCurve.Eased(Ease.InOutQuad);

        var idle = data.AddAnimation("idle", 1.6f);
        idle.ScaleBone("head").Key(0f, 1f, 1f, smooth).Key(0.8f, 1.04f, 0.97f, smooth).Key(1.6f, 1f, 1f);
        // The eyes stay open until 1.3 s, flatten to a tenth of their height at 1.38 s and are
        // open again at 1.46 s: one blink of 0.16 s per loop.
        idle.ScaleBone("eyes").Key(0f, 1f, 1f).Key(1.3f, 1f, 1f).Key(1.38f, 1f, 0.1f).Key(1.46f, 1f, 1f).Key(1.6f, 1f, 1f);
        idle.RotateBone("hat").Key(0f, -3f, smooth).Key(0.8f, 3f, smooth).Key(1.6f, -3f);

        var fly = data.AddAnimation("fly", 0.6f);
        fly.RotateBone("head").Key(0f, -4f, smooth).Key(0.3f, 4f, smooth).Key(0.6f, -4f);
        fly.AttachSlot("eyes").Key(0f, "eyes_focus");

        var win = data.AddAnimation("win", 0.8f);
        // The hop moves the head bone, so eyes, mouth and hat, its children, rise with it. The
        // stretched and squashed scale keys meet at 1.1 by 0.9 on both ends, the moment of
        // landing.
        win.TranslateBone("head").Key(0f, 0f, 0f, KeyCurve.Eased(Ease.OutQuad)).Key(0.4f, 0f, 0.14f, KeyCurve.Eased(Ease.InQuad)).Key(0.8f, 0f, 0f);
        win.ScaleBone("head").Key(0f, 1.1f, 0.9f).Key(0.2f, 0.95f, 1.06f).Key(0.6f, 1f, 1f).Key(0.8f, 1.1f, 0.9f);
        win.RotateBone("hat").Key(0f, -10f).Key(0.4f, 10f).Key(0.8f, -10f);
        win.AttachSlot("eyes").Key(0f, "eyes_happy");
        win.AttachSlot("mouth").Key(0f, "mouth_open");

        var spike = data.AddAnimation("touchspike", 0.5f);
        // The swings shrink from 16 to 12 to 7 degrees and die out at 0.5 s, while the red tint
        // fades back to white over the same time.
        spike.RotateBone("head").Key(0f, 0f).Key(0.08f, -16f).Key(0.18f, 12f).Key(0.3f, -7f).Key(0.5f, 0f);
        spike.ScaleBone("head").Key(0f, 1.15f, 0.85f).Key(0.2f, 0.92f, 1.08f).Key(0.5f, 1f, 1f);
        spike.ColorSlot("head").Key(0f, new Color(1f, 0.55f, 0.55f)).Key(0.5f, Color.White);
        spike.AttachSlot("eyes").Key(0f, "eyes_hurt");
        spike.AttachSlot("mouth").Key(0f, "mouth_ouch");

        var spikeLoop = data.AddAnimation("touchspikeloop", 1.2f);
        spikeLoop.RotateBone("head").Key(0f, -6f, smooth).Key(0.6f, 6f, smooth).Key(1.2f, -6f);
        // A full turn ends at 360 degrees, which looks the same as 0, so the eyes seem to spin
        // without a break when the clip repeats.
        spikeLoop.RotateBone("eyes").Key(0f, 0f).Key(1.2f, 360f);
        spikeLoop.AttachSlot("eyes").Key(0f, "eyes_hurt");
        spikeLoop.AttachSlot("mouth").Key(0f, "mouth_ouch");

        var toRocket = data.AddAnimation("ConvertToRocket", 0.5f);
        toRocket.AttachSlot("drill").Key(0f, "drill");
        // A null key empties the slot. The hat goes at once, because the drill grows in nearly the
        // same place: their bones sit 0.36 and 0.38 above the head's centre.
        toRocket.AttachSlot("hat").Key(0f, null);
        toRocket.ScaleBone("drill").Key(0f, 0f, 0f, KeyCurve.Eased(Ease.OutBack)).Key(0.35f, 1.15f, 1.15f).Key(0.5f, 1f, 1f);
        toRocket.ScaleBone("head").Key(0f, 1f, 1f).Key(0.15f, 1.12f, 0.9f).Key(0.5f, 1f, 1f);
        toRocket.AttachSlot("eyes").Key(0f, "eyes_focus");

        var rocket = data.AddAnimation("fly_rocket", 0.3f);
        // Drill and hat are keyed again here, so that this clip shows the rocket look by itself
        // and does not lean on "ConvertToRocket" having played before.
        rocket.AttachSlot("drill").Key(0f, "drill");
        rocket.AttachSlot("hat").Key(0f, null);
        rocket.RotateBone("drill").Key(0f, -5f).Key(0.15f, 5f).Key(0.3f, -5f);
        rocket.ScaleBone("head").Key(0f, 1f, 1f).Key(0.15f, 1.03f, 0.98f).Key(0.3f, 1f, 1f);
        rocket.AttachSlot("eyes").Key(0f, "eyes_focus");
        rocket.AttachSlot("mouth").Key(0f, "mouth_grin");

        var toNormal = data.AddAnimation("ConvertToNormal", 0.4f);
        // The swap waits until 0.3 s, when the drill has shrunk to nothing, so its removal is not
        // seen. The hat then appears at a fifth of its size and pops up to full size by 0.4 s.
        toNormal.AttachSlot("drill").Key(0f, "drill").Key(0.3f, null);
        toNormal.AttachSlot("hat").Key(0f, null).Key(0.3f, "hat");
        toNormal.ScaleBone("drill").Key(0f, 1f, 1f, KeyCurve.Eased(Ease.InQuad)).Key(0.3f, 0f, 0f);
        toNormal.ScaleBone("hat").Key(0.3f, 0.2f, 0.2f, KeyCurve.Eased(Ease.OutBack)).Key(0.4f, 1f, 1f);
    }
}
