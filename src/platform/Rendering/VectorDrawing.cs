using System.Numerics;
using Engine.Drawing;

namespace Engine;

/// <summary>
/// A picture described in code: shapes, fills, strokes, soft shading and text in a box of
/// <see cref="Width"/> x <see cref="Height"/> units (y down, as on a canvas). The host rasterises it once
/// into a texture at the density it needs.
/// </summary>
/// <remarks>
/// Build a path with shape or path calls, then paint it with <see cref="Fill(Color)"/>, <see cref="Stroke(Color, float, LineCap, LineJoin)"/>,
/// <see cref="Outline"/> or a shading; several paints may follow one path, and the next shape after a paint
/// starts a new path. Calls chain: <c>d.Circle(50, 50, 40).DropShadow(shadow, 0, 4, 6).Fill(red).Highlight(white).Outline(ink, 4)</c>.
/// </remarks>
public sealed class VectorDrawing
{
    private readonly List<DrawingCommand> commands = new();
    private bool pathPainted;
    private bool pathHasContent;
    private int depth;

    /// <summary>Creates an empty drawing of a size.</summary>
    public VectorDrawing(string name, float width, float height)
    {
        if (!(width > 0f) || !(height > 0f)) throw new ArgumentOutOfRangeException(nameof(width), $"Drawing '{name}' needs a size above 0 x 0, not {width} x {height}.");
        Name = name;
        Width = width;
        Height = height;
    }

    /// <summary>The drawing's name, for logs and tests (the host caches textures by drawing, not by name).</summary>
    public string Name { get; }

    /// <summary>Width in drawing units.</summary>
    public float Width { get; }

    /// <summary>Height in drawing units.</summary>
    public float Height { get; }

    /// <summary>Every step so far, in order.</summary>
    public IReadOnlyList<DrawingCommand> Commands => commands;

    /// <summary>Bumped on every change, so a host can tell that a cached texture is stale.</summary>
    public int Version { get; private set; }

    // ----- paths -----------------------------------------------------------------------------------

    /// <summary>Discards the current path and starts an empty one.</summary>
    public VectorDrawing BeginPath()
    {
        Add(new PathSegment(PathVerb.Begin));
        pathPainted = false;
        pathHasContent = false;
        return this;
    }

    /// <summary>Starts a new contour at a point.</summary>
    public VectorDrawing MoveTo(float x, float y) => AddToPath(new PathSegment(PathVerb.MoveTo, new Vector2(x, y)));

    /// <summary>A straight line from the last point.</summary>
    public VectorDrawing LineTo(float x, float y) => AddToPath(new PathSegment(PathVerb.LineTo, new Vector2(x, y)));

    /// <summary>A quadratic curve with one control point.</summary>
    public VectorDrawing QuadTo(float controlX, float controlY, float x, float y) =>
        AddToPath(new PathSegment(PathVerb.QuadTo, new Vector2(controlX, controlY), new Vector2(x, y)));

    /// <summary>A cubic curve with two control points.</summary>
    public VectorDrawing CubicTo(float control1X, float control1Y, float control2X, float control2Y, float x, float y) =>
        AddToPath(new PathSegment(PathVerb.CubicTo, new Vector2(control1X, control1Y), new Vector2(control2X, control2Y), new Vector2(x, y)));

    /// <summary>An arc of a circle, degrees from +x and clockwise on the picture, joined to the last point by a line.</summary>
    public VectorDrawing Arc(float centerX, float centerY, float radius, float startDegrees, float sweepDegrees) =>
        AddToPath(new PathArc(new Vector2(centerX, centerY), new Vector2(radius, radius), startDegrees, sweepDegrees));

    /// <summary>Closes the current contour back to its start.</summary>
    public VectorDrawing ClosePath() => AddToPath(new PathSegment(PathVerb.Close));

