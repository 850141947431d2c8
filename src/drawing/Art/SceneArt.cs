using System.Numerics;
using Engine;
using Engine.UI;
using Image = Engine.UI.Image;

namespace Desktop;

/// <summary>
/// The drawings a runtime's objects can show, hidden ones included (panels and popups waiting to open, a skeleton's
/// other attachments, particle shapes, the sprites a component names as shown later), each with the density it is shown
/// at as things stand, so that they can be rasterised before the frames that show them.
/// </summary>
internal static class SceneArt
{
    /// <summary>
    /// Adds every drawing of the runtime's sprites and images, with the density each needs at a texture scale: those of
    /// objects shown now to <paramref name="shown"/>, those of hidden ones and of the templates to <paramref name="hidden"/>.
    /// </summary>
    public static void Collect(Runtime runtime, float scale, List<(VectorDrawing Drawing, float Density)> shown, List<(VectorDrawing Drawing, float Density)> hidden)
    {
        var camera = Camera.FindMain(runtime);
        var worldToTarget = camera is null ? Matrix4x4.Identity : QuadMath.WorldToTarget(camera.WorldToScreenMatrix, runtime.Screen.Height);
        var uiToTarget = QuadMath.WorldToTarget(Matrix4x4.Identity, runtime.Screen.Height);
        var sprites = new List<SpriteRenderer>();
        var images = new List<Image>();
        var skeletons = new List<SkeletonBehaviour>();
        var bursts = new List<ParticleBurst>();
        var holders = new List<ISpritesShownLater>();
        var held = new List<Sprite>();
        // Pictures that come and go with play (a skeleton's other faces and skins, particles) get their sprite's own
        // density: any texture at all keeps them off the frame path, and a sharper one follows on the worker if needed.
        var pixelsPerUnit = camera?.PixelsPerUnit ?? 100f;
        void Later(Sprite sprite) => hidden.Add((sprite.Drawing, scale * pixelsPerUnit / sprite.PixelsPerUnit));
        void Now(Sprite sprite) => shown.Add((sprite.Drawing, scale * pixelsPerUnit / sprite.PixelsPerUnit));
        // The scene's objects first, then the templates it may clone (a level, an enemy, a platform), all as hidden art.
        var roots = new List<GameObject>(runtime.RootObjects);
        var firstTemplate = roots.Count;
        foreach (var template in runtime.Templates)
        {
            if (!template.IsDestroyed && template.Transform.Parent is null) roots.Add(template);
        }
        for (var n = 0; n < roots.Count; n++)
        {
            var root = roots[n];
            var scene = n < firstTemplate;
            root.GetComponentsInChildren(sprites, includeInactive: true);
            foreach (var renderer in sprites)
            {
                if (renderer.Sprite is not { } sprite || camera is null) continue;
                var full = QuadMath.TextureToLocal(sprite) * renderer.Transform.LocalToWorldMatrix * worldToTarget;
                var nominal = scale * camera.PixelsPerUnit / sprite.PixelsPerUnit;
                (scene && renderer.GameObject.ActiveInHierarchy ? shown : hidden).Add((sprite.Drawing, MathF.Max(nominal, scale * QuadMath.NeededDensity(in full, sprite.Drawing))));
            }
            root.GetComponentsInChildren(images, includeInactive: true);
            foreach (var image in images)
            {
                if (image.Sprite is not { } sprite) continue;
                var r = image.GetDrawRect();
                if (r.Width == 0f || r.Height == 0f) continue;
                var full = QuadMath.TextureToRect(r) * image.Transform.LocalToWorldMatrix * uiToTarget;
                (scene && image.GameObject.ActiveInHierarchy ? shown : hidden).Add((sprite.Drawing, scale * QuadMath.NeededDensity(in full, sprite.Drawing)));
            }
            root.GetComponentsInChildren(skeletons, includeInactive: true);
            foreach (var skeleton in skeletons)
            {
                if (skeleton.Data is not { } data) continue;
                // A skeleton on show draws its skin's parts (and the default ones) in the coming frame; its other skins wait.
                var onShow = scene && skeleton.GameObject.ActiveInHierarchy;
                var worn = !onShow ? null
                    : skeleton.IsValid ? skeleton.Skeleton.Skin
                    : string.IsNullOrEmpty(skeleton.InitialSkin) ? null : data.FindSkin(skeleton.InitialSkin);
                foreach (var skin in data.Skins.Values)
                {
                    if (skin == data.DefaultSkin) continue;
                    foreach (var attachment in skin.Attachments)
                    {
                        if (skin == worn) Now(attachment.Sprite);
                        else Later(attachment.Sprite);
                    }
                }
                foreach (var attachment in data.DefaultSkin.Attachments)
                {
                    if (onShow) Now(attachment.Sprite);
                    else Later(attachment.Sprite);
                }
            }
            root.GetComponentsInChildren(bursts, includeInactive: true);
            foreach (var burst in bursts)
            {
                foreach (var shape in burst.Shapes) Later(shape);
            }
            root.GetComponentsInChildren(holders, includeInactive: true);
            foreach (var holder in holders)
            {
                held.Clear();
                holder.AddSpritesShownLater(held);
                foreach (var sprite in held) Later(sprite);
            }
        }
    }
}
