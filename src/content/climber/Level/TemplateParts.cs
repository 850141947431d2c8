using System.Numerics;
using Engine;

namespace ClimberContent;

/// <summary>Small builders the level templates share: a child that draws a sprite, an animator running a shared controller.</summary>
public static class TemplateParts
{
    /// <summary>A child of <paramref name="parent"/> at a local position that draws <paramref name="sprite"/> at a sorting order.</summary>
    public static SpriteRenderer SpriteChild(GameObject parent, string name, Sprite sprite, int order, float x = 0f, float y = 0f)
    {
        var child = parent.CreateChild(name);
        child.Transform.LocalPosition = new Vector3(x, y, 0f);
        return Draw(child, sprite, order);
    }

    /// <summary>Makes <paramref name="target"/> draw <paramref name="sprite"/> at a sorting order.</summary>
    public static SpriteRenderer Draw(GameObject target, Sprite sprite, int order)
    {
        var renderer = target.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = order;
        return renderer;
    }

    /// <summary>Puts an animator running a shared controller on <paramref name="target"/>.</summary>
    public static Animator Animate(GameObject target, AnimatorController controller)
    {
        var animator = target.AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }
}
