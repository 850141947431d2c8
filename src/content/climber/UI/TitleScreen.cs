/*
 * Assembles the title popup's template from shared parts: a hidden root that carries the popup
 * component, a paper panel, and the pieces hung on that panel from its top or bottom edge. The
 * pictures are drawn here while building. Last, the references the popup needs are stored in its
 * fields, and the root is returned.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Hopvale;

namespace ClimberContent;

/// <summary>The dressed "UI/TitleScreenPopup": the game's name on a ribbon, the chicken, a hint, the play button and the sound button.</summary>
public static class TitleScreen
{
    /// <summary>Builds the template.</summary>
    public static GameObject Build(Runtime runtime)
    {
        var root = ScreenParts.Root<TitleScreenPopup>(runtime, nameof(PopupType.TitleScreenPopup));
        var popup = root.GetComponent<TitleScreenPopup>()!;
        var panel = ScreenParts.Panel(root, "ClimberTitlePanel", new Vector2(900f, 1240f));
        ScreenParts.Banner(panel, "ClimberTitleBanner", "Hopvale", 720f);

        var chicken = panel.CreateUIChild("Chicken");
        chicken.Place(new Vector2(0.5f, 1f), new Vector2(0f, -400f), new Vector2(440f, 440f));
        ScreenParts.Picture(chicken.GameObject, ScreenArt.Chicken("ClimberTitleChicken", 440f));

        var hint = ScreenParts.Label(panel, "Hint", "Hold longer, jump higher!", 54f, ScreenColors.Ink.WithAlpha(0.75f));
        hint.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -680f), new Vector2(820f, 80f));

        var play = ScreenParts.Button(panel, "PlayButton", ScreenArt.WideButton("ClimberPlayButton", 640f, 210f, ScreenColors.Go, ScreenArt.PlayIcon),
            new Vector2(0.5f, 0f), new Vector2(0f, 390f));
        var playText = ScreenParts.ButtonLabel(play, "Play", 110f, besideIcon: true);

        // Both sound pictures are made at the same size, 170, because the button takes its size
        // once, from the first one; a swapped-in picture of another size would be stretched or
        // squeezed.
        var onTexture = ScreenArt.RoundButton("ClimberSoundOn", 170f, ScreenColors.Sky, (d, x, y, s) => ScreenArt.SpeakerIcon(d, x, y, s, true));
        var offTexture = ScreenArt.RoundButton("ClimberSoundOff", 170f, ScreenColors.Lighter(ScreenColors.Sky, 0.45f), (d, x, y, s) => ScreenArt.SpeakerIcon(d, x, y, s, false));
        var sound = ScreenParts.Button(panel, "SoundButton", onTexture, new Vector2(0.5f, 0f), new Vector2(0f, 160f));

        // ScreenParts.Button adds this Image before returning, so the lookup finds it.
        popup.soundButton = sound.GetComponent<Image>()!;
        popup.onTexture = onTexture;
        popup.offTexture = offTexture;
        popup.playText = playText;
        return root;
    }
}