    /// <summary>A circle.</summary>
    public VectorDrawing Circle(float centerX, float centerY, float radius) =>
        AddToPath(new PathShape(ShapeKind.Ellipse, centerX - radius, centerY - radius, radius * 2f, radius * 2f));

    /// <summary>An ellipse with radii along x and y.</summary>
    public VectorDrawing Ellipse(float centerX, float centerY, float radiusX, float radiusY) =>
        AddToPath(new PathShape(ShapeKind.Ellipse, centerX - radiusX, centerY - radiusY, radiusX * 2f, radiusY * 2f));

    /// <summary>A rectangle from its top-left corner.</summary>
    public VectorDrawing Rect(float x, float y, float width, float height) =>
        AddToPath(new PathShape(ShapeKind.Rectangle, x, y, width, height));

    /// <summary>A rectangle with rounded corners.</summary>
    public VectorDrawing RoundedRect(float x, float y, float width, float height, float cornerRadius) =>
        AddToPath(new PathShape(ShapeKind.Rectangle, x, y, width, height, cornerRadius));

    /// <summary>A closed polygon through the points, in order.</summary>
    public VectorDrawing Polygon(params Vector2[] points)
    {
        if (points.Length < 3) throw new ArgumentException($"A polygon needs at least 3 points, not {points.Length}.", nameof(points));
        return AddToPath(new PathPolygon((Vector2[])points.Clone()));
    }

    // ----- paints ----------------------------------------------------------------------------------

    /// <summary>Fills the current path with a colour.</summary>
    public VectorDrawing Fill(Color color) => Fill(DrawingPaint.Solid(color));

    /// <summary>Fills the current path with a solid colour or a gradient.</summary>
    public VectorDrawing Fill(DrawingPaint paint) => Paint(new FillPath(paint));

    /// <summary>Fills the current path with a two-colour gradient from one point to another.</summary>
    public VectorDrawing FillLinear(float x0, float y0, float x1, float y1, Color from, Color to) =>
        Fill(DrawingPaint.Linear(new Vector2(x0, y0), new Vector2(x1, y1), from, to));

    /// <summary>Fills the current path with a two-colour gradient outward from a centre.</summary>
    public VectorDrawing FillRadial(float centerX, float centerY, float radius, Color inner, Color outer) =>
        Fill(DrawingPaint.Radial(new Vector2(centerX, centerY), radius, inner, outer));

    /// <summary>Strokes the current path, centred on it.</summary>
    public VectorDrawing Stroke(Color color, float width, LineCap cap = LineCap.Round, LineJoin join = LineJoin.Round) =>
        Stroke(DrawingPaint.Solid(color), width, cap, join);

    /// <summary>Strokes the current path with a solid colour or a gradient.</summary>
    public VectorDrawing Stroke(DrawingPaint paint, float width, LineCap cap = LineCap.Round, LineJoin join = LineJoin.Round)
    {
        if (!(width > 0f)) throw new ArgumentOutOfRangeException(nameof(width), $"A stroke needs a width above 0, not {width}.");
        return Paint(new StrokePath(paint, width, cap, join));
    }

    /// <summary>The cartoon outline: a stroke with round joins and caps, drawn after the fill.</summary>
    public VectorDrawing Outline(Color color, float width) => Stroke(color, width, LineCap.Round, LineJoin.Round);

    /// <summary>A soft glow inside the current path, strongest towards its top-left.</summary>
    public VectorDrawing Highlight(Color color) => Paint(new ShadePath(ShadeKind.Highlight, color));

    /// <summary>A soft darkening inside the current path along its bottom-right edge.</summary>
    public VectorDrawing InnerShadow(Color color) => Paint(new ShadePath(ShadeKind.InnerShadow, color));

    /// <summary>A blurred, offset copy of the current path: ask for it before the fill so it lies behind.</summary>
    public VectorDrawing DropShadow(Color color, float offsetX, float offsetY, float blur)
    {
        if (blur < 0f) throw new ArgumentOutOfRangeException(nameof(blur), $"A shadow's blur cannot be negative ({blur}).");
        return Paint(new ShadePath(ShadeKind.DropShadow, color, new Vector2(offsetX, offsetY), blur));
    }

