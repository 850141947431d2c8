/*
 * Paints the two animated tile pictures from raylib shapes alone. DrawPuzzle and DrawClimber take
 * the picture's rectangle, the layout unit and the running time: large distances are fractions of
 * the rectangle, while strokes and small shapes scale with the unit. No state is kept between
 * calls, so motion comes only from the time passed in. Painting runs back to front, and many
 * outlines are a larger ink shape under a smaller coloured one, so reordering calls changes what
 * shows. Some shapes reach past the rectangle and rely on the scissor that LauncherScreen sets
 * around the call.
 */
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Desktop;

/// <summary>The two tile pictures, drawn with shapes in a flat cartoon style (ink outlines, soft fills).</summary>
internal static class LauncherPictures
{
    private static readonly Color Ink = LauncherPalette.Ink;

    /// <summary>The level puzzle: a head on a long neck bending over spikes towards a cherry.</summary>
    public static void DrawPuzzle(LayoutRect r, float u, float time)
    {
        // The gradient call takes whole pixels, so the casts drop fractions here while the shapes
        // drawn later keep theirs.
        DrawRectangleGradientV((int)r.X, (int)r.Y, (int)r.Width, (int)r.Height, new Color(176, 232, 255, 255), new Color(232, 249, 255, 255));
        // Clouds.
        Cloud(new Vector2(r.X + r.Width * 0.22f, r.Y + r.Height * 0.2f), 16 * u);
        Cloud(new Vector2(r.X + r.Width * 0.78f, r.Y + r.Height * 0.14f), 12 * u);

        // Ground: grass over earth.
        var groundY = r.Bottom - r.Height * 0.22f;
        // Earth first, then a 12u grass strip that starts 2u above groundY and hides the seam; the
        // ink line runs along the grass's top edge, where the spikes also stand.
        DrawRectangleRec(new Rectangle(r.X, groundY, r.Width, r.Bottom - groundY), new Color(170, 112, 66, 255));
        DrawRectangleRec(new Rectangle(r.X, groundY - 2 * u, r.Width, 12 * u), new Color(104, 196, 84, 255));
        DrawLineEx(new Vector2(r.X, groundY - 2 * u), new Vector2(r.Right, groundY - 2 * u), 3 * u, Ink);

        // Spikes in the middle of the floor.
        var spikeW = 20 * u;
        // Four spikes of 20u make a row 80u long. Its start scales with the picture's width but
        // its length only with u.
        var spikeLeft = r.X + r.Width * 0.42f;
        for (var i = 0; i < 4; i++)
        {
            var x = spikeLeft + i * spikeW;
            var a = new Vector2(x, groundY - 2 * u);
            var b = new Vector2(x + spikeW, groundY - 2 * u);
            var top = new Vector2(x + spikeW / 2, groundY - 30 * u);
            // Fill takes care of the corner order. The outline comes after it, and only the two
            // slopes get a thick stroke, since the base already sits on the ground line.
            Fill(top, a, b, new Color(160, 168, 186, 255));
            DrawTriangleLines(top, a, b, Ink);
            DrawLineEx(top, a, 2.5f * u, Ink);
            DrawLineEx(top, b, 2.5f * u, Ink);
        }

        // A stone ledge on the right holding the cherry.
        var ledge = new Rectangle(r.Right - r.Width * 0.26f, r.Y + r.Height * 0.42f, r.Width * 0.26f + 4 * u, 22 * u);
        // The ledge is 4u wider than the room left to the picture's edge, so its rounded right end
        // falls outside and is clipped, and the stone seems to run on beyond the frame.
        DrawRectangleRounded(ledge, 0.4f, 6, new Color(150, 146, 170, 255));
        DrawRectangleRoundedLinesEx(ledge, 0.4f, 6, 3 * u, Ink);

        // The base the neck grows from, bottom left.
        var baseCentre = new Vector2(r.X + r.Width * 0.16f, groundY - 18 * u);
        var pot = new Rectangle(baseCentre.X - 26 * u, baseCentre.Y - 10 * u, 52 * u, 30 * u);
        DrawRectangleRounded(pot, 0.5f, 8, new Color(250, 250, 255, 255));
        DrawRectangleRoundedLinesEx(pot, 0.5f, 8, 3 * u, Ink);

        // The neck: an outlined curve from the base, over the spikes, to the head.
        var bob = MathF.Sin(time * 2.2f) * 3 * u;
        // The bob moves the head at most 3u up or down, once in about 2.9 seconds (2π / 2.2). The
        // neck's end and the whole face are placed from this point, so they move together.
        var head = new Vector2(r.X + r.Width * 0.62f, r.Y + r.Height * 0.34f + bob);
        var start = new Vector2(baseCentre.X, baseCentre.Y - 6 * u);
        // The curve is pulled towards c1 and c2 without passing through them: c1 near the top
        // lifts the neck out of the pot, c2 near the floor makes it sag before it climbs to the
        // head.
        var c1 = new Vector2(start.X + 10 * u, r.Y + r.Height * 0.1f);
        var c2 = new Vector2(r.X + r.Width * 0.38f, r.Y + r.Height * 0.78f);
        // The same curve twice, 22u in ink and then 15u in orange, leaves an outline of 3.5u on
        // each side. Both strokes need the same four points.
        DrawSplineSegmentBezierCubic(start, c1, c2, head, 22 * u, Ink);
        DrawSplineSegmentBezierCubic(start, c1, c2, head, 15 * u, new Color(255, 178, 102, 255));
        // Rounds off the neck's lower end: the radii 11u and 7.5u are half of the two stroke
        // widths, so change them together. The head, drawn later, hides the other end.
        DrawCircleV(start, 11 * u, Ink);
        DrawCircleV(start, 7.5f * u, new Color(255, 178, 102, 255));

        // The head, looking at the cherry.
        var radius = 30 * u;
        DrawCircleV(head, radius + 3 * u, Ink);
        DrawCircleV(head, radius, new Color(255, 212, 96, 255));
        DrawCircleV(head + new Vector2(-8 * u, 10 * u), radius * 0.5f, new Color(255, 226, 140, 255));
        Eye(head + new Vector2(4 * u, -8 * u), 8 * u);
        Eye(head + new Vector2(18 * u, -6 * u), 7 * u);
        // With y pointing down, 0 to 180 degrees is the lower half of the circle, which gives an
        // open smile. The red sector is smaller and 1u lower, so ink remains around it as a lip.
        DrawCircleSector(head + new Vector2(14 * u, 8 * u), 10 * u, 0, 180, 12, Ink);
        DrawCircleSector(head + new Vector2(14 * u, 9 * u), 6.5f * u, 0, 180, 12, new Color(232, 88, 88, 255));
        DrawCircleV(head + new Vector2(-14 * u, 6 * u), 5 * u, new Color(255, 150, 130, 200));

        // The cherry on the ledge.
        var cherry = new Vector2(ledge.X + ledge.Width * 0.45f, ledge.Y - 14 * u);
        // The stem and leaf come first so that the fruit covers the stem's foot. The fruit's
        // centre is 14u above the ledge, the same as its ink radius, so it just touches the stone.
        DrawLineEx(cherry + new Vector2(0, -10 * u), cherry + new Vector2(8 * u, -26 * u), 3 * u, new Color(96, 70, 40, 255));
        DrawCircleV(cherry + new Vector2(12 * u, -26 * u), 6 * u, new Color(98, 180, 76, 255));
        DrawCircleV(cherry, 14 * u, Ink);
        DrawCircleV(cherry, 11 * u, new Color(232, 64, 72, 255));
        DrawCircleV(cherry + new Vector2(-4 * u, -4 * u), 3.5f * u, new Color(255, 190, 190, 255));
    }

