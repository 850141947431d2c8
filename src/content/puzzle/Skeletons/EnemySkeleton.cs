/*
 * Builds one skeleton for each enemy kind from a shared recipe, scaled by the kind's radius and
 * dressed with its own pictures. Of picks the kind's lazy holder, whose first read runs Build;
 * Build adds bones, slots, pictures and the living clips, then calls Death and DeadLoop for the
 * dying ones. Expressions are changed by swapping named eye and mouth pictures in their slots,
 * while movement comes from bone keys. A death clip and its loop are made separately but must
 * agree on the pose where one hands over to the other.
 */
using Engine;

namespace PuzzleContent;

/// <summary>
/// The enemies' skeletons, built once per process: "idle", "scare", "win", "die" and "die2" for both kinds; the
/// goblin also loops "dieloop" and "die2loop" after dying, the brute only "die_loop".
/// </summary>
public static class EnemySkeleton
{
    /// <summary>The animations every enemy holds.</summary>
    public static readonly string[] Required = { "idle", "scare", "win", "die", "die2" };

    /// <summary>
    /// Separate holders mean that a kind is built only when it is first asked for, and that each
    /// has its own material, so tinting one kind leaves the other alone.
    /// </summary>
    private static readonly Lazy<SkeletonData> OrdinaryData = new(() => Build(EnemyKind.Ordinary));
    private static readonly Lazy<SkeletonData> MegaData = new(() => Build(EnemyKind.Mega));

    /// <summary>The shared data of a kind.</summary>
    public static SkeletonData Of(EnemyKind kind) => kind == EnemyKind.Mega ? MegaData.Value : OrdinaryData.Value;

    private static SkeletonData Build(EnemyKind kind)
    {
        var r = EnemyArt.Radius(kind);
        var data = new SkeletonData("enemy-" + kind) { Material = new Material("enemy-" + kind) };
        data.AddBone("root");
        data.AddBone("body", "root");
        // Face parts are placed in proportion to the radius: for r = 0.5 the eyes sit 0.125 above
        // the body's centre, the mouth 0.14 below it and the top 0.41 above it.
        data.AddBone("eyes", "body", 0f, r * 0.25f);
        data.AddBone("mouth", "body", 0f, -r * 0.28f);
        data.AddBone("top", "body", 0f, r * 0.82f);
        data.AddSlot("top", "top", "top");
        data.AddSlot("body", "body", "body");
        data.AddSlot("eyes", "eyes", "eyes");
        data.AddSlot("mouth", "mouth", "mouth");
        var skin = data.DefaultSkin;
        skin.SetAttachment("body", new SpriteAttachment("body", EnemyArt.Body(kind)));
        skin.SetAttachment("top", new SpriteAttachment("top", EnemyArt.Top(kind), 0f, kind == EnemyKind.Mega ? 0.12f : 0.12f));
        // One slot holds several pictures, told apart by name. The AttachSlot keys below use these
        // same names, so rename both together.
        foreach (var state in new[] { "eyes", "eyes_scared", "eyes_dead", "eyes_glee" }) skin.SetAttachment("eyes", new SpriteAttachment(state, EnemyArt.Eyes(kind, state)));
        foreach (var state in new[] { "mouth", "mouth_scared", "mouth_laugh" }) skin.SetAttachment("mouth", new SpriteAttachment(state, EnemyArt.Mouth(state)));

        var smooth = KeyCurve.Eased(Ease.InOutQuad);
        var idle = data.AddAnimation("idle", 1.2f);
        idle.ScaleBone("body").Key(0f, 1f, 1f, smooth).Key(0.6f, 1.04f, 0.96f, smooth).Key(1.2f, 1f, 1f);

        var scare = data.AddAnimation("scare", 0.24f);
        // A shiver of 0.03 to either side, changing direction every 0.06 s. The single scale key
        // keeps the body squeezed thin and tall for the whole clip.
        scare.TranslateBone("body").Key(0f, -0.03f, 0f).Key(0.06f, 0.03f, 0.01f).Key(0.12f, -0.03f, 0f).Key(0.18f, 0.03f, 0.01f).Key(0.24f, -0.03f, 0f);
        scare.ScaleBone("body").Key(0f, 0.95f, 1.06f);
        scare.AttachSlot("eyes").Key(0f, "eyes_scared");
        scare.AttachSlot("mouth").Key(0f, "mouth_scared");

        var win = data.AddAnimation("win", 0.6f);
        // Easing out on the way up and in on the way down makes the 0.22 hop slow at its peak, as
        // a thrown body does.
        win.TranslateBone("body").Key(0f, 0f, 0f, KeyCurve.Eased(Ease.OutQuad)).Key(0.3f, 0f, 0.22f, KeyCurve.Eased(Ease.InQuad)).Key(0.6f, 0f, 0f);
        win.ScaleBone("body").Key(0f, 1.1f, 0.9f).Key(0.15f, 0.95f, 1.05f).Key(0.6f, 1.1f, 0.9f);
        win.AttachSlot("eyes").Key(0f, "eyes_glee");
        win.AttachSlot("mouth").Key(0f, "mouth_laugh");

        // Struck from the right, the enemy topples to the left (a positive turn); "die2" is the mirror.
        Death(data, "die", 90f, r);
        Death(data, "die2", -90f, r);
        if (kind == EnemyKind.Ordinary)
        {
            // Each loop takes the angle of the death it continues; "die_loop" below holds the end
            // angle of "die".
            DeadLoop(data, "dieloop", 90f, r);
            DeadLoop(data, "die2loop", -90f, r);
        }
        else
        {
            DeadLoop(data, "die_loop", 90f, r);
        }
        return data;
    }

