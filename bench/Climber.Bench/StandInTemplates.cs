/*
 * Hands the resource system one factory per "Level/..." path, each a lambda that captures the
 * runtime and builds its template when it is invoked, not while Register runs. Most templates are
 * bare named objects; only Electricity, Corn and the player get colliders, and the player is
 * assembled in a method of its own.
 */
using System.Numerics;
using Engine;
using Hopvale;

namespace Climber.Bench;

/// <summary>Plain "Level/..." templates with the components and colliders the gameplay needs, without art.</summary>
internal static class StandInTemplates
{
    /// <summary>Registers every level template that the level manager loads.</summary>
    public static void Register(Runtime rt)
    {
        rt.Resources.Register("Level/SideGears", () => rt.CreateTemplate("SideGears"));
        rt.Resources.Register("Level/Background", () => rt.CreateTemplate("Background"));
        rt.Resources.Register("Level/BGChickens", () => rt.CreateTemplate("BGChickens"));
        rt.Resources.Register("Level/Electricity", () =>
        {
            var t = rt.CreateTemplate("Electricity");
            var box = t.AddComponent<BoxCollider>();
            // Electricity and Corn are marked as triggers, while the player's box keeps the
            // default setting.
            box.IsTrigger = true;
            box.Size = new Vector3(1f, 0.4f, 1f);
            return t;
        });
        rt.Resources.Register("Level/Player", () => Player(rt));
        rt.Resources.Register("Level/Roll", () => rt.CreateTemplate("Roll"));
        rt.Resources.Register("Level/Corn", () =>
        {
            var t = rt.CreateTemplate("Corn");
            t.Transform.LocalPosition = new Vector3(0f, -30f, 0f);
            var box = t.AddComponent<BoxCollider>();
            box.IsTrigger = true;
            box.Size = new Vector3(0.5f, 0.5f, 1f);
            t.AddComponent<Corn>();
            return t;
        });
        rt.Resources.Register("Level/Feathers", () => rt.CreateTemplate("Feathers"));
        rt.Resources.Register("Level/FeathersDeath", () => rt.CreateTemplate("FeathersDeath"));
    }

    /// <summary>
    /// Builds the player with a kinematic body, so whoever starts the jump must release it. The
    /// component's references are wired here by hand. Face and ForDeath hang under Mirror and
    /// follow its transform, whereas Bubble hangs under the root and is untouched when Mirror is
    /// flipped.
    /// </summary>
    private static GameObject Player(Runtime rt)
    {
        var t = rt.CreateTemplate("Player");
        t.AddComponent<Rigidbody>().IsKinematic = true;
        t.AddComponent<BoxCollider>().Size = new Vector3(0.8f, 0.8f, 1f);
        var animator = t.AddComponent<Animator>();
        var mirror = t.CreateChild("Mirror");
        // The type argument means the component, not this method of the same name: C# looks up
        // only types there.
        var player = t.AddComponent<Player>();
        player.playerToMirror = mirror.Transform;
        player.playerAnimator = animator;
        player.chickenFaceToScale = mirror.CreateChild("Face").Transform;
        player.bubble = t.CreateChild("Bubble");
        player.forDeath = mirror.CreateChild("ForDeath");
        return t;
    }
}
