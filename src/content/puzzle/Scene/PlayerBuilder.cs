using System.Numerics;
using Engine;
using Engine.UI;
using Puzzle;

namespace PuzzleContent;

/// <summary>
/// Builds the player's figure: the base ("toilet"), the neck line in the player's own space with an ink outline
/// under it, and the head (tagged "Player") resting on the neck's second point, pointing up.
/// </summary>
public static class PlayerBuilder
{
    /// <summary>Neck thickness in world units.</summary>
    public const float NeckWidth = 0.34f;

    /// <summary>Most extra vertices a bend or an end of the neck may take to look round.</summary>
    public const int NeckRoundness = 8;

    /// <summary>Where the head rests, relative to the base's centre.</summary>
    public static readonly Vector3 HeadRest = new(0f, 1.35f, 0f);

    // Where the figure stands until the spawner moves it to the first level's start point.
    private static readonly Vector3 Start = new(-1.75f, -2.62f, 0f);

    /// <summary>Builds the figure at the level's start point (the spawner moves it there again).</summary>
    public static PlayerParts Build(Runtime rt, Joystick stick)
    {
        var player = rt.CreateObject("Player");
        player.Transform.Position = Start;

        // The neck comes first among the player's lines: the skin applier dresses the first one it finds.
        var neckObject = player.CreateChild("Neck");
        var neck = neckObject.AddComponent<LineRenderer>();
        neck.UseWorldSpace = false;
        neck.StartWidth = NeckWidth;
        neck.EndWidth = NeckWidth;
        neck.SortingOrder = 5;
        neck.SharedMaterial = NeckMaterials.All[0];
        // A soft tube rather than a bent pipe: round bends and round ends.
        neck.NumCornerVertices = NeckRoundness;
        neck.NumCapVertices = NeckRoundness;
        neck.PositionCount = 2;
        neck.SetPosition(0, new Vector3(ToiletArt.Hole, 0f));
        neck.SetPosition(1, HeadRest);

        var outlineObject = player.CreateChild("NeckOutline");
        var outline = outlineObject.AddComponent<LineRenderer>();
        outline.UseWorldSpace = false;
        outline.StartWidth = NeckWidth + 0.1f;
        outline.EndWidth = NeckWidth + 0.1f;
        outline.StartColor = Palette.Ink;
        outline.EndColor = Palette.Ink;
        outline.NumCornerVertices = NeckRoundness;
        outline.NumCapVertices = NeckRoundness;
        outline.SortingOrder = 4;
        outlineObject.AddComponent<NeckOutline>().Neck = neck;

        var toiletObject = player.CreateChild("Toilet");
        var toilet = LevelKit.Draw(toiletObject, ToiletArt.All[0], 6);

        var head = player.CreateChild("Head");
        head.Tag = Tags.Player;
        head.Transform.LocalPosition = HeadRest;
        head.Transform.EulerAngles = new Vector3(0f, 0f, 180f);
        head.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        var circle = head.AddComponent<CircleCollider2D>();
        circle.Radius = 0.4f;
        circle.IsTrigger = true;

        // The head travels along its local down axis and rests turned half round, so the face is turned back upright.
        var face = head.CreateChild("Face");
        face.Transform.LocalRotation = Rotations.AboutZ(180f);
        face.AddComponent<MeshRenderer>().SortingOrder = 10;
        var skeleton = face.AddComponent<SkeletonAnimation>();
        skeleton.Data = HeadSkeleton.Data;
        skeleton.InitialSkin = SkinCatalog.All[0].Name;
        skeleton.AnimationName = "idle";

        var move = head.AddComponent<MoveScript>();
        move.moveSpeed = 5f;
        move.joystick = stick;
        move.lineRenderer = neck;

        var vexlo = player.AddComponent<VexloController>();
        vexlo.Toilet = toilet;
        return new PlayerParts(vexlo, move, skeleton, neck);
    }
}
