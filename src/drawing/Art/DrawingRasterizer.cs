using System.Numerics;
using System.Runtime.InteropServices;
using Engine;
using Engine.Drawing;
using SkiaSharp;

namespace Desktop;

/// <summary>
/// Turns a <see cref="VectorDrawing"/> into anti-aliased RGBA pixels with SkiaSharp, at a density in pixels
/// per drawing unit. Needs no window; the same drawing and density always give the same pixels.
/// </summary>
internal sealed class DrawingRasterizer : IDisposable
{
    /// <summary>The largest side of an image it makes; higher densities are lowered to fit.</summary>
    public const int MaxSide = 4096;

    // Large pictures are drawn in bands of rows (about this many pixels each, at most this many bands, each starting on a
    // multiple of the step), so that several threads can share one; every path draws them so, for the same pixels.
    private const int PixelsPerBand = 128 * 1024;
    private const int MaxBands = 8;
    private const int BandRowStep = 16;

    private const int MaxInsertDepth = 16;
    private const int BleedPasses = 4;

    // Found through fontconfig on the first text drawn, not before.
    private readonly SystemFonts fonts;
    private readonly bool ownsFonts;

    /// <summary>A rasteriser with fonts of its own.</summary>
    public DrawingRasterizer()
    {
        fonts = new SystemFonts();
        ownsFonts = true;
    }

    /// <summary>A rasteriser that draws text in fonts another one owns (typefaces can be shared between threads once loaded).</summary>
    internal DrawingRasterizer(SystemFonts shared) => fonts = shared;

    /// <summary>The typefaces text is drawn with.</summary>
    internal SystemFonts Fonts => fonts;

    /// <summary>The pixel size a drawing gets at a density (each side at least 1, at most <see cref="MaxSide"/>).</summary>
    public static (int Width, int Height) SizeAt(VectorDrawing drawing, float density)
    {
        density = FitDensity(drawing, density);
        return (Math.Max(1, (int)MathF.Ceiling(drawing.Width * density - 1e-3f)), Math.Max(1, (int)MathF.Ceiling(drawing.Height * density - 1e-3f)));
    }

    /// <summary>The density actually used: the asked one, lowered so that neither side passes <see cref="MaxSide"/>.</summary>
    public static float FitDensity(VectorDrawing drawing, float density)
    {
        if (!(density > 0f)) throw new ArgumentOutOfRangeException(nameof(density), $"Drawing '{drawing.Name}' needs a density above 0 pixels per unit, not {density}.");
        return MathF.Min(density, MaxSide / MathF.Max(drawing.Width, drawing.Height));
    }

    /// <summary>Rasterises a drawing: transparent where nothing is drawn, straight alpha, colour bled into transparent edges so filtering shows no dark fringe.</summary>
    public RasterImage Rasterize(VectorDrawing drawing, float density)
    {
        var (width, height) = SizeAt(drawing, density);
        var pixels = new byte[width * height * 4];
        foreach (var (top, rows) in Bands(width, height)) RasterizeRows(drawing, density, top, rows, pixels);
        return Finish(width, height, pixels);
    }

    /// <summary>
    /// The bands of rows a picture of this size is drawn in (one for most): large ones are split so that several threads
    /// can draw one, see <see cref="RasterizeRows"/>. Skia's anti-aliasing depends a little on the band drawn, so every
    /// way of rasterising uses these same bands.
    /// </summary>
    internal static IReadOnlyList<(int Top, int Rows)> Bands(int width, int height)
    {
        var count = Math.Clamp(width * height / PixelsPerBand, 1, MaxBands);
        var step = count == 1 ? height : (height / count + BandRowStep - 1) / BandRowStep * BandRowStep;
        var bands = new List<(int, int)>(count);
        for (var top = 0; top < height; top += step) bands.Add((top, Math.Min(step, height - top)));
        return bands;
    }

    /// <summary>
    /// Draws the rows <paramref name="top"/> to <paramref name="top"/> + <paramref name="rows"/> (one of <see cref="Bands"/>)
    /// of a drawing's image at a density into <paramref name="pixels"/>, the whole image's premultiplied RGBA, so that
    /// several threads (each with its rasteriser) draw one large picture; <see cref="Finish"/> then makes the image.
    /// </summary>
    internal unsafe void RasterizeRows(VectorDrawing drawing, float density, int top, int rows, byte[] pixels)
    {
        var (width, height) = SizeAt(drawing, density);
        if (pixels.Length != width * height * 4) throw new ArgumentException($"Drawing '{drawing.Name}' at {density} needs {width * height * 4} bytes, not {pixels.Length}.", nameof(pixels));
        if (top < 0 || rows < 1 || top + rows > height) throw new ArgumentOutOfRangeException(nameof(top), $"Rows {top} to {top + rows} are not inside the {height} rows of drawing '{drawing.Name}'.");
        var info = new SKImageInfo(width, rows, SKColorType.Rgba8888, SKAlphaType.Premul);
        fixed (byte* band = &pixels[top * width * 4])
        {
            using var bitmap = new SKBitmap();
            bitmap.InstallPixels(info, (nint)band, info.RowBytes);
            using var canvas = new SKCanvas(bitmap);
            canvas.Clear(SKColors.Transparent);
            canvas.Translate(0, -top);
            canvas.Scale(width / drawing.Width, height / drawing.Height);
            Render(canvas, drawing, 0);
            canvas.Flush();
        }
    }