    /// <summary>The climber: a chicken leaping between two brick walls, a roller rising below.</summary>
    public static void DrawClimber(LayoutRect r, float u, float time)
    {
        DrawRectangleGradientV((int)r.X, (int)r.Y, (int)r.Width, (int)r.Height, new Color(60, 92, 150, 255), new Color(30, 44, 86, 255));
        // Distant stars in the shaft.
        for (var i = 0; i < 9; i++)
        {
            // The remainders scatter the stars without a random source, so they stand still from
            // frame to frame. For i = 1, 37 % 11 = 4 puts x at 0.25 + 0.5 * 4 / 11, about 43% of
            // the width. The range from 25% to about 70% keeps them clear of the walls, which take
            // 17% on each side.
            var x = r.X + r.Width * (0.25f + 0.5f * ((i * 37 % 11) / 11f));
            var y = r.Y + r.Height * ((i * 53 % 13) / 13f) * 0.7f + 8 * u;
            DrawCircleV(new Vector2(x, y), 1.6f * u, new Color(220, 230, 255, 150));
        }

        var wall = r.Width * 0.17f;
        Wall(new LayoutRect(r.X, r.Y, wall, r.Height), u, rightFacing: true);
        Wall(new LayoutRect(r.Right - wall, r.Y, wall, r.Height), u, rightFacing: false);

        // An electric bar on the right wall.
        var zapTop = r.Y + r.Height * 0.2f;
        var zx = r.Right - wall;
        DrawRectangleRec(new Rectangle(zx - 8 * u, zapTop, 8 * u, 70 * u), new Color(255, 236, 120, 90));
        var flicker = MathF.Sin(time * 18f) * 2 * u;
        for (var k = 0; k < 6; k++)
        {
            // Each segment crosses from one side to the other, 4u either way, and the next starts
            // on the side where this one ended. The flicker shifts the two ends in opposite
            // directions, so neighbouring segments part by up to 4u sideways and meet again when
            // the sine is zero.
            var a = new Vector2(zx - 4 * u + (k % 2 == 0 ? -4 : 4) * u + flicker, zapTop + k * 12 * u);
            var b = new Vector2(zx - 4 * u + (k % 2 == 0 ? 4 : -4) * u - flicker, zapTop + (k + 1) * 12 * u);
            DrawLineEx(a, b, 3 * u, new Color(255, 240, 96, 255));
        }

        // The jump arc, dotted, from the left wall to the right.
        var from = new Vector2(r.X + wall + 6 * u, r.Y + r.Height * 0.78f);
        var to = new Vector2(r.Right - wall - 6 * u, r.Y + r.Height * 0.48f);
        // This is the control point of a quadratic curve, not a point on it: with heights 0.78,
        // 0.06 and 0.48 the dots peak at about 0.33 of the picture's height.
        var apex = new Vector2((from.X + to.X) / 2f, r.Y + r.Height * 0.06f);
        // Runs from 1 to 13 of 14, so no dot falls on either end of the arc.
        for (var i = 1; i < 14; i++)
        {
            var t = i / 14f;
            var p = (1 - t) * (1 - t) * from + 2 * (1 - t) * t * apex + t * t * to;
            DrawCircleV(p, 2.4f * u, new Color(255, 255, 255, 140));
        }

        // The chicken in mid-air, near the top of its arc.
        var bob = MathF.Sin(time * 3f) * 3 * u;
        var body = new Vector2(r.X + r.Width * 0.44f, r.Y + r.Height * 0.42f + bob);
        Chicken(body, u);

        // Corn waiting higher up.
        var corn = new Vector2(r.X + r.Width * 0.66f, r.Y + r.Height * 0.2f);
        DrawEllipse((int)corn.X, (int)corn.Y, 9.5f * u, 16.5f * u, Ink);
        DrawEllipse((int)corn.X, (int)corn.Y, 7f * u, 14f * u, new Color(255, 206, 64, 255));
        for (var k = -1; k <= 1; k++) DrawLineEx(corn + new Vector2(k * 3 * u, -10 * u), corn + new Vector2(k * 3 * u, 10 * u), 1.2f * u, new Color(214, 150, 30, 255));
        // The two husk leaves are painted after the cob and its kernel lines, so they cover its
        // lower half.
        Fill(corn + new Vector2(-3 * u, 17 * u), corn + new Vector2(-13 * u, 0), corn + new Vector2(1 * u, 8 * u), new Color(96, 178, 80, 255));
        Fill(corn + new Vector2(3 * u, 17 * u), corn + new Vector2(-1 * u, 8 * u), corn + new Vector2(13 * u, 0), new Color(96, 178, 80, 255));

        // The roller rising from below.
        var rollerY = r.Bottom - r.Height * 0.13f;
        DrawRectangleRec(new Rectangle(r.X, rollerY, r.Width, r.Bottom - rollerY), new Color(226, 74, 62, 255));
        var stripe = 26 * u;
        // The bands move 30u a second and repeat every 26u, so the remainder wraps about every
        // 0.87 seconds. The jump back is invisible because each band lands where its neighbour
        // was.
        var offset = time * 30 * u % stripe;
        var light = new Color(255, 128, 96, 255);
        // Starts two stripes to the left because a band leans: its top right corner lies 0.45 *
        // 26u + 16u = 27.7u past x, more than one stripe. With a single stripe of margin, a band
        // would pop in at the left edge.
        for (var x = r.X - 2 * stripe + offset; x < r.Right; x += stripe)
        {
            // Slanted bands: a parallelogram from the bottom edge up to the roller's top edge.
            var a = new Vector2(x, r.Bottom);
            var b = new Vector2(x + stripe * 0.45f, r.Bottom);
            var c = new Vector2(x + stripe * 0.45f + 16 * u, rollerY);
            var d = new Vector2(x + 16 * u, rollerY);
            // Two triangles that share the diagonal from a to c make up the band.
            Fill(a, b, c, light);
            Fill(a, c, d, light);
        }
        // Drawn after the bands so that the ink covers their upper ends.
        DrawLineEx(new Vector2(r.X, rollerY), new Vector2(r.Right, rollerY), 3 * u, Ink);
        for (var k = 0; k < 3; k++)
        {
            var x = r.X + r.Width * (0.3f + 0.2f * k);
            DrawLineEx(new Vector2(x, rollerY - 8 * u), new Vector2(x, rollerY - 18 * u), 2 * u, new Color(255, 255, 255, 120));
        }
    }

