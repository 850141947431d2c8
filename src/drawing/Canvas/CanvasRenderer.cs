using System.Numerics;
using Engine;
using Engine.UI;
using Raylib_cs;
using Image = Engine.UI.Image;
using EngineColor = Engine.Color;

namespace Desktop;

/// <summary>
/// Draws every active canvas of a runtime in sort order over the world: images (sprites through the art
/// cache, tinted), texts in the system's sans font, and parts sources (skeleton previews), each multiplied
/// by the alpha of the groups above it. Draws in logical pixels with the top-left origin.
/// </summary>
/// <remarks>
/// Call <see cref="Load"/> once the window exists and <see cref="Unload"/> before it closes. Until fonts are
/// loaded, texts draw in raylib's built-in font. <see cref="Draw"/> changes no game state.
/// </remarks>
internal sealed class CanvasRenderer : IDisposable
{
    private readonly TextureCache textures;
    // Room for the busiest moment (a popup over a tutorial over the game's panels), so no frame of play grows it.
    private readonly List<CanvasDrawItem> items = new(256);
    private CanvasFont? regular;
    private CanvasFont? bold;
    private CanvasFont? builtIn;
    private Task<PendingFonts>? pendingFonts;
    private RaylibTextMeasurer? measurer;
    private Matrix4x4 flip;
    private int targetWidth;
    private int targetHeight;

    /// <summary>A renderer that takes sprite textures from the art cache.</summary>
    public CanvasRenderer(TextureCache textures) => this.textures = textures;

    /// <summary>True once fonts are loaded.</summary>
    public bool IsLoaded => regular is not null;

    /// <summary>The regular font's file, or null when raylib's built-in font stands in.</summary>
    public string? FontPath => regular?.Path;

    /// <summary>Number of elements drawn by the latest <see cref="Draw"/>.</summary>
    public int DrawnElements { get; private set; }

    /// <summary>Vertices the last <see cref="Draw"/> put into the batch (four a quad or glyph).</summary>
    public int VerticesDrawn { get; private set; }

    /// <summary>
    /// Starts finding the regular and bold sans faces (through fontconfig) and rasterising their glyphs on workers, so that
    /// <see cref="Load"/> later has only the textures to upload; or takes that work as <paramref name="started"/> by
    /// <see cref="StartFontWork"/>, earlier. Optional; safe to call twice.
    /// </summary>
    public void BeginLoad() => BeginLoad(null);

    /// <inheritdoc cref="BeginLoad()"/>
    internal void BeginLoad(Task<PendingFonts>? started)
    {
        if (regular is not null || pendingFonts is not null) return;
        pendingFonts = started ?? StartFontWork();
    }

    /// <summary>The fonts' window-free part (fontconfig, glyph rasterising) on workers; it needs no window, so it can start before one opens.</summary>
    internal static Task<PendingFonts> StartFontWork() => Task.Run(() =>
    {
        var regularPath = SystemFonts.FindFile("sans-serif");
        var boldPath = SystemFonts.FindFile("sans-serif:bold");
        var regularPixels = Task.Run(() => CanvasFont.Rasterise(regularPath));
        var boldPixels = boldPath is not null && boldPath != regularPath ? CanvasFont.Rasterise(boldPath) : null;
        return new PendingFonts(regularPath, regularPixels.Result, boldPath, boldPixels);
    });

    /// <summary>Loads the regular and bold sans faces (found through fontconfig) after the window is open; safe to call twice.</summary>
    public void Load()
    {
        if (regular is not null) return;
        BeginLoad();
        var fonts = pendingFonts!.Result;
        pendingFonts = null;
        Use(LoadFonts(fonts));
    }

    /// <summary>
    /// Makes the faces rasterised by <see cref="StartFontWork"/> (the window must be open, on the main thread): they measure
    /// text at once, and each face's atlas goes up when a frame first draws text in it, or by <see cref="UploadWaitingFont"/>.
    /// </summary>
    internal static LoadedFonts LoadFonts(PendingFonts fonts)
    {
        var regular = CanvasFont.LoadDeferred(fonts.RegularPath, fonts.RegularPixels);
        var bold = fonts.BoldPath is not null && fonts.BoldPath != regular.Path ? CanvasFont.LoadDeferred(fonts.BoldPath, fonts.BoldPixels) : regular;
        return new LoadedFonts(regular, bold);
    }

    /// <summary>
    /// Uploads one face whose atlas no frame has drawn yet, if any (on the main thread, before a frame draws): one a frame,
    /// after the first, so that no later frame pays for both. True when it uploaded one.
    /// </summary>
    public bool UploadWaitingFont() => regular?.UploadAtlas() == true || bold?.UploadAtlas() == true;

    /// <summary>Takes faces made by <see cref="LoadFonts"/>, in place of loading its own; this renderer frees them.</summary>
    internal void Use(LoadedFonts fonts)
    {
        if (regular is not null) return;
        pendingFonts = null;
        regular = fonts.Regular;
        bold = fonts.Bold;
        measurer = new RaylibTextMeasurer(regular, bold);
    }

    /// <summary>Frees the fonts (the window must still be open); <see cref="Load"/> may be called again.</summary>
    public void Unload()
    {
        if (bold is not null && !ReferenceEquals(bold, regular)) bold.Dispose();
        regular?.Dispose();
        regular = null;
        bold = null;
        measurer = null;
    }

    /// <summary>The measurer backed by the loaded fonts, or null before <see cref="Load"/>.</summary>
    public ITextMeasurer? TextMeasurer => measurer;

