/*
 * Checks the components that play a skeleton inside a running game and turn its pose into sprite
 * parts. Scene starts a headless game with one SkeletonAnimation made from a template, and the
 * tests then step the game or change the skeleton and call Refresh. The parts written to the mesh
 * renderer are the result most tests look at, by sprite name, colour and offset. Other tests cover
 * what copies share, what they own, and that posing allocates nothing. The last test does the same
 * for SkeletonGraphic, which offers its parts itself.
 */
using System.Numerics;
using Engine.Testing;

namespace Engine.Tests.Skeletons;

public class SkeletonAnimationTests
{
    /// <summary>
    /// Returns a game the caller must dispose. Passing null as the animation leaves the skeleton in
    /// its setup pose; passing no data gives a fresh TestSkeletons.Head.
    /// </summary>
    private static (HeadlessGame Game, SkeletonAnimation Skeleton) Scene(SkeletonData? data = null, string? animation = "idle")
    {
        SkeletonAnimation? skeleton = null;
        data ??= TestSkeletons.Head();
        var game = new HeadlessGame(rt =>
        {
            var template = rt.CreateTemplate("Head");
            // Data and animation name are set on the template, so the instance has both from the
            // moment it is created.
            var sa = template.AddComponent<SkeletonAnimation>();
            sa.Data = data;
            sa.AnimationName = animation;
            skeleton = rt.Instantiate(template).GetComponent<SkeletonAnimation>();
        });
        // The callback has to have run by the time the constructor returns, or there would be no
        // skeleton to hand back.
        return (game, skeleton!);
    }

    private static List<string> SpriteNames(IPartsSource source) => source.Parts.Select(p => p.Sprite.Name).ToList();

    [Fact]
    public void PartsAreWrittenIntoTheMeshRendererFromTheFirstFrameInDrawOrder()
    {
        var (game, head) = Scene();
        using var _ = game;
        var renderer = head.GetComponent<MeshRenderer>()!;
        Assert.Equal(["face-default", "mouth-closed"], SpriteNames(renderer));

        var mouth = renderer.Parts[1];
        Assert.Equal(0.5f, mouth.Color.A);
        // The jaw is 0.5 to the side of the head, which is 1 above the root. M41 and M42 hold the
        // translation of the matrix.
        Assert.Equal(new Vector2(0.5f, 1f), new Vector2(mouth.Local.M41, mouth.Local.M42));
    }

    [Fact]
    public void TheSkeletonAdvancesWithScaledTimeAndPosesAfterLateUpdate()
    {
        var (game, head) = Scene();
        using var _ = game;
        game.StepSeconds(0.25f);
        // "idle" turns the head from 0 to 10 degrees in 0.5 s, so 0.25 s gives 5.
        Assert.Equal(5f, head.Skeleton.FindBone("head")!.Rotation, 2);
        // With a time scale of 0 the game still steps, but the skeleton gets no time and stays at
        // 5 degrees.
        game.Runtime.Time.TimeScale = 0f;
        game.StepSeconds(0.25f);
        Assert.Equal(5f, head.Skeleton.FindBone("head")!.Rotation, 2);
    }

    [Fact]
    public void SwitchingTheSkinChangesTheAttachmentsAndColoursAndShowsAtOnceAfterRefresh()
    {
        var (game, head) = Scene();
        using var _ = game;
        var renderer = head.MeshRenderer;

        // The order for a skin change: choose the skin, put the slots back to the setup pose, then
        // Refresh, which writes the parts without waiting for a frame.
        head.Skeleton.SetSkin("skin 2");
        head.Skeleton.SetSlotsToSetupPose();
        head.Refresh();
        Assert.Equal(["face-2", "mouth-closed"], SpriteNames(renderer));
        Assert.Equal(Color.Red, renderer.Parts[0].Color);

        head.Skeleton.SetSkin("skin 1");
        head.Skeleton.SetSlotsToSetupPose();
        head.Refresh();
        Assert.Equal(["face-1", "mouth-closed"], SpriteNames(renderer)); // the mouth falls back on the default skin
        // "skin 1" sets no slot colour, so the red that "skin 2" gave the face must not stay
        // behind.
        Assert.Equal(Color.White, renderer.Parts[0].Color);
        Assert.Throws<ArgumentException>(() => head.Skeleton.SetSkin("skin 9"));
    }