    /// <summary>
    /// Draws the bird around the centre of its body; every offset is relative to that point, so
    /// moving it moves the whole bird. The legs go first so that the body hides their upper ends.
    /// </summary>
    private static void Chicken(Vector2 body, float u)
    {
        var white = new Color(255, 255, 255, 255);
        // Legs tucked back for the leap.
        DrawLineEx(body + new Vector2(-4 * u, 18 * u), body + new Vector2(-16 * u, 28 * u), 3 * u, new Color(240, 150, 40, 255));
        DrawLineEx(body + new Vector2(4 * u, 18 * u), body + new Vector2(-6 * u, 30 * u), 3 * u, new Color(240, 150, 40, 255));
        // The ellipse calls take whole-pixel centres, so body and wing bob in steps of a logical
        // pixel while the parts placed by vectors move smoothly.
        DrawEllipse((int)body.X, (int)body.Y, 27 * u, 23 * u, Ink);
        DrawEllipse((int)body.X, (int)body.Y, 24 * u, 20 * u, white);
        // Tail feathers.
        Fill(body + new Vector2(-20 * u, -6 * u), body + new Vector2(-34 * u, -16 * u), body + new Vector2(-24 * u, 6 * u), Ink);
        Fill(body + new Vector2(-20 * u, -4 * u), body + new Vector2(-30 * u, -11 * u), body + new Vector2(-22 * u, 3 * u), white);
        // Wing raised.
        DrawEllipse((int)(body.X - 4 * u), (int)(body.Y - 2 * u), 12 * u, 8 * u, new Color(226, 228, 240, 255));
        DrawEllipseLines((int)(body.X - 4 * u), (int)(body.Y - 2 * u), 12 * u, 8 * u, Ink);
        // Head, comb, beak and eye.
        var head = body + new Vector2(16 * u, -20 * u);
        // The comb goes under the head: the head's 14u disc leaves only about 3u of each red
        // circle showing.
        DrawCircleV(head + new Vector2(-2 * u, -12 * u), 5 * u, new Color(230, 56, 60, 255));
        DrawCircleV(head + new Vector2(5 * u, -11 * u), 4.5f * u, new Color(230, 56, 60, 255));
        DrawCircleV(head, 14 * u, Ink);
        DrawCircleV(head, 11.5f * u, white);
        Fill(head + new Vector2(10 * u, -3 * u), head + new Vector2(10 * u, 5 * u), head + new Vector2(21 * u, 1 * u), new Color(250, 168, 40, 255));
        DrawCircleV(head + new Vector2(4 * u, -3 * u), 2.6f * u, Ink);
        DrawCircleV(head + new Vector2(4 * u, 7 * u), 3.2f * u, new Color(232, 70, 70, 255));
    }

