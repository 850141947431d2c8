using System.Numerics;

namespace Desktop;

/// <summary>Where the launcher puts its title and tiles on a logical screen: stacked on a portrait screen, side by side otherwise.</summary>
internal sealed record LauncherLayout(float Unit, Vector2 TitleCentre, Vector2 SubtitleCentre, Vector2 HintCentre, IReadOnlyList<LayoutRect> Tiles)
{
    /// <summary>Lays out <paramref name="tileCount"/> tiles on a screen of the given size.</summary>
    public static LauncherLayout Compute(int width, int height, int tileCount)
    {
        // One unit is a pixel of the reference 540 x 960 screen, so every size keeps the same proportions.
        var unit = MathF.Min(width / 540f, height / 960f);
        if (width > height) unit = MathF.Min(width / 960f, height / 540f);
        var title = new Vector2(width / 2f, height * 0.075f + 30 * unit);
        var subtitle = new Vector2(width / 2f, title.Y + 52 * unit);
        var hint = new Vector2(width / 2f, height - 34 * unit);
        var top = subtitle.Y + 44 * unit;
        var bottom = hint.Y - 34 * unit;
        var margin = 40 * unit;
        var gap = 28 * unit;
        var tiles = new LayoutRect[tileCount];
        if (width <= height)
        {
            var tileHeight = (bottom - top - gap * (tileCount - 1)) / tileCount;
            for (var i = 0; i < tileCount; i++) tiles[i] = new LayoutRect(margin, top + i * (tileHeight + gap), width - 2 * margin, tileHeight);
        }
        else
        {
            var tileWidth = (width - 2 * margin - gap * (tileCount - 1)) / tileCount;
            for (var i = 0; i < tileCount; i++) tiles[i] = new LayoutRect(margin + i * (tileWidth + gap), top, tileWidth, bottom - top);
        }
        return new LauncherLayout(unit, title, subtitle, hint, tiles);
    }

    /// <summary>The tile under a point, or -1.</summary>
    public int HitTest(Vector2 p)
    {
        for (var i = 0; i < Tiles.Count; i++)
        {
            if (Tiles[i].Contains(p)) return i;
        }
        return -1;
    }
}
