/*
 * Shows the launcher and turns a frame's input into a picked game. Each frame LauncherLoop calls
 * Update, which advances the clock, the selection and the tiles' lift, and then hands the screen
 * to the host to be shown. Prepare paints everything into an off-screen canvas, and Draw copies
 * that canvas to the logical screen, so Prepare has to come first for Draw to show the current
 * state. The canvas belongs to this object and is released by Dispose, while the font is only
 * borrowed.
 */
using System.Numerics;
using Engine;
using Raylib_cs;
using Color = Raylib_cs.Color;
using static Raylib_cs.Raylib;

namespace Desktop;

/// <summary>
/// The launcher: the two games as large tiles with a picture and a title. It draws at twice the logical
/// size and scales down, which smooths the edges of its shapes.
/// </summary>
internal sealed class LauncherScreen : IScreenPainter, IDisposable
{
    /// <summary>
    /// Canvas size, camera zoom, scissor and the source rectangle in Draw all use this factor. The
    /// bilinear filter blends only two by two texels, so a larger factor would leave some texels
    /// out of the average.
    /// </summary>
    private const int Supersample = 2;

    /// <summary>
    /// The order sets the tile index: Titles, Taglines, lift and the layout's tiles are all read
    /// with the same i, so a change here must be made in the text arrays too.
    /// </summary>
    private static readonly GameChoice[] Games = [GameChoice.Puzzle, GameChoice.Climber];
    private static readonly Utf8Text[] Titles = [new(GameCatalog.TitleOf(GameChoice.Puzzle)), new(GameCatalog.TitleOf(GameChoice.Climber))];
    private static readonly Utf8Text[] Taglines = [new("Level puzzle: stretch, eat, escape"), new("Wall-jump climber: hop ever higher")];
    private static readonly Utf8Text Heading = new("Arcade Duo");
    private static readonly Utf8Text Subheading = new("Pick a game");
    private static readonly Utf8Text Hint = new("Click a game, or use the arrows or a gamepad");

    private readonly int width;
    private readonly int height;
    private readonly SystemFont font;
    private readonly LauncherLayout layout;
    private readonly LauncherSelection selection;
    /// <summary>
    /// One value per tile, from 0 at rest to 1 fully raised; it drives both the card's rise and its
    /// highlight ring.
    /// </summary>
    private readonly float[] lift;
    private RenderTexture2D canvas;
    /// <summary>
    /// Seconds summed from the frame deltas; the drifting lights and both pictures take their
    /// motion from it.
    /// </summary>
    private float time;

    /// <summary>Creates the launcher for a logical screen; call after the window is open. The font stays the caller's.</summary>
    public LauncherScreen(int width, int height, SystemFont font)
    {
        this.width = width;
        this.height = height;
        this.font = font;
        layout = LauncherLayout.Compute(width, height, Games.Length);
        selection = new LauncherSelection(Games.Length);
        lift = new float[Games.Length];
        // Creating the texture needs the open window's graphics context. A render texture is
        // stored bottom row first, which is why Draw passes a negative source height to turn it
        // upright.
        canvas = ColourTarget.Load(width * Supersample, height * Supersample);
        SetTextureFilter(canvas.Texture, TextureFilter.Bilinear);
    }

    /// <summary>Takes a frame's input; returns the game picked this frame, or null.</summary>
    public GameChoice? Update(InputSnapshot input, float deltaSeconds)
    {
        time += deltaSeconds;
        var picked = selection.Update(input, layout);
        // Ease each tile's lift towards its target, about a tenth of a second to settle.
        var ease = 1f - MathF.Exp(-deltaSeconds * 18f);
        // The exponential makes the motion independent of the frame rate: a 1/60 s frame closes
        // 26% of the gap, and two of 1/120 s close the same. The selection must already be
        // updated, since Highlighted is read here; when it is -1, all tiles sink.
        for (var i = 0; i < lift.Length; i++)
        {
            var target = i == selection.Highlighted ? 1f : 0f;
            lift[i] += (target - lift[i]) * ease;
        }
        return picked >= 0 ? Games[picked] : null;
    }

    /// <inheritdoc />
    public void Prepare()
    {
        // The zoom lets the drawing code work in logical pixels while the shapes land on the
        // canvas at double size.
        var camera = new Camera2D { Zoom = Supersample };
        BeginTextureMode(canvas);
            BeginMode2D(camera);
                DrawBackground();
                DrawHeading();
                for (var i = 0; i < Games.Length; i++) DrawTile(i);
            EndMode2D();
        EndTextureMode();
    }