    /// <summary>
    /// Draws one brick wall; rightFacing picks the side that borders the shaft and gets the ink
    /// edge. It needs u above zero, because the row height is the loop's step.
    /// </summary>
    private static void Wall(LayoutRect w, float u, bool rightFacing)
    {
        DrawRectangleRec(new Rectangle(w.X, w.Y, w.Width, w.Height), new Color(186, 118, 80, 255));
        var row = 18 * u;
        var mortar = new Color(134, 80, 56, 255);
        var rowIndex = 0;
        for (var y = w.Y; y < w.Bottom; y += row, rowIndex++)
        {
            DrawLineEx(new Vector2(w.X, y), new Vector2(w.Right, y), 1.6f * u, mortar);
            // The upright joint alternates between 30% and 75% of the width, so joints in
            // neighbouring rows don't line up.
            var x = w.X + (rowIndex % 2 == 0 ? w.Width * 0.3f : w.Width * 0.75f);
            // The last row may be cut short, so its joint stops at the wall's bottom.
            DrawLineEx(new Vector2(x, y), new Vector2(x, MathF.Min(y + row, w.Bottom)), 1.6f * u, mortar);
        }
        var edge = rightFacing ? w.Right : w.X;
        DrawLineEx(new Vector2(edge, w.Y), new Vector2(edge, w.Bottom), 3 * u, Ink);
    }