    // ----- text ------------------------------------------------------------------------------------

    /// <summary>
    /// One line of text; <paramref name="y"/> is the middle of its capital letters and <paramref name="align"/> says
    /// which end (or the centre) sits on <paramref name="x"/>. An outline width above 0 rings the letters.
    /// </summary>
    public VectorDrawing Text(string text, float x, float y, float size, Color color, TextAlign align = TextAlign.Center,
        bool bold = false, Color? outlineColor = null, float outlineWidth = 0f)
    {
        if (!(size > 0f)) throw new ArgumentOutOfRangeException(nameof(size), $"Text needs a size above 0, not {size}.");
        Add(new TextRun(text, new Vector2(x, y), size, color, align, bold, outlineColor ?? Color.Black, outlineWidth));
        return this;
    }

    // ----- transforms ------------------------------------------------------------------------------

    /// <summary>Saves the transform; with an opacity below 1 what follows until the matching pop is drawn as one faded group.</summary>
    public VectorDrawing Push(float opacity = 1f)
    {
        depth++;
        Add(new StateChange(StateVerb.Push, Opacity: Math.Clamp(opacity, 0f, 1f)));
        return this;
    }

    /// <summary>Restores the transform saved by the matching <see cref="Push"/>.</summary>
    public VectorDrawing Pop()
    {
        if (depth == 0) throw new InvalidOperationException($"Drawing '{Name}': Pop without a matching Push; call Push before changing the transform.");
        depth--;
        Add(new StateChange(StateVerb.Pop));
        return this;
    }

    /// <summary>Moves what follows.</summary>
    public VectorDrawing Translate(float dx, float dy)
    {
        Add(new StateChange(StateVerb.Translate, new Vector2(dx, dy)));
        return this;
    }

    /// <summary>Turns what follows clockwise on the picture, about a pivot (the origin by default).</summary>
    public VectorDrawing Rotate(float degrees, float pivotX = 0f, float pivotY = 0f)
    {
        Add(new StateChange(StateVerb.Rotate, Degrees: degrees, Pivot: new Vector2(pivotX, pivotY)));
        return this;
    }

    /// <summary>Scales what follows about a pivot (the origin by default).</summary>
    public VectorDrawing Scale(float sx, float sy, float pivotX = 0f, float pivotY = 0f)
    {
        Add(new StateChange(StateVerb.Scale, new Vector2(sx, sy), Pivot: new Vector2(pivotX, pivotY)));
        return this;
    }

    /// <summary>Scales what follows evenly about the origin.</summary>
    public VectorDrawing Scale(float s) => Scale(s, s);

    /// <summary>Draws another drawing with its top-left corner at a point, scaled, under the current transform.</summary>
    public VectorDrawing Insert(VectorDrawing other, float x, float y, float scale = 1f)
    {
        if (ReferenceEquals(other, this)) throw new InvalidOperationException($"Drawing '{Name}' cannot insert itself.");
        Add(new InsertDrawing(other, new Vector2(x, y), new Vector2(scale, scale)));
        return this;
    }

    /// <inheritdoc />
    public override string ToString() => Name;

    private VectorDrawing AddToPath(DrawingCommand command)
    {
        if (pathPainted) BeginPath();
        Add(command);
        pathHasContent = true;
        return this;
    }

    private VectorDrawing Paint(DrawingCommand command)
    {
        if (!pathHasContent) throw new InvalidOperationException($"Drawing '{Name}': nothing to paint; add a shape or path before {command.GetType().Name}.");
        Add(command);
        pathPainted = true;
        return this;
    }

    private void Add(DrawingCommand command)
    {
        commands.Add(command);
        Version++;
    }
}
