namespace Engine.UI;

/// <summary>Draws a sprite stretched over its rectangle, tinted by its colour; without a sprite, a rectangle of the colour.</summary>
public sealed class Image : Graphic
{
    /// <summary>The picture; null draws a plain rectangle of <see cref="Graphic.Color"/>.</summary>
    public Sprite? Sprite;

    /// <summary>Fits the sprite inside the rectangle keeping its proportions, placed by the rectangle's pivot.</summary>
    public bool PreserveAspect;

    /// <summary>Where the picture is drawn, in the rectangle's own units relative to the pivot.</summary>
    public UIRect GetDrawRect()
    {
        var rectTransform = RectTransform;
        var r = rectTransform.Rect;
        if (!PreserveAspect || Sprite is null || Sprite.PixelSize.X <= 0f || Sprite.PixelSize.Y <= 0f || r.Width <= 0f || r.Height <= 0f) return r;
        var spriteRatio = Sprite.PixelSize.X / Sprite.PixelSize.Y;
        var rectRatio = r.Width / r.Height;
        var pivot = rectTransform.Pivot;
        if (rectRatio > spriteRatio)
        {
            var width = r.Height * spriteRatio;
            return new UIRect(r.X + (r.Width - width) * pivot.X, r.Y, width, r.Height);
        }
        var height = r.Width / spriteRatio;
        return new UIRect(r.X, r.Y + (r.Height - height) * pivot.Y, r.Width, height);
    }
}