    /// <summary>Draws every canvas; call it inside BeginTextureMode of a target the size of the logical screen, after the world.</summary>
    public void Draw(Runtime runtime)
    {
        DrawnElements = 0;
        VerticesDrawn = 0;
        var system = runtime.FindSystem<CanvasSystem>();
        if (system is null) return;
        if (measurer is not null && !ReferenceEquals(system.TextMeasurer, measurer)) system.TextMeasurer = measurer;
        var textMeasurer = system.TextMeasurer;
        targetWidth = runtime.Screen.Width;
        targetHeight = runtime.Screen.Height;
        flip = QuadMath.WorldToTarget(Matrix4x4.Identity, targetHeight);

        // Mirrored elements wind the other way; they must not be culled.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        var canvases = system.Canvases;
        for (var c = 0; c < canvases.Count; c++)
        {
            system.CollectDrawItems(canvases[c], items);
            foreach (var item in items)
            {
                switch (item.Element)
                {
                    case Image image:
                        DrawImage(image, item);
                        break;
                    case Text text:
                        DrawText(text, item, textMeasurer);
                        break;
                    case IPartsSource parts:
                        DrawParts(parts, item);
                        break;
                }
            }
            DrawnElements += items.Count;
        }
        items.Clear();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    /// <inheritdoc />
    public void Dispose() => Unload();

    internal sealed record PendingFonts(string? RegularPath, FontPixels? RegularPixels, string? BoldPath, FontPixels? BoldPixels);

    internal sealed record LoadedFonts(CanvasFont Regular, CanvasFont Bold);

    private void DrawImage(Image image, in CanvasDrawItem item)
    {
        var color = image.DrawColor;
        color = color with { A = color.A * item.Alpha };
        if (color.A <= 0f) return;
        var r = image.GetDrawRect();
        if (r.Width == 0f || r.Height == 0f) return;
        var full = QuadMath.TextureToRect(r) * item.Rect.Transform.LocalToWorldMatrix * flip;
        var sprite = image.Sprite;
        uint textureId;
        if (sprite is null)
        {
            textureId = Rlgl.GetTextureIdDefault();
        }
        else
        {
            var density = textures.Scale * QuadMath.NeededDensity(in full, sprite.Drawing);
            textureId = textures.Get(sprite.Drawing, density).Id;
        }
        DrawQuad(textureId, in full, color);
    }

    private void DrawParts(IPartsSource source, in CanvasDrawItem item)
    {
        var parts = source.Parts;
        if (parts.Count == 0) return;
        var elementToTarget = item.Rect.Transform.LocalToWorldMatrix * flip;
        for (var i = 0; i < parts.Count; i++)
        {
            var part = parts[i];
            var color = part.Color with { A = part.Color.A * item.Alpha };
            if (color.A <= 0f) continue;
            var full = QuadMath.TextureToLocal(part.Sprite) * part.Local * elementToTarget;
            var density = textures.Scale * QuadMath.NeededDensity(in full, part.Sprite.Drawing);
            DrawQuad(textures.Get(part.Sprite.Drawing, density).Id, in full, color);
        }
    }

    private void DrawQuad(uint textureId, in Matrix4x4 textureToTarget, EngineColor tint)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        QuadMath.Corners(in textureToTarget, corners);
        if (QuadMath.IsOutside(corners, targetWidth, targetHeight)) return;
        Rlgl.CheckRenderBatchLimit(4);
        QuadBatch.Add(textureId, corners, ColorBytes.ToRaylib(tint));
        VerticesDrawn += 4;
    }

    private void DrawText(Text text, in CanvasDrawItem item, ITextMeasurer textMeasurer)
    {
        var color = text.DrawColor;
        color = color with { A = color.A * item.Alpha };
        if (color.A <= 0f || string.IsNullOrEmpty(text.Value)) return;
        var font = (text.Bold ? bold : regular) ?? (builtIn ??= CanvasFont.Load(null));
        var layout = text.GetLayout(textMeasurer);
        var m = item.Rect.Transform.LocalToWorldMatrix * flip;
        var across = new Vector2(m.M11, m.M12);
        var down = new Vector2(m.M21, m.M22);
        var pixelSize = text.FontSize * down.Length();
        if (pixelSize < 0.5f) return;
        // The first text drawn in a face brings its atlas up (the batch binds textures only when it draws).
        if (font.AtlasWaiting) font.UploadAtlas();
        var degrees = MathF.Atan2(across.Y, across.X) * (180f / MathF.PI);
        var upright = MathF.Abs(degrees) < 0.01f;
        var tint = ColorBytes.ToRaylib(color);
        var scale = pixelSize / font.FontBaseSize;
        var lines = layout.Lines;
        for (var l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            if (line.Value.Length == 0) continue;
            var origin = Vector2.Transform(new Vector2(line.X, line.Top), m);
            // Whole pixels keep upright glyphs sharp under bilinear filtering.
            if (upright) origin = new Vector2(MathF.Round(origin.X), MathF.Round(origin.Y));
            Rlgl.PushMatrix();
            Rlgl.Translatef(origin.X, origin.Y, 0f);
            if (!upright) Rlgl.Rotatef(degrees, 0f, 0f, 1f);
            var x = 0f;
            var chars = line.Value.AsSpan();
            for (var i = 0; i < chars.Length; i++)
            {
                var codepoint = CanvasFont.NextCodepoint(chars, ref i);
                var index = font.IndexOf(codepoint);
                if (codepoint != ' ' && codepoint != '\t' && codepoint != 0xA0)
                {
                    Raylib.DrawTextCodepoint(font.Font, codepoint, new Vector2(upright ? MathF.Round(x) : x, 0f), pixelSize, tint);
                    VerticesDrawn += 4;
                }
                x += font.Advance(index) * scale;
            }
            Rlgl.PopMatrix();
        }
    }
}
