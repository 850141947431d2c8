using System.Numerics;
using Engine;
using Hopvale;

namespace ClimberContent;

/// <summary>Builds the templates of what the chicken meets: "Level/Electricity", "Level/Corn" and "Level/Roll".</summary>
public static class HazardTemplates
{
    /// <summary>Size of an obstacle's trigger box: from the wall's face a metre into the shaft, 0.4 tall.</summary>
    public static readonly Vector3 ArcBox = new(1f, 0.4f, 1f);

    /// <summary>Where the corn waits before its first drop: far below the start of the shaft.</summary>
    public static readonly Vector3 CornStart = new(0f, -30f, 0f);

    /// <summary>Edge of the corn's trigger box.</summary>
    public const float CornBox = 0.7f;

    /// <summary>An electric emitter on the wall's face (its pivot) whose arc crackles a metre into the shaft, with a trigger box over the arc.</summary>
    public static GameObject Electricity(Runtime runtime)
    {
        var root = runtime.CreateTemplate("Electricity");
        var box = root.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = ArcBox;
        box.Center = new Vector3(ArcBox.X * 0.5f, 0f, 0f);

        TemplateParts.SpriteChild(root, "Glow", HazardArt.ArcGlow, LevelLayers.ArcGlow, 0.02f);
        var bolts = HazardArt.Bolts;
        for (var i = 0; i < bolts.Count; i++)
        {
            var bolt = TemplateParts.SpriteChild(root, "Bolt" + i, bolts[i], LevelLayers.Arc, 0.1f);
            // The animator shows one arc at a time; until its first pose only the first shows.
            if (i > 0) bolt.Color = Color.White.WithAlpha(0f);
        }
        TemplateParts.SpriteChild(root, "Emitter", HazardArt.Emitter, LevelLayers.Emitter);
        TemplateParts.Animate(root, LevelAnimations.Electricity);
        return root;
    }

    /// <summary>The corn: a trigger box, the falling corn's component, and a swaying cob in a turning glow.</summary>
    public static GameObject Corn(Runtime runtime)
    {
        var root = runtime.CreateTemplate("Corn");
        root.Transform.LocalPosition = CornStart;
        var box = root.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(CornBox, CornBox, 1f);
        root.AddComponent<Corn>();
        TemplateParts.SpriteChild(root, "Halo", HazardArt.CornHalo, LevelLayers.CornHalo);
        TemplateParts.SpriteChild(root, "Cob", HazardArt.Corn, LevelLayers.Corn);
        TemplateParts.Animate(root, LevelAnimations.Corn);
        return root;
    }

    /// <summary>The roller: a striped drum as wide as the shaft whose top stands just above its pivot, on a housing that fills the shaft below.</summary>
    public static GameObject Roll(Runtime runtime)
    {
        var root = runtime.CreateTemplate("Roll");
        TemplateParts.SpriteChild(root, "Housing", HazardArt.Housing, LevelLayers.Housing, 0f, -HazardArt.DrumBelowPivot + 0.02f);
        TemplateParts.SpriteChild(root, "Drum", HazardArt.Drum, LevelLayers.Drum);
        TemplateParts.SpriteChild(root, "Stripes", HazardArt.Stripes, LevelLayers.Stripes);
        TemplateParts.SpriteChild(root, "Rim", HazardArt.Rim, LevelLayers.Rim);
        TemplateParts.Animate(root, LevelAnimations.Roller);
        return root;
    }
}
