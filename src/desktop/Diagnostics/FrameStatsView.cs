/*
 * Turns the frames that FrameStats has finished recording into an on-screen overlay. HandleInput
 * steps the mode, and Draw then runs once for the frame: physics outlines in mode 2, then the
 * panel with its graph, then the text lines. Graph and text both read the ring of recent frames
 * through Recent, so they show frames that have ended, not the one being drawn. A single byte
 * buffer is shared by the Writer, which fills it, and Line, which hands it to raylib; each line
 * must therefore be drawn before the next is started.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Color = Raylib_cs.Color;

namespace Desktop;

/// <summary>
/// The F3 view over a running game: a graph of the last frames' update, drawing and present times against the
/// 16.7 ms budget, ticks where a garbage collection ran, the frame's counters; a second press adds the physics
/// world (solid colliders, triggers, joints) drawn over the scene; a third hides it. Drawing it allocates nothing.
/// </summary>
internal sealed class FrameStatsView
{
    private const int GraphHeight = 96;
    /// <summary>
    /// Milliseconds at the full graph height, about two budgets of 16.7 ms, so the budget line
    /// falls near the middle.
    /// </summary>
    private const float GraphMs = 33.3f;
    private const int TextSize = 10;
    private const int LineHeight = 12;
    private const int Margin = 6;

    private static readonly Color Panel = new(10, 12, 18, 200);
    /// <summary>
    /// The graph colours are named in words in the legend that DrawCounters writes, so a change
    /// here needs the same change there.
    /// </summary>
    private static readonly Color UpdateColour = new(92, 200, 120, 255);
    private static readonly Color PhysicsColour = new(40, 130, 70, 255);
    private static readonly Color DrawColour = new(90, 150, 240, 255);
    private static readonly Color PresentColour = new(150, 150, 160, 255);
    private static readonly Color BudgetColour = new(240, 90, 80, 255);
    private static readonly Color CollectionColour = new(240, 80, 220, 255);
    private static readonly Color TextColour = new(235, 238, 245, 255);
    /// <summary>
    /// These four colours are likewise spelled out in the collider legend shown in mode 2.
    /// </summary>
    private static readonly Color SolidColour = new(120, 240, 120, 255);
    private static readonly Color MovingColour = new(255, 200, 60, 255);
    private static readonly Color TriggerColour = new(80, 220, 255, 255);
    private static readonly Color JointColour = new(255, 110, 220, 255);

    private readonly Runtime runtime;
    private readonly FrameStats stats;
    private readonly int width;
    /// <summary>
    /// Backs the writer as well as Line: 255 bytes of text at most, plus the terminating zero.
    /// </summary>
    private readonly byte[] text = new byte[256];
    private readonly Writer writer;
    /// <summary>
    /// Scratch copy for the percentiles, sized once for the whole window so that sorting needs no
    /// new array.
    /// </summary>
    private readonly float[] sorted;
    private readonly List<PhysicsOutline> outlines = new(256);
    private readonly List<Vector2> points = new(1024);
    private readonly List<PhysicsOutline> outlines3D = new(64);
    private readonly List<Vector2> points3D = new(256);
    private int mode;

    /// <summary>A view of a run's statistics over a logical screen <paramref name="width"/> pixels wide.</summary>
    public FrameStatsView(Runtime runtime, FrameStats stats, int width)
    {
        this.runtime = runtime;
        this.stats = stats;
        this.width = width;
        sorted = new float[Math.Max(1, stats.RecentCapacity)];
        writer = new Writer(text);
    }

    /// <summary>0 hidden, 1 the figures, 2 the figures and the physics world.</summary>
    public int Mode => mode;

    /// <summary>Takes F3 out of the game's input and moves to the next mode.</summary>
    public void HandleInput(InputSnapshot input)
    {
        // Remove both tests for the key and consumes it, so the game does not see the same press.
        if (!input.KeysPressed.Remove(Key.F3)) return;
        mode = (mode + 1) % 3;
        // Only ever switches counting on: hiding the view leaves it running. The count is taken
        // when a frame ends, so the first figure drawn after the press can still be the old one.
        stats.CountObjects |= mode > 0;
    }

    /// <summary>Draws the view into the logical screen (top-left origin); nothing when hidden.</summary>
    public void Draw()
    {
        if (mode == 0) return;
        // Drawn first so that the panel and its text lie over the outlines.
        if (mode == 2) DrawPhysics();
        DrawGraph();
        DrawCounters();
        // Raylib queues shapes and text; this submits them now, while the render target and state
        // they were issued under still apply.
        Rlgl.DrawRenderBatchActive();
    }

    private void DrawGraph()
    {
        var graphWidth = width - 2 * Margin;
        // Three margins frame the graph and the text: 96 + 4 * 12 + 18 = 162 pixels, or 174 with
        // the extra legend line of mode 2.
        DrawRectangle(0, 0, width, GraphHeight + (mode == 2 ? 5 : 4) * LineHeight + 3 * Margin, Panel);
        var bottom = Margin + GraphHeight;
        var pxPerMs = GraphHeight / GraphMs;
        // One pixel column per frame, so a narrow screen shows fewer frames than the ring holds.
        var shown = Math.Min(stats.RecentCount, graphWidth);
        // The newest frame at the right edge, older ones scrolling off to the left.
        for (var ago = 0; ago < shown; ago++)
        {
            ref readonly var f = ref stats.Recent(ago);
            var x = Margin + graphWidth - 1 - ago;
            var y = (float)bottom;
            // Physics time is already part of UpdateMs; taking it out here keeps the stacked
            // height equal to the frame's WorkMs.
            y = Bar(x, y, f.UpdateMs - f.PhysicsMs, pxPerMs, UpdateColour);
            y = Bar(x, y, f.PhysicsMs, pxPerMs, PhysicsColour);
            y = Bar(x, y, f.DrawMs, pxPerMs, DrawColour);
            Bar(x, y, f.PresentMs, pxPerMs, PresentColour);
            if (f.Collections > 0) DrawRectangle(x - 1, Margin, 3, 6, CollectionColour);
        }
        // With 96 pixels for 33.3 ms, 16.67 ms is 48 pixels, which puts the line at y = 102 - 48 =
        // 54.
        var budget = bottom - (int)(FrameStats.BudgetMs * pxPerMs);
        DrawRectangle(Margin, budget, graphWidth, 1, BudgetColour);
    }

    /// <summary>
    /// Stacks one segment upwards from bottom and returns its top, where the next segment starts.
    /// Zero or negative times leave the position unchanged, and a frame too long for the graph is
    /// cut off at the top margin, after which further segments have no height.
    /// </summary>
    private static float Bar(int x, float bottom, float ms, float pxPerMs, Color colour)
    {
        if (ms <= 0f) return bottom;
        var top = MathF.Max(Margin, bottom - ms * pxPerMs);
        DrawRectangleV(new Vector2(x, top), new Vector2(1f, bottom - top), colour);
        return top;
    }

    private void DrawCounters()
    {
        // An empty window has no last frame to read, and sorted[n - 1] below would be out of
        // range.
        if (stats.RecentCount == 0) return;
        ref readonly var last = ref stats.Recent(0);
        var n = stats.RecentCount;
        var y = Margin + GraphHeight + Margin;
        var w = writer.Start();
        w.Add("frame ").Add(last.Frame).Add("   update ").Ms(last.UpdateMs).Add(" (physics ").Ms(last.PhysicsMs).Add(")   draw ").Ms(last.DrawMs).Add("   present ").Ms(last.PresentMs);
        Line(w, y, TextColour);
        w.Start();
        // Must run before the percentiles and the maximum, which index the sorted copy.
        SortWork(n);
        w.Add("last ").Add(n).Add(": frame p50 ").Ms(Percentile(n, 0.5)).Add("  p99 ").Ms(Percentile(n, 0.99)).Add("  max ").Ms(sorted[n - 1]).Add("  over 16.7: ").Add(Over(n));
        Line(w, y + LineHeight, TextColour);
        w.Start();
        w.Add("bytes ").Add(last.Bytes).Add("   collections ").Add(CollectionsIn(n)).Add(" in ").Add(n).Add("   objects ").Add(last.LiveObjects).Add("   vertices ").Add(last.Vertices);
        Line(w, y + 2 * LineHeight, TextColour);
        w.Start();
        w.Add("graph: green update (dark: physics), blue draw, grey present; red 16.7 ms; pink tick: a collection");
        Line(w, y + 3 * LineHeight, PresentColour);
        if (mode != 2) return;
        w.Start();
        w.Add("colliders: green resting, yellow moving, blue trigger, pink joint   F3: hide");
        Line(w, y + 4 * LineHeight, PresentColour);
    }

    private unsafe void Line(Writer w, int y, Color colour)
    {
        w.End();
        // Pinned because raylib takes a raw pointer; the text is turned into queued glyphs during
        // the call, so the buffer can be reused afterwards.
        fixed (byte* p = text) DrawText((sbyte*)p, Margin, y, TextSize, colour);
    }

    // The last frames' own work, sorted in place once a frame, for the window's percentiles and maximum.
    private void SortWork(int n)
    {
        // Copied out so the ring keeps its time order; only the first n entries are filled and
        // sorted, as the rest are meaningless until the window is full.
        for (var i = 0; i < n; i++) sorted[i] = stats.Recent(i).WorkMs;
        Array.Sort(sorted, 0, n);
    }

    /// <summary>
    /// Nearest rank, without interpolation: for n = 360 and p = 0.99, the ceiling of 356.4 is 357,
    /// so index 356. The clamp keeps small windows in range.
    /// </summary>
    private float Percentile(int n, double p) => sorted[Math.Clamp((int)Math.Ceiling(p * n) - 1, 0, n - 1)];

    private int Over(int n)
    {
        var over = 0;
        for (var i = 0; i < n; i++) over += stats.Recent(i).WorkMs > FrameStats.BudgetMs ? 1 : 0;
        return over;
    }

    private int CollectionsIn(int n)
    {
        var count = 0;
        for (var i = 0; i < n; i++) count += stats.Recent(i).Collections;
        return count;
    }

    private void DrawPhysics()
    {
        var camera = Camera.FindMain(runtime);
        // Without a main camera there is no mapping from world to screen, so the outlines are
        // skipped while the panel is still drawn.
        if (camera is null) return;
        var toTarget = QuadMath.WorldToTarget(camera.WorldToScreenMatrix, runtime.Screen.Height);
        var pixelsPerUnit = camera.PixelsPerUnit;
        if (runtime.FindSystem<Physics2DSystem>() is { } physics2D)
        {
            physics2D.CollectOutlines(outlines, points);
            DrawOutlines(outlines, points, in toTarget, pixelsPerUnit);
        }
        if (runtime.FindSystem<Physics3DSystem>() is { } physics3D)
        {
            physics3D.CollectOutlines(outlines3D, points3D);
            DrawOutlines(outlines3D, points3D, in toTarget, pixelsPerUnit);
        }
    }

    private static void DrawOutlines(List<PhysicsOutline> outlines, List<Vector2> points, in Matrix4x4 toTarget, float pixelsPerUnit)
    {
        for (var i = 0; i < outlines.Count; i++)
        {
            var o = outlines[i];
            // The order decides: a joint wins over everything, and a trigger stays blue even when
            // awake.
            var colour = o.Kind == PhysicsOutlineKind.Joint ? JointColour : o.IsTrigger ? TriggerColour : o.IsAwake ? MovingColour : SolidColour;
            switch (o.Kind)
            {
                case PhysicsOutlineKind.Circle:
                    var centre = Project(o.Centre, in toTarget);
                    // The matrix moves the centre only; the radius is a length and is scaled
                    // separately by the camera's pixels per unit.
                    DrawCircleLinesV(centre, o.Radius * pixelsPerUnit, colour);
                    DrawLineEx(centre, Project(points[o.First], in toTarget), 1f, colour);
                    break;
                case PhysicsOutlineKind.Joint:
                    var a = Project(points[o.First], in toTarget);
                    var b = Project(points[o.First + 1], in toTarget);
                    DrawLineEx(a, b, 1.5f, colour);
                    DrawCircleV(a, 2.5f, colour);
                    DrawCircleV(b, 2.5f, colour);
                    break;
                default:
                    var closed = o.Kind == PhysicsOutlineKind.Polygon;
                    // A polygon of 4 points has 4 segments, the last wrapping from point 3 to
                    // point 0; an open chain of 4 has 3, and the modulo below never wraps.
                    var segments = closed ? o.Count : o.Count - 1;
                    for (var k = 0; k < segments; k++)
                    {
                        var from = Project(points[o.First + k], in toTarget);
                        var to = Project(points[o.First + (k + 1) % o.Count], in toTarget);
                        DrawLineEx(from, to, 1.5f, colour);
                    }
                    break;
            }
        }
    }

    private static Vector2 Project(Vector2 world, in Matrix4x4 toTarget)
    {
        // Outlines are flat, so points from the 3D system are also placed at z = 0.
        var p = Vector3.Transform(new Vector3(world, 0f), toTarget);
        return new Vector2(p.X, p.Y);
    }

    // Builds a zero-terminated line in a fixed buffer: numbers are formatted in place, so nothing is allocated.
    private sealed class Writer(byte[] buffer)
    {
        private int at;

        public Writer Start()
        {
            at = 0;
            return this;
        }

        public Writer Add(string s)
        {
            // Stops one byte short of the end to leave room for the zero; text that does not fit
            // is cut, and non-ASCII characters become question marks.
            for (var i = 0; i < s.Length && at < buffer.Length - 1; i++) buffer[at++] = s[i] < 128 ? (byte)s[i] : (byte)'?';
            return this;
        }

        public Writer Add(long value)
        {
            // A number that does not fit is left out whole, since the position moves only when
            // formatting succeeds.
            if (value.TryFormat(buffer.AsSpan(at, buffer.Length - 1 - at), out var n, default, CultureInfo.InvariantCulture)) at += n;
            return this;
        }

        public Writer Ms(float value)
        {
            if (value.TryFormat(buffer.AsSpan(at, buffer.Length - 1 - at), out var n, "F2", CultureInfo.InvariantCulture)) at += n;
            return this;
        }

        public void End() => buffer[at] = 0;
    }
}