    /// <inheritdoc />
    public void Draw()
    {
        // Two by two texels meet in every logical pixel: the bilinear filter averages them.
        DrawTexturePro(
            canvas.Texture,
            new Rectangle(0, 0, width * Supersample, -height * Supersample),
            new Rectangle(0, 0, width, height),
            Vector2.Zero,
            0f,
            Color.White);
    }

    private void DrawBackground()
    {
        // The opaque gradient covers the whole canvas, so the previous frame needs no separate
        // clear.
        DrawRectangleGradientV(0, 0, width, height, LauncherPalette.SkyTop, LauncherPalette.SkyBottom);
        var u = layout.Unit;
        // Soft round lights drifting in the background.
        for (var i = 0; i < 6; i++)
        {
            // The remainder by 1 spreads the lights over the width at fixed places: 0.1, 0.47,
            // 0.84, 0.21, 0.58, 0.95. Adding i to the sine's angle keeps them from swaying in
            // step.
            var x = width * ((i * 0.37f + 0.1f) % 1f) + MathF.Sin(time * 0.3f + i) * 12 * u;
            var y = height * ((i * 0.61f + 0.15f) % 1f);
            DrawCircleV(new Vector2(x, y), (40 + 18 * (i % 3)) * u, new Color(255, 255, 255, 14));
        }
    }

    private void DrawHeading()
    {
        var u = layout.Unit;
        var f = font.Font;
        Heading.DrawCentred(f, layout.TitleCentre + new Vector2(0, 3 * u), 60 * u, 1 * u, new Color(20, 12, 40, 110));
        Heading.DrawCentred(f, layout.TitleCentre, 60 * u, 1 * u, LauncherPalette.Title);
        Subheading.DrawCentred(f, layout.SubtitleCentre, 26 * u, 1 * u, LauncherPalette.Soft);
        Hint.DrawCentred(f, layout.HintCentre, 19 * u, 0.5f * u, LauncherPalette.Soft);
    }

    private void DrawTile(int i)
    {
        var u = layout.Unit;
        var f = font.Font;
        // Holds only while the pointer is still over the tile it went down on, which is also when
        // letting go would pick it.
        var pressed = selection.Pressed == i && selection.Hovered == i;
        var up = lift[i] * 6 * u - (pressed ? 3 * u : 0);
        var home = layout.Tiles[i];
        // Only the drawn card moves. Hit testing uses the layout's own rectangle, so a rising tile
        // can't slip away from the pointer, and the shadow stays at home to show the height.
        var r = home with { Y = home.Y - up };
        var rect = new Rectangle(r.X, r.Y, r.Width, r.Height);
        const float roundness = 0.12f;

        var shadow = new Rectangle(home.X + 2 * u, home.Y + 8 * u, home.Width, home.Height);
        DrawRectangleRounded(shadow, roundness, 12, LauncherPalette.Shadow);
        // The easing only approaches zero, so a small threshold ends the ring.
        if (lift[i] > 0.02f)
        {
            var ring = 5 * u * lift[i];
            var glow = new Rectangle(r.X - ring, r.Y - ring, r.Width + 2 * ring, r.Height + 2 * ring);
            DrawRectangleRounded(glow, roundness, 12, LauncherPalette.Highlight);
        }
        DrawRectangleRounded(rect, roundness, 12, LauncherPalette.Card);

        var pad = 14 * u;
        var textBand = 86 * u;
        // Leaves 14u around the picture and an 86u band below for text. On a 540 x 960 screen a
        // tile is 460 x 333, so the picture is 432 x 233.
        var picture = new LayoutRect(r.X + pad, r.Y + pad, r.Width - 2 * pad, r.Height - pad - textBand);
        // The scissor works in canvas pixels and ignores the camera's zoom, hence the factor.
        BeginScissorMode(
            (int)(picture.X * Supersample), (int)(picture.Y * Supersample),
            (int)(picture.Width * Supersample), (int)(picture.Height * Supersample));
            if (Games[i] == GameChoice.Puzzle) LauncherPictures.DrawPuzzle(picture, u, time);
            else LauncherPictures.DrawClimber(picture, u, time);
        EndScissorMode();
        // Drawn after the scissor ends, so the frame covers the picture's cut edges.
        DrawRectangleLinesEx(new Rectangle(picture.X, picture.Y, picture.Width, picture.Height), 2.5f * u, LauncherPalette.Ink);

        var titleCentre = new Vector2(r.Centre.X, picture.Bottom + textBand * 0.36f);
        Titles[i].DrawCentred(f, titleCentre, 36 * u, 1 * u, LauncherPalette.Ink);
        Taglines[i].DrawCentred(f, titleCentre + new Vector2(0, 32 * u), 19 * u, 0.5f * u, LauncherPalette.InkSoft);
    }

    /// <inheritdoc />
    public void Dispose() => UnloadRenderTexture(canvas);
}
