using System.Numerics;
using Engine;
using Hopvale;

namespace ClimberContent;

/// <summary>Builds the chicken's templates: "Level/Player", "Level/Feathers" and "Level/FeathersDeath".</summary>
public static class ChickenTemplates
{
    /// <summary>Edge of the chicken's box collider: a little smaller than the picture, so near misses stay misses.</summary>
    public const float ColliderSize = 0.8f;

    /// <summary>
    /// The chicken: a kinematic body and a box on the root with the animator and the player; under them the mirrored
    /// part, the part that tips over on death, the posed body with its squashable face, wing, tail and feet, and the bubble.
    /// </summary>
    public static GameObject Player(Runtime runtime)
    {
        var root = runtime.CreateTemplate("Player");
        var body = root.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        root.AddComponent<BoxCollider>().Size = new Vector3(ColliderSize, ColliderSize, 1f);
        var animator = TemplateParts.Animate(root, LevelAnimations.Chicken);

        var mirror = root.CreateChild("Mirror");
        var forDeath = mirror.CreateChild("ForDeath");
        var pose = forDeath.CreateChild("Body");
        TemplateParts.SpriteChild(pose, "Tail", ChickenArt.Tail, LevelLayers.ChickenBack, -0.4f, 0.06f);
        TemplateParts.SpriteChild(pose, "Feet", ChickenArt.Feet, LevelLayers.ChickenBack, 0.02f, -0.34f);
        var face = TemplateParts.SpriteChild(pose, "Face", ChickenArt.Face, LevelLayers.ChickenBody);
        TemplateParts.SpriteChild(pose, "Wing", ChickenArt.Wing, LevelLayers.ChickenWing, 0.06f, -0.06f);

        var bubble = root.CreateChild("Bubble");
        TemplateParts.Draw(bubble, ChickenArt.Bubble, LevelLayers.Shield);
        TemplateParts.Animate(bubble, LevelAnimations.Shield);

        var player = root.AddComponent<Player>();
        player.playerToMirror = mirror.Transform;
        player.playerAnimator = animator;
        player.chickenFaceToScale = face.Transform;
        player.bubble = bubble;
        player.forDeath = forDeath;

        var look = root.AddComponent<ChickenLook>();
        look.face = face;
        look.forDeath = forDeath.Transform;
        look.bright = ChickenArt.Face;
        look.dazed = ChickenArt.DazedFace;
        return root;
    }

    /// <summary>A few feathers and puffs shaken loose by the push off the wall; gone before the 0.4 s flight ends.</summary>
    public static GameObject Feathers(Runtime runtime)
    {
        var root = runtime.CreateTemplate("Feathers");
        var burst = root.AddComponent<ParticleBurst>();
        burst.SortingOrder = LevelLayers.Feathers;
        burst.Shapes = [ChickenArt.Feather, ChickenArt.CreamFeather, ChickenArt.Puff];
        burst.Count = 7;
        burst.MinSpeed = 1f;
        burst.MaxSpeed = 2.6f;
        burst.DirectionDegrees = -90f;
        burst.SpreadDegrees = 240f;
        burst.EmitRadius = 0.25f;
        burst.Gravity = 1.5f;
        burst.Drag = 2.5f;
        burst.MinLifetime = 0.28f;
        burst.MaxLifetime = 0.38f;
        burst.StartSize = 1.4f;
        burst.EndSize = 0.9f;
        burst.SizeJitter = 0.25f;
        burst.MinSpinDegrees = -300f;
        burst.MaxSpinDegrees = 300f;
        burst.SimulateInWorldSpace = true;
        root.AddComponent<OwnRandomness>().seed = 17;
        return root;
    }

    /// <summary>The big burst when the chicken is hit: feathers everywhere, drifting down slowly.</summary>
    public static GameObject FeathersDeath(Runtime runtime)
    {
        var root = runtime.CreateTemplate("FeathersDeath");
        var burst = root.AddComponent<ParticleBurst>();
        burst.SortingOrder = LevelLayers.DeathFeathers;
        burst.Shapes = [ChickenArt.Feather, ChickenArt.Feather, ChickenArt.CreamFeather, ChickenArt.Puff];
        burst.Count = 22;
        burst.MinSpeed = 1.5f;
        burst.MaxSpeed = 4.5f;
        burst.DirectionDegrees = 90f;
        burst.SpreadDegrees = 360f;
        burst.EmitRadius = 0.3f;
        burst.Gravity = 1.8f;
        burst.Drag = 1.6f;
        burst.MinLifetime = 0.9f;
        burst.MaxLifetime = 1.6f;
        burst.StartSize = 1.8f;
        burst.EndSize = 1.1f;
        burst.SizeJitter = 0.3f;
        burst.MinSpinDegrees = -240f;
        burst.MaxSpinDegrees = 240f;
        burst.SimulateInWorldSpace = true;
        root.AddComponent<OwnRandomness>().seed = 29;
        return root;
    }
}