    /// <summary>The image of premultiplied pixels drawn by <see cref="RasterizeRows"/>, as <see cref="Rasterize"/> gives it: straight alpha, colour bled into transparent edges.</summary>
    internal static RasterImage Finish(int width, int height, byte[] premultiplied)
    {
        var pixels = Unpremultiplied(width, height, premultiplied);
        BleedIntoTransparent(pixels, width, height, BleedPasses);
        return new RasterImage(width, height, pixels);
    }

    /// <inheritdoc />
    public void Dispose()
    {
        if (ownsFonts) fonts.Dispose();
    }

    private void Render(SKCanvas canvas, VectorDrawing drawing, int nesting)
    {
        if (nesting > MaxInsertDepth) throw new InvalidOperationException($"Drawing '{drawing.Name}' nests inserted drawings more than {MaxInsertDepth} deep: look for a drawing that inserts itself.");
        var saved = canvas.Save();
        using var path = new SKPath();
        foreach (var command in drawing.Commands)
        {
            switch (command)
            {
                case PathSegment segment:
                    AddSegment(path, segment);
                    break;
                case PathArc arc:
                    var oval = new SKRect(arc.Center.X - arc.Radii.X, arc.Center.Y - arc.Radii.Y, arc.Center.X + arc.Radii.X, arc.Center.Y + arc.Radii.Y);
                    path.ArcTo(oval, arc.StartDegrees, arc.SweepDegrees, path.PointCount == 0);
                    break;
                case PathShape shape:
                    AddShape(path, shape);
                    break;
                case PathPolygon polygon:
                    path.AddPoly(Array.ConvertAll(polygon.Points, ToPoint), true);
                    break;
                case FillPath fill:
                    using (var paint = MakePaint(fill.Paint))
                    {
                        canvas.DrawPath(path, paint);
                    }
                    break;
                case StrokePath stroke:
                    using (var paint = MakePaint(stroke.Paint))
                    {
                        paint.Style = SKPaintStyle.Stroke;
                        paint.StrokeWidth = stroke.Width;
                        paint.StrokeCap = ToSkia(stroke.Cap);
                        paint.StrokeJoin = ToSkia(stroke.Join);
                        canvas.DrawPath(path, paint);
                    }
                    break;
                case ShadePath shade:
                    Shade(canvas, path, shade);
                    break;
                case TextRun text:
                    DrawText(canvas, text);
                    break;
                case StateChange state:
                    ChangeState(canvas, state);
                    break;
                case InsertDrawing insert:
                    canvas.Save();
                    canvas.Translate(insert.Offset.X, insert.Offset.Y);
                    canvas.Scale(insert.Scale.X, insert.Scale.Y);
                    Render(canvas, insert.Drawing, nesting + 1);
                    canvas.Restore();
                    break;
                default:
                    throw new NotSupportedException($"The rasteriser does not know {command.GetType().Name}: add a case for it.");
            }
        }
        canvas.RestoreToCount(saved);
    }

    private static void AddSegment(SKPath path, PathSegment segment)
    {
        switch (segment.Verb)
        {
            case PathVerb.Begin:
                path.Reset();
                break;
            case PathVerb.MoveTo:
                path.MoveTo(ToPoint(segment.P1));
                break;
            case PathVerb.LineTo:
                if (path.PointCount == 0) path.MoveTo(ToPoint(segment.P1));
                else path.LineTo(ToPoint(segment.P1));
                break;
            case PathVerb.QuadTo:
                if (path.PointCount == 0) path.MoveTo(ToPoint(segment.P1));
                path.QuadTo(ToPoint(segment.P1), ToPoint(segment.P2));
                break;
            case PathVerb.CubicTo:
                if (path.PointCount == 0) path.MoveTo(ToPoint(segment.P1));
                path.CubicTo(ToPoint(segment.P1), ToPoint(segment.P2), ToPoint(segment.P3));
                break;
            case PathVerb.Close:
                path.Close();
                break;
        }
    }

