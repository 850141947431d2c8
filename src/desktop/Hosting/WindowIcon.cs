using Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineColor = Engine.Color;

namespace Desktop;

/// <summary>The window's icon, drawn in the games' flat cartoon look: the pair of games in the launcher, then the game being played.</summary>
internal static class WindowIcon
{
    private const int Side = 64;
    private static readonly EngineColor Ink = EngineColor.FromHex("#2B2140");

    /// <summary>Draws the icon of a game (the launcher's for <see cref="GameChoice.Launcher"/>) and gives it to the window.</summary>
    public static void Apply(GameChoice game) => Give(Rasterize(game));

    /// <summary>Draws the icon of a game on a worker (it needs no window), for <see cref="Give"/> once the window is open.</summary>
    public static Task<RasterImage> StartRasterizing(GameChoice game) => Task.Run(() => Rasterize(game));

    private static RasterImage Rasterize(GameChoice game)
    {
        using var rasterizer = new DrawingRasterizer();
        return rasterizer.Rasterize(Drawing(game), 1f);
    }

    /// <summary>The icon's drawing, 64 units square.</summary>
    public static VectorDrawing Drawing(GameChoice game) => game switch
    {
        GameChoice.Puzzle => Puzzle(),
        GameChoice.Climber => Climber(),
        _ => Pair(),
    };

    // A smiling head on a curving neck reaching for a cherry.
    private static VectorDrawing Puzzle() =>
        new VectorDrawing("IconPuzzle", Side, Side)
            .RoundedRect(2, 2, 60, 60, 14).Fill(EngineColor.FromHex("#8FD3FF")).Outline(Ink, 3f)
            .BeginPath().MoveTo(16, 60).CubicTo(12, 42, 34, 46, 28, 30).Stroke(Ink, 12f)
            .BeginPath().MoveTo(16, 60).CubicTo(12, 42, 34, 46, 28, 30).Stroke(EngineColor.FromHex("#FFB347"), 7f)
            .Circle(30, 24, 14).Fill(EngineColor.FromHex("#FFD54A")).Outline(Ink, 3f)
            .Circle(26, 21, 2.6f).Fill(Ink)
            .Circle(35, 21, 2.6f).Fill(Ink)
            .BeginPath().MoveTo(25, 28).QuadTo(30.5f, 33, 36, 28).Stroke(Ink, 2.2f)
            .BeginPath().MoveTo(51, 22).QuadTo(52, 12, 57, 9).Stroke(EngineColor.FromHex("#3E8E41"), 2.5f)
            .Circle(51, 26, 6).Fill(EngineColor.FromHex("#E84855")).Outline(Ink, 2.2f);

    // A chicken between two shaft walls.
    private static VectorDrawing Climber() =>
        new VectorDrawing("IconClimber", Side, Side)
            .RoundedRect(2, 2, 60, 60, 14).Fill(EngineColor.FromHex("#27315C")).Outline(Ink, 3f)
            .Rect(8, 8, 8, 48).Fill(EngineColor.FromHex("#8A93B8"))
            .Rect(48, 8, 8, 48).Fill(EngineColor.FromHex("#8A93B8"))
            .Circle(32, 34, 12).Fill(EngineColor.FromHex("#FFF4D6")).Outline(Ink, 3f)
            .Polygon(new(42, 33), new(49, 36), new(42, 38)).Fill(EngineColor.FromHex("#FF9F1C"))
            .Circle(36, 30, 2.2f).Fill(Ink)
            .Polygon(new(28, 22), new(31, 16), new(34, 22)).Fill(EngineColor.FromHex("#E84855"));

    private static VectorDrawing Pair() =>
        new VectorDrawing("IconPair", Side, Side)
            .Insert(Puzzle(), 0, 0, 0.62f)
            .Insert(Climber(), 24, 24, 0.62f);

    /// <summary>Gives a drawn icon to the window.</summary>
    public static unsafe void Give(RasterImage icon)
    {
        fixed (byte* pixels = icon.Rgba)
        {
            // GLFW copies the pixels, so the pinned array need only live for the call.
            var image = new Image
            {
                Data = pixels,
                Width = icon.Width,
                Height = icon.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            SetWindowIcon(image);
        }
    }
}