    // raylib culls triangles wound the wrong way; order the corners so every triangle shows.
    private static void Fill(Vector2 a, Vector2 b, Vector2 c, Color colour)
    {
        // The sign tells the winding. With y down, (0,0), (10,0), (0,10) gives +100, which is
        // clockwise on screen, so b and c are swapped; a negative result is already the
        // counter-clockwise order raylib shows. Zero means the corners lie on one line and there
        // is no area to fill.
        var cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross < 0) DrawTriangle(a, b, c, colour);
        else DrawTriangle(a, c, b, colour);
    }

    /// <summary>
    /// Sizes and offsets are multiples of size, so the cloud reaches about 1.6 times size to either
    /// side of c.
    /// </summary>
    private static void Cloud(Vector2 c, float size)
    {
        var colour = new Color(255, 255, 255, 235);
        DrawCircleV(c, size, colour);
        DrawCircleV(c + new Vector2(size * 0.9f, size * 0.25f), size * 0.75f, colour);
        DrawCircleV(c + new Vector2(-size * 0.9f, size * 0.3f), size * 0.7f, colour);
    }

    /// <summary>
    /// The pupil sits 0.3 of the size to the right and reaches 0.8 of it, so it stays inside the
    /// white while looking towards the cherry.
    /// </summary>
    private static void Eye(Vector2 c, float size)
    {
        DrawCircleV(c, size * 1.28f, Ink);
        DrawCircleV(c, size, new Color(255, 255, 255, 255));
        DrawCircleV(c + new Vector2(size * 0.3f, 0), size * 0.5f, Ink);
    }
}