    private static void AddShape(SKPath path, PathShape shape)
    {
        var rect = SKRect.Create(shape.X, shape.Y, shape.Width, shape.Height);
        if (shape.Kind == ShapeKind.Ellipse) path.AddOval(rect);
        else if (shape.CornerRadius > 0f) path.AddRoundRect(rect, shape.CornerRadius, shape.CornerRadius);
        else path.AddRect(rect);
    }

    private static void Shade(SKCanvas canvas, SKPath path, ShadePath shade)
    {
        var bounds = path.TightBounds;
        var size = MathF.Max(bounds.Width, bounds.Height);
        if (size <= 0f) return;
        var color = ToSkia(shade.Color);
        switch (shade.Kind)
        {
            case ShadeKind.Highlight:
                {
                    canvas.Save();
                    canvas.ClipPath(path, SKClipOperation.Intersect, true);
                    var center = new SKPoint(bounds.Left + bounds.Width * 0.34f, bounds.Top + bounds.Height * 0.28f);
                    using var shader = SKShader.CreateRadialGradient(center, size * 0.62f, new[] { color, color.WithAlpha(0) }, new[] { 0f, 1f }, SKShaderTileMode.Clamp);
                    using var paint = new SKPaint { IsAntialias = true, Shader = shader };
                    canvas.DrawRect(bounds, paint);
                    canvas.Restore();
                    break;
                }
            case ShadeKind.InnerShadow:
                {
                    // Everything outside a copy of the shape moved up-left, blurred and clipped to the shape,
                    // darkens the shape's bottom-right rim only.
                    var shift = size * 0.08f;
                    canvas.Save();
                    canvas.ClipPath(path, SKClipOperation.Intersect, true);
                    using var outside = new SKPath();
                    outside.AddRect(SKRect.Inflate(bounds, size, size));
                    using var moved = new SKPath(path);
                    moved.Offset(-shift, -shift);
                    outside.AddPath(moved);
                    outside.FillType = SKPathFillType.EvenOdd;
                    using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, shift * 0.9f);
                    using var paint = new SKPaint { IsAntialias = true, Color = color, MaskFilter = blur };
                    canvas.DrawPath(outside, paint);
                    canvas.Restore();
                    break;
                }
            case ShadeKind.DropShadow:
                {
                    using var blur = shade.Blur > 0f ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, shade.Blur * 0.5f) : null;
                    using var paint = new SKPaint { IsAntialias = true, Color = color, MaskFilter = blur };
                    canvas.Save();
                    canvas.Translate(shade.Offset.X, shade.Offset.Y);
                    canvas.DrawPath(path, paint);
                    canvas.Restore();
                    break;
                }
        }
    }

    private void DrawText(SKCanvas canvas, TextRun text)
    {
        if (text.Text.Length == 0) return;
        var typeface = text.Bold ? fonts.Bold : fonts.Regular;
        using var font = new SKFont(typeface, text.Size)
        {
            Embolden = text.Bold && fonts.BoldIsSynthetic,
            Edging = SKFontEdging.Antialias,
            Subpixel = true,
        };
        var capHeight = font.Metrics.CapHeight > 0f ? font.Metrics.CapHeight : text.Size * 0.7f;
        var width = font.MeasureText(text.Text);
        var x = text.Align switch
        {
            TextAlign.Left => text.Position.X,
            TextAlign.Right => text.Position.X - width,
            _ => text.Position.X - width * 0.5f,
        };
        var baseline = text.Position.Y + capHeight * 0.5f;
        if (text.OutlineWidth > 0f)
        {
            using var outline = new SKPaint
            {
                IsAntialias = true,
                Color = ToSkia(text.OutlineColor),
                Style = SKPaintStyle.Stroke,
                StrokeWidth = text.OutlineWidth * 2f,
                StrokeJoin = SKStrokeJoin.Round,
            };
            canvas.DrawText(text.Text, x, baseline, SKTextAlign.Left, font, outline);
        }
        using var fill = new SKPaint { IsAntialias = true, Color = ToSkia(text.Color) };
        canvas.DrawText(text.Text, x, baseline, SKTextAlign.Left, font, fill);
    }

    private static void ChangeState(SKCanvas canvas, StateChange state)
    {
        switch (state.Verb)
        {
            case StateVerb.Push:
                if (state.Opacity < 1f)
                {
                    using var layer = new SKPaint { Color = SKColors.White.WithAlpha((byte)MathF.Round(state.Opacity * 255f)) };
                    canvas.SaveLayer(layer);
                }
                else
                {
                    canvas.Save();
                }
                break;
            case StateVerb.Pop:
                canvas.Restore();
                break;
            case StateVerb.Translate:
                canvas.Translate(state.Amount.X, state.Amount.Y);
                break;
            case StateVerb.Rotate:
                canvas.RotateDegrees(state.Degrees, state.Pivot.X, state.Pivot.Y);
                break;
            case StateVerb.Scale:
                canvas.Scale(state.Amount.X, state.Amount.Y, state.Pivot.X, state.Pivot.Y);
                break;
        }
    }

    private static SKPaint MakePaint(DrawingPaint paint)
    {
        var result = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill };
        if (paint.Kind == PaintKind.Solid)
        {
            result.Color = ToSkia(paint.Color);
            return result;
        }
        var colors = new SKColor[paint.Stops.Length];
        var offsets = new float[paint.Stops.Length];
        for (var i = 0; i < colors.Length; i++)
        {
            colors[i] = ToSkia(paint.Stops[i].Color);
            offsets[i] = Math.Clamp(paint.Stops[i].Offset, 0f, 1f);
        }
        result.Shader = paint.Kind == PaintKind.LinearGradient
            ? SKShader.CreateLinearGradient(ToPoint(paint.Start), ToPoint(paint.End), colors, offsets, SKShaderTileMode.Clamp)
            : SKShader.CreateRadialGradient(ToPoint(paint.Start), paint.Radius, colors, offsets, SKShaderTileMode.Clamp);
        return result;
    }

    // Skia converts the premultiplied pixels to straight alpha in native code, many times faster than a loop here (a
    // 640 x 1100 sky took tens of milliseconds that way on a busy machine).
    private static byte[] Unpremultiplied(int width, int height, byte[] premultiplied)
    {
        var from = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var to = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var pixels = new byte[to.BytesSize];
        var source = GCHandle.Alloc(premultiplied, GCHandleType.Pinned);
        var target = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            using var pixmap = new SKPixmap(from, source.AddrOfPinnedObject(), from.RowBytes);
            if (!pixmap.ReadPixels(to, target.AddrOfPinnedObject(), to.RowBytes))
                throw new InvalidOperationException($"Skia could not convert a {width} x {height} picture to straight alpha.");
        }
        finally
        {
            source.Free();
            target.Free();
        }
        return pixels;
    }

    /// <summary>Gives fully transparent pixels near a shape the colour of their neighbours (alpha stays 0), so bilinear filtering and mipmaps blend towards the shape's colour instead of black.</summary>
    internal static void BleedIntoTransparent(byte[] pixels, int width, int height, int passes)
    {
        var coloured = new bool[width * height];
        var any = false;
        for (var p = 0; p < coloured.Length; p++)
        {
            coloured[p] = pixels[p * 4 + 3] > 0;
            any |= coloured[p];
        }
        if (!any) return;
        var fresh = new List<int>();
        for (var pass = 0; pass < passes; pass++)
        {
            fresh.Clear();
            for (var y = 0; y < height; y++)
            {
                for (var x = 0; x < width; x++)
                {
                    var p = y * width + x;
                    if (coloured[p]) continue;
                    int r = 0, g = 0, b = 0, n = 0;
                    for (var dy = -1; dy <= 1; dy++)
                    {
                        var ny = y + dy;
                        if (ny < 0 || ny >= height) continue;
                        for (var dx = -1; dx <= 1; dx++)
                        {
                            var nx = x + dx;
                            if (nx < 0 || nx >= width) continue;
                            var q = ny * width + nx;
                            if (!coloured[q]) continue;
                            r += pixels[q * 4];
                            g += pixels[q * 4 + 1];
                            b += pixels[q * 4 + 2];
                            n++;
                        }
                    }
                    if (n == 0) continue;
                    pixels[p * 4] = (byte)(r / n);
                    pixels[p * 4 + 1] = (byte)(g / n);
                    pixels[p * 4 + 2] = (byte)(b / n);
                    fresh.Add(p);
                }
            }
            if (fresh.Count == 0) break;
            foreach (var p in fresh) coloured[p] = true;
        }
    }

    private static SKPoint ToPoint(Vector2 v) => new(v.X, v.Y);

    private static SKColor ToSkia(Engine.Color c) => new(ColorBytes.Channel(c.R), ColorBytes.Channel(c.G), ColorBytes.Channel(c.B), ColorBytes.Channel(c.A));

    private static SKStrokeCap ToSkia(LineCap cap) => cap switch
    {
        LineCap.Butt => SKStrokeCap.Butt,
        LineCap.Square => SKStrokeCap.Square,
        _ => SKStrokeCap.Round,
    };

    private static SKStrokeJoin ToSkia(LineJoin join) => join switch
    {
        LineJoin.Miter => SKStrokeJoin.Miter,
        LineJoin.Bevel => SKStrokeJoin.Bevel,
        _ => SKStrokeJoin.Round,
    };
}
