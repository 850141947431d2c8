/*
 * Checks how SceneArt.Collect sorts the drawings of a running game into those on show and those
 * that may be needed later. Each test builds a scene in a callback; the local Collect runs it in a
 * HeadlessGame and returns the drawings' names, by which the tests compare. The scenes cover plain
 * renderers, inactive objects, templates, skeleton skins and components that report sprites
 * through ISpritesShownLater.
 */
using System.Numerics;
using Engine;
using Engine.Testing;

namespace Desktop.Tests.Rendering;

public class SceneArtTests
{
    private static Sprite Sprite(string name) => new(name, new VectorDrawing(name, 100f, 100f));

    private static (List<string> Shown, List<string> Hidden) Collect(Action<Runtime> build)
    {
        using var game = new HeadlessGame(rt =>
        {
            rt.CreateObject("Main Camera").AddComponent<Camera>().Transform.Position = new Vector3(0, 0, -10);
            build(rt);
        });
        // Art is collected after the scene has run one step, not from the state the builder left
        // behind.
        game.Step();
        var shown = new List<(VectorDrawing Drawing, float Density)>();
        var hidden = new List<(VectorDrawing Drawing, float Density)>();
        SceneArt.Collect(game.Runtime, 1f, shown, hidden);
        // The names are copied into new lists while the game is still alive, as it is disposed on
        // return. The densities are dropped.
        return (shown.Select(s => s.Drawing.Name).ToList(), hidden.Select(h => h.Drawing.Name).ToList());
    }

    [Fact]
    public void ArtOnShowIsShownAndHiddenObjectsAndTemplatesWait()
    {
        var (shown, hidden) = Collect(rt =>
        {
            rt.CreateObject("on show").AddComponent<SpriteRenderer>().Sprite = Sprite("on-show");
            var off = rt.CreateObject("switched off");
            off.AddComponent<SpriteRenderer>().Sprite = Sprite("switched-off");
            off.SetActive(false);
            // A template no scene has cloned yet: a level or an enemy that may come later.
            var template = rt.CreateTemplate("level");
            template.CreateChild("piece").AddComponent<SpriteRenderer>().Sprite = Sprite("in-template");
            rt.CloneAsTemplate(template, "variant");
        });

        Assert.Equal(["on-show"], shown);
        Assert.Contains("switched-off", hidden);
        // The template and its variant each hold the piece, and both are listed: the hidden list
        // is not cleared of repeats.
        Assert.Equal(2, hidden.Count(n => n == "in-template"));
        Assert.DoesNotContain("in-template", shown);
    }

    [Fact]
    public void ASkeletonOnShowHasItsWornSkinAndDefaultPartsShownAndItsOtherSkinsWait()
    {
        var data = new SkeletonData("head");
        data.AddBone("root");
        data.AddSlot("face", "root", "face");
        data.DefaultSkin.SetAttachment("face", new SpriteAttachment("face", Sprite("face-default")));
        // Both skins use the same slot and attachment name as the default part, so the three
        // pictures differ by skin alone.
        data.AddSkin("skin 1").SetAttachment("face", "face", new SpriteAttachment("face-1", Sprite("face-1")));
        data.AddSkin("skin 2").SetAttachment("face", "face", new SpriteAttachment("face-2", Sprite("face-2")));

        var (shown, hidden) = Collect(rt =>
        {
            var head = rt.CreateObject("head").AddComponent<SkeletonAnimation>();
            head.Data = data;
            head.InitialSkin = "skin 1";
        });

        // The names are sorted first, so the test does not depend on the order in which the skin
        // and the default parts are collected.
        Assert.Equal(["face-1", "face-default"], shown.Order(StringComparer.Ordinal).ToList());
        Assert.Equal(["face-2"], hidden);
    }

    [Fact]
    public void SpritesAComponentShowsOnlyLaterWaitWithTheHiddenArt()
    {
        var (shown, hidden) = Collect(rt =>
        {
            var face = rt.CreateObject("face");
            face.AddComponent<SpriteRenderer>().Sprite = Sprite("bright");
            face.AddComponent<LaterFace>().Later = Sprite("dazed");
        });

        Assert.Equal(["bright"], shown);
        Assert.Equal(["dazed"], hidden);
    }

    /// <summary>
    /// Holds a sprite that no renderer has yet, so the interface is the one way for it to reach the
    /// hidden list.
    /// </summary>
    private sealed class LaterFace : Behaviour, ISpritesShownLater
    {
        public Sprite? Later;

        public void AddSpritesShownLater(List<Sprite> sprites)
        {
            // Sprites are appended to the caller's list, and an unset field adds nothing.
            if (Later is not null) sprites.Add(Later);
        }
    }
}