    /// <summary>
    /// Keys the root rather than the body, so the whole figure is thrown up by 0.35, turns to the
    /// given angle and lands 0.4 r below its start: 0.2 lower for r = 0.5. Only the body slot fades
    /// to grey.
    /// </summary>
    private static void Death(SkeletonData data, string name, float angle, float r)
    {
        var grey = new Color(0.75f, 0.75f, 0.8f);
        var clip = data.AddAnimation(name, 0.6f);
        clip.TranslateBone("root").Key(0f, 0f, 0f, KeyCurve.Eased(Ease.OutQuad)).Key(0.25f, 0f, 0.35f, KeyCurve.Eased(Ease.InQuad)).Key(0.6f, 0f, -r * 0.4f);
        clip.RotateBone("root").Key(0f, 0f, KeyCurve.Eased(Ease.OutQuad)).Key(0.6f, angle);
        clip.ColorSlot("body").Key(0f, Color.White).Key(0.6f, grey);
        clip.AttachSlot("eyes").Key(0f, "eyes_dead");
        clip.AttachSlot("mouth").Key(0f, "mouth_scared");
    }

    /// <summary>
    /// The single root and colour keys repeat the last values of Death (drop, angle and grey), so
    /// the change of clip does not show. Alter those values in both methods. After that only the
    /// eyes move, rocking 8 degrees each way.
    /// </summary>
    private static void DeadLoop(SkeletonData data, string name, float angle, float r)
    {
        var clip = data.AddAnimation(name, 1.6f);
        clip.TranslateBone("root").Key(0f, 0f, -r * 0.4f);
        clip.RotateBone("root").Key(0f, angle);
        clip.ColorSlot("body").Key(0f, new Color(0.75f, 0.75f, 0.8f));
        clip.RotateBone("eyes").Key(0f, -8f, KeyCurve.Eased(Ease.InOutQuad)).Key(0.8f, 8f, KeyCurve.Eased(Ease.InOutQuad)).Key(1.6f, -8f);
        clip.AttachSlot("eyes").Key(0f, "eyes_dead");
        clip.AttachSlot("mouth").Key(0f, "mouth_scared");
    }
}