    [Fact]
    public void SlotsGoBackToTheSetupPose()
    {
        // Without an animation nothing keys the slots, so the changes made by hand below are what
        // Refresh shows.
        var (game, head) = Scene(animation: null);
        using var _ = game;
        var skeleton = head.Skeleton;
        skeleton.SetAttachment("mouth", "open");
        skeleton.FindSlot("face")!.Color = Color.Black;
        // A slot without an attachment gives no part at all, so the list shrinks to the mouth.
        skeleton.SetAttachment("face", null);
        head.Refresh();
        Assert.Equal(["mouth-open"], SpriteNames(head.MeshRenderer));

        skeleton.SetSlotsToSetupPose();
        head.Refresh();
        Assert.Equal(["face-default", "mouth-closed"], SpriteNames(head.MeshRenderer));
        Assert.Equal(Color.White, head.MeshRenderer.Parts[0].Color);
    }

    [Fact]
    public void TintingTheSharedMaterialReachesEverySkeletonMadeFromTheData()
    {
        var material = new Material("Head");
        var (game, first) = Scene(TestSkeletons.Head(material));
        using var _ = game;
        var second = game.Runtime.Instantiate(first);

        // The colour changes after both skeletons exist. Both refer to the one material object in
        // the data, so neither needs a refresh to see it.
        material.Color = Color.Red;
        Assert.Same(first.MeshRenderer.SharedMaterial, second.MeshRenderer.SharedMaterial);
        Assert.Equal(Color.Red, first.MeshRenderer.SharedMaterial!.Color);
        Assert.Equal(Color.Red, second.MeshRenderer.SharedMaterial!.Color);
    }

    [Fact]
    public void AClonePlaysItsOwnStateBuiltFromTheSameData()
    {
        var (game, original) = Scene();
        using var _ = game;
        // Moves the original into its animation before it is copied, so the clone is made from one
        // already playing.
        game.StepSeconds(0.25f);
        var clone = game.Runtime.Instantiate(original);

        Assert.Same(original.Data, clone.Data);
        Assert.NotSame(original.Skeleton, clone.Skeleton);
        Assert.NotSame(original.AnimationState, clone.AnimationState);
        clone.AnimationState.SetAnimation(0, "die", false);
        // "die" lasts 0.5 s, so after 0.25 s it is still the clone's current entry, while the
        // original goes on with "idle".
        game.StepSeconds(0.25f);
        Assert.Equal("idle", original.AnimationState.GetCurrent(0)!.Animation.Name);
        Assert.Equal("die", clone.AnimationState.GetCurrent(0)!.Animation.Name);
        Assert.NotSame(original.MeshRenderer, clone.MeshRenderer);
    }

    [Fact]
    public void PosingAllocatesNothingInSteadyState()
    {
        var (game, head) = Scene();
        using var _ = game;
        head.AnimationState.SetAnimation(0, "die", false);
        head.AnimationState.AddAnimation(0, "dieloop", true, 0f);
        game.StepSeconds(1f); // warm up: the queue has moved on, lists have their capacity

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 300; i++)
        {
            // State and component are driven directly, which keeps the rest of a game frame out of
            // the count. 300 steps make 5 s, or 20 passes of "dieloop".
            head.AnimationState.Update(1f / 60f);
            head.Refresh();
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void AnInterfaceSkeletonWritesItsPartsInCanvasUnits()
    {
        SkeletonGraphic? graphic = null;
        using var game = new HeadlessGame(rt =>
        {
            graphic = rt.CreateObject("Preview").AddComponent<SkeletonGraphic>();
            graphic.Data = TestSkeletons.Head();
            graphic.InitialSkin = "skin 1";
            graphic.Initialize();
        });
        game.Step();
        Assert.Equal(["face-1", "mouth-closed"], SpriteNames(graphic!));
        // The same mouth offset as in the world, (0.5, 1), comes out as (50, 100): 100 canvas
        // units for each world unit.
        Assert.Equal(new Vector2(50f, 100f), new Vector2(graphic!.Parts[1].Local.M41, graphic.Parts[1].Local.M42));
    }
}
