/*
 * Paints what the service overlay shows, straight from the state held by the cards, and leaves
 * closing and clicks to them. The constructor turns the texts known in advance into
 * zero-terminated UTF-8, and the drawing methods fetch those bytes through one shared cache.
 * DrawBanner and DrawCard are the ways in for drawing; each card kind has its own method, built
 * from small helpers for boxes, buttons, stars and text. PrepareFont may run ahead of the window's
 * first frame, whereas BindCardFunctions, LoadFontWhenReady and the drawing need the window open.
 * Sizes are multiples of the banner's height or the card's unit, so layouts scale with the screen.
 */
using System.Numerics;
using System.Text;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RColor = Raylib_cs.Color;

namespace Desktop.Services;

/// <summary>
/// Draws the banner and the cards with raylib in logical pixels (top-left origin). Texts are turned into
/// UTF-8 once and kept, so drawing a card frame after frame allocates nothing.
/// </summary>
internal sealed unsafe class OverlayPainter : IDisposable
{
    private static readonly RColor Ink = new(40, 36, 58, 255);
    private static readonly RColor Paper = new(255, 252, 244, 255);
    private static readonly RColor Badge = new(255, 205, 64, 255);
    private static readonly RColor Button = new(72, 178, 108, 255);
    private static readonly RColor Quiet = new(120, 116, 140, 255);
    private const string AdLabel = "AD";
    private const string AdHeading = "Advertisement";
    private const string SkipLabel = "Skip";
    private const string PretendHeading = "It's pretend!";
    private const string PretendNote = "A pretend advert: this computer shows no real ones.";
    private const string CloseHint = "Click to close";
    private const string RateQuestion = "Enjoying the game?";
    private const string RateTitle = "Rate it";
    private const string RateNowLabel = "Rate it now";
    private const string LaterLabel = "Maybe later";
    private const string NeverLabel = "No, thanks";
    // The texts the cards and banner always show, encoded once when the painter is made.
    private static readonly string[] FixedTexts =
    [
        AdLabel, AdHeading, SkipLabel, PretendHeading, PretendNote,
        CloseHint, RateQuestion, RateTitle, RateNowLabel, LaterLabel, NeverLabel,
    ];

    /// <summary>
    /// The logical size is used only for the dark layer that covers the game behind a card.
    /// </summary>
    private readonly int screenWidth;
    private readonly int screenHeight;
    /// <summary>
    /// Reading its Font property loads it and needs the window, so the constructor must not touch
    /// that property.
    /// </summary>
    private readonly OverlayFont font = new();
    /// <summary>
    /// Entries stay for the painter's life, one for each distinct text drawn, so a text that
    /// changes every frame would make this grow without end.
    /// </summary>
    private readonly Dictionary<string, byte[]> utf8 = new(StringComparer.Ordinal);
    /// <summary>
    /// The index is the number of seconds shown: entry 12 reads "Reward in 12".
    /// </summary>
    private readonly string[] countdownTexts;

    /// <summary>A painter for a logical screen of a size.</summary>
    public OverlayPainter(int screenWidth, int screenHeight)
    {
        this.screenWidth = screenWidth;
        this.screenHeight = screenHeight;
        // 61 entries cover 0 to 60 seconds inclusive; DrawAdvert clamps to the last one, so a
        // longer countdown reads 60 until it drops below that.
        countdownTexts = new string[61];
        for (var i = 0; i < countdownTexts.Length; i++) countdownTexts[i] = "Reward in " + i;
        // Every fixed text is encoded here, so that the first advert (often at a level's win), the first banner turn
        // and the first prompt draw without making anything; only a notice's own words are encoded when first shown.
        foreach (var text in FixedTexts) Utf8(text);
        foreach (var text in countdownTexts) Utf8(text);
        // A product's three texts are encoded too, because both the banner's turns and the adverts
        // pick from this list.
        foreach (var product in AdvertProduct.All)
        {
            Utf8(product.Name);
            Utf8(product.Tagline);
            Utf8(product.Action);
        }
    }

    /// <summary>Frees the font.</summary>
    public void Dispose() => font.Dispose();

    /// <summary>Has the font's glyphs rasterised on a worker now, before the first card or banner needs them.</summary>
    public void PrepareFont() => font.PrepareAhead();

    /// <summary>
    /// Calls once, drawing nothing (no size, no colour), each raylib function a card draws with: the runtime binds a
    /// native function on its first call and makes a few bytes then, which would otherwise fall on the frame that
    /// first shows an advert (often a level's win). Call inside the window, on the first frame.
    /// </summary>
    public void BindCardFunctions()
    {
        // Zero alpha as well as zero size, so that no call below can leave a mark on the frame.
        var none = new RColor(0, 0, 0, 0);
        var nowhere = new Rectangle(0f, 0f, 0f, 0f);
        DrawRectangle(0, 0, 0, 0, none);
        DrawRectangleRec(nowhere, none);
        DrawRectangleGradientV(0, 0, 0, 0, none, none);
        DrawRectangleLinesEx(nowhere, 0f, none);
        DrawRectangleRounded(nowhere, 0.5f, 6, none);
        DrawRectangleRoundedLinesEx(nowhere, 0.5f, 6, 0f, none);
        DrawCircleV(Vector2.Zero, 0f, none);
        DrawRing(Vector2.Zero, 0f, 0f, 0f, 0f, 3, none);
        DrawLineEx(Vector2.Zero, Vector2.Zero, 0f, none);
        DrawTriangle(Vector2.Zero, Vector2.Zero, Vector2.Zero, none);
        // The result is dropped: the call is here because the banner and the advert read the clock
        // while drawing.
        GetTime();
    }

    /// <summary>
    /// Once the worker has rasterised the font: uploads it and calls the text functions once, drawing nothing, so that
    /// the first card with text loads and binds nothing (the climber shows no banner: its first text is its first
    /// advert, long after the start). True when done; called each frame until then.
    /// </summary>
    public bool LoadFontWhenReady()
    {
        // Without an earlier PrepareFont there is no worker to finish, so this stays false until
        // some drawn text has loaded the font itself.
        if (!font.LoadIfReady()) return false;
        // One zero byte is an empty C string. A span of no bytes would be pinned as a null pointer
        // instead.
        fixed (byte* p = "\0"u8)
        {
            MeasureTextEx(font.Font, (sbyte*)p, 0f, 0f);
            DrawTextEx(font.Font, (sbyte*)p, Vector2.Zero, 0f, 0f, new RColor(0, 0, 0, 0));
        }
        return true;
    }

    /// <summary>The banner strip.</summary>
    public void DrawBanner(Box box, Engine.BannerSize size)
    {
        // The banner moves to the next product every 20 seconds of window time and wraps round: at
        // 50 seconds the quotient 2.5 is cut to 2, then taken modulo the count. The list must not
        // be empty, or the remainder divides by zero.
        var product = AdvertProduct.All[(int)(GetTime() / 20.0) % AdvertProduct.All.Count];
        var (light, dark) = Palette(product.Shape);
        DrawRectangleGradientV((int)box.X, (int)box.Y, (int)box.Width, (int)box.Height, light, dark);
        DrawRectangleLinesEx(Rect(box), 2f, Ink);
        var h = box.Height;
        var badge = new Box(box.X + h * 0.2f, box.Y + h * 0.25f, h * 0.9f, h * 0.5f);
        DrawRectangleRounded(Rect(badge), 0.4f, 6, Badge);
        TextCentred(AdLabel, badge.Centre, h * 0.34f, Ink);
        // With a height of 100 the badge starts at 20 and is 90 wide, so the name starts at 140
        // from the strip's left; its width limit leaves 20 free on the right.
        var textLeft = badge.X + badge.Width + h * 0.3f;
        var textBox = new Box(textLeft, box.Y, box.X + box.Width - textLeft - h * 0.2f, h);
        TextLeft(product.Name, new Vector2(textBox.X, box.Y + h * 0.5f), h * 0.42f, Ink, textBox.Width);
    }

    /// <summary>One card, whatever its kind.</summary>
    public void DrawCard(ServiceCard card)
    {
        // There is no default case, so a new kind of card stays invisible until it gets its own
        // case here.
        switch (card)
        {
            case AdvertCard advert:
                DrawAdvert(advert);
                break;
            case NoticeCard notice:
                DrawNotice(notice);
                break;
            case RatePromptCard prompt:
                DrawRatePrompt(prompt);
                break;
        }
    }

    /// <summary>
    /// Later shapes cover earlier ones, so the order is dark layer, panel, badge, then the close or
    /// skip controls, picture, texts and action button.
    /// </summary>
    private void DrawAdvert(AdvertCard card)
    {
        var u = card.Unit;
        var f = card.Frame;
        var (light, dark) = Palette(card.Product.Shape);
        DrawRectangle(0, 0, screenWidth, screenHeight, new RColor(0, 0, 0, 190));
        DrawRectangleGradientV((int)f.X, (int)f.Y, (int)f.Width, (int)f.Height, light, dark);
        DrawRectangleLinesEx(Rect(f), 3f, Ink);

        // The label that makes it plain this is an advert.
        var badge = new Box(f.X + u * 0.6f, f.Y + u * 0.7f, u * 2.2f, u * 1.4f);
        DrawRectangleRounded(Rect(badge), 0.4f, 6, Badge);
        TextCentred(AdLabel, badge.Centre, u * 0.95f, Ink);
        TextLeft(AdHeading, new Vector2(badge.X + badge.Width + u * 0.4f, badge.Centre.Y), u * 0.8f, Ink);

        // The card decides when it may be closed; until then the skip button, the countdown and
        // its bar take the place of the round close button.
        if (card.CanClose)
        {
            var c = card.CloseButton.Centre;
            var r = card.CloseButton.Width / 2f;
            DrawCircleV(c, r, Paper);
            // The rim runs inwards from the radius, so it stays within the close button's box.
            DrawRing(c, r - 2.5f, r, 0f, 360f, 32, Ink);
            // Each stroke reaches 0.42 of the radius along both axes, about 0.59 along the
            // diagonal, which keeps the cross well inside the rim.
            var arm = r * 0.42f;
            DrawLineEx(c - new Vector2(arm, arm), c + new Vector2(arm, arm), u * 0.3f, Ink);
            DrawLineEx(c + new Vector2(-arm, arm), c + new Vector2(arm, -arm), u * 0.3f, Ink);
        }
        else
        {
            var skip = card.SkipButton;
            DrawRectangleRounded(Rect(skip), 0.5f, 8, new RColor(255, 255, 255, 200));
            DrawRectangleRoundedLinesEx(Rect(skip), 0.5f, 8, 2f, Ink);
            TextCentred(SkipLabel, skip.Centre, u * 0.8f, Ink);
            var seconds = Math.Clamp(card.WholeSecondsLeft, 0, countdownTexts.Length - 1);
            TextCentred(countdownTexts[seconds], new Vector2(f.Centre.X, f.Y + u * 3.6f), u * 0.9f, Ink);
            // The share of the countdown already passed: with 12 of 30 seconds left it is 1 - 0.4
            // = 0.6, and the bar is filled to 60 percent of its width.
            var progress = 1f - card.SecondsLeft / card.CountdownSeconds;
            var bar = new Box(f.X + u * 2f, f.Y + u * 4.5f, f.Width - u * 4f, u * 0.35f);
            DrawRectangleRounded(Rect(bar), 1f, 6, new RColor(255, 255, 255, 120));
            DrawRectangleRounded(Rect(bar with { Width = bar.Width * progress }), 1f, 6, Ink);
        }

        // The picture is at most 0.3 of the panel's height around the 0.4 mark, so it spans
        // roughly 0.25 to 0.55 and ends above the name at 0.61.
        var pictureCentre = new Vector2(f.Centre.X, f.Y + f.Height * 0.4f);
        DrawProduct(card.Product.Shape, pictureCentre, MathF.Min(f.Width * 0.5f, f.Height * 0.3f), (float)GetTime());
        TextCentred(card.Product.Name, new Vector2(f.Centre.X, f.Y + f.Height * 0.61f), u * 1.7f, Ink);
        TextCentred(card.Product.Tagline, new Vector2(f.Centre.X, f.Y + f.Height * 0.67f), u * 0.95f, Ink);

        var action = card.ActionButton;
        DrawRectangleRounded(Rect(action), 0.5f, 10, card.ActionPressed ? Quiet : Button);
        DrawRectangleRoundedLinesEx(Rect(action), 0.5f, 10, 3f, Ink);
        // Once pressed, the button turns grey and its own label gives the answer; no other card
        // opens from here.
        TextCentred(card.ActionPressed ? PretendHeading : card.Product.Action, action.Centre, u * 1.05f, Paper);
        TextCentred(PretendNote, new Vector2(f.Centre.X, f.Y + f.Height - u * 1.1f), u * 0.62f, Ink);
    }

    private void DrawNotice(NoticeCard card)
    {
        var u = card.Unit;
        var f = card.Frame;
        DrawRectangle(0, 0, screenWidth, screenHeight, new RColor(0, 0, 0, 140));
        Panel(f, u);
        TextCentred(card.Title, new Vector2(f.Centre.X, f.Y + u * 1.8f), u * 1.3f, Ink);
        // The notice's text comes from its caller, so it is shrunk to leave at least half a unit
        // free on either side.
        TextCentred(card.Text, new Vector2(f.Centre.X, f.Y + u * 3.7f), u * 0.85f, Ink, f.Width - u);
        TextCentred(CloseHint, new Vector2(f.Centre.X, f.Y + f.Height - u * 1.2f), u * 0.7f, Quiet);
    }

    private void DrawRatePrompt(RatePromptCard card)
    {
        var u = card.Unit;
        var f = card.Frame;
        DrawRectangle(0, 0, screenWidth, screenHeight, new RColor(0, 0, 0, 140));
        Panel(f, u);
        TextCentred(RateQuestion, new Vector2(f.Centre.X, f.Y + u * 1.9f), u * 1.3f, Ink);
        TextCentred(RateTitle, new Vector2(f.Centre.X, f.Y + u * 3.4f), u * 1.1f, Ink);
        for (var i = 0; i < 5; i++)
        {
            // Centres lie at -4, -2, 0, 2 and 4 units from the middle; with a radius of 0.8 units,
            // 0.4 units stay free between neighbours.
            Star(new Vector2(f.Centre.X + (i - 2) * u * 2f, f.Y + u * 5.1f), u * 0.8f, Badge);
        }
        ButtonBox(card.RateButton, RateNowLabel, Button, Paper, u);
        ButtonBox(card.LaterButton, LaterLabel, Paper, Ink, u);
        ButtonBox(card.NeverButton, NeverLabel, Paper, Quiet, u);
    }

    private void Panel(Box f, float u)
    {
        DrawRectangleRounded(Rect(f), 0.12f, 12, Paper);
        DrawRectangleRoundedLinesEx(Rect(f), 0.12f, 12, 3f, Ink);
    }

    /// <summary>
    /// The ink parameter colours the label alone; the outline is the shared dark one whatever the
    /// button.
    /// </summary>
    private void ButtonBox(Box box, string label, RColor fill, RColor ink, float u)
    {
        DrawRectangleRounded(Rect(box), 0.5f, 10, fill);
        DrawRectangleRoundedLinesEx(Rect(box), 0.5f, 10, 2.5f, Ink);
        TextCentred(label, box.Centre, u * 0.95f, ink);
    }

    /// <summary>
    /// Draws on a grid centred on c whose step s is a tenth of the size; y grows downwards, so
    /// negative offsets lie above the centre. Movement depends on the time alone, and no state is
    /// kept between frames.
    /// </summary>
    private static void DrawProduct(AdvertProductShape shape, Vector2 c, float size, float time)
    {
        var s = size / 10f;
        switch (shape)
        {
            case AdvertProductShape.Bottle:
                for (var i = 0; i < 6; i++)
                {
                    // Each bubble runs from 0 to 1 in about 1.67 seconds, a sixth of a turn apart
                    // from the next: at time 1, bubble 3 is at 0.6 + 0.5 = 1.1, which wraps to
                    // 0.1.
                    var rise = (time * 0.6f + i / 6f) % 1f;
                    // A bubble climbs from 4 steps below the centre to 5 above in one of three
                    // columns. Its alpha falls from 200 to 0 on the way, so it has faded out when
                    // it jumps back down. Drawn first, the bubbles pass behind the bottle.
                    DrawCircleV(c + new Vector2((i % 3 - 1) * 3.4f * s, (4f - rise * 9f) * s), (0.5f + i % 2 * 0.3f) * s, new RColor(255, 255, 255, (int)(200 * (1f - rise))));
                }
                Outlined(new Box(c.X - 2.2f * s, c.Y - 2.5f * s, 4.4f * s, 7.5f * s), 0.45f, new RColor(214, 72, 140, 255), s);
                // The neck reaches 0.3 steps into the body and is drawn after it, which hides the
                // seam between them.
                Outlined(new Box(c.X - 1f * s, c.Y - 4.6f * s, 2f * s, 2.4f * s), 0.3f, new RColor(214, 72, 140, 255), s);
                Outlined(new Box(c.X - 1.2f * s, c.Y - 5.2f * s, 2.4f * s, 0.9f * s), 0.3f, Badge, s);
                Outlined(new Box(c.X - 2.2f * s, c.Y + 0.2f * s, 4.4f * s, 2.4f * s), 0.1f, Paper, s);
                DrawCircleV(c + new Vector2(-0.7f * s, 1.4f * s), 0.7f * s, new RColor(120, 40, 140, 255));
                DrawCircleV(c + new Vector2(0.7f * s, 1.4f * s), 0.7f * s, new RColor(120, 40, 140, 255));
                DrawCircleV(c + new Vector2(0f, 0.8f * s), 0.7f * s, new RColor(160, 60, 170, 255));
                break;
            case AdvertProductShape.Pillow:
                var puff = new RColor(236, 244, 255, 255);
                // All dark circles come before the lighter, smaller ones. In a single pass, each
                // circle's dark rim would cut across its overlapping neighbour; this way only the
                // outer edge of the row stays dark.
                for (var i = -2; i <= 2; i++) DrawCircleV(c + new Vector2(i * 1.8f * s, -1.9f * s), 1.6f * s, Ink);
                for (var i = -2; i <= 2; i++) DrawCircleV(c + new Vector2(i * 1.8f * s, -1.9f * s), 1.6f * s - 0.35f * s, puff);
                Outlined(new Box(c.X - 4.6f * s, c.Y - 2.2f * s, 9.2f * s, 4.6f * s), 0.6f, puff, s);
                DrawCircleV(c + new Vector2(-1.4f * s, 0f), 0.3f * s, Ink);
                DrawCircleV(c + new Vector2(1.4f * s, 0f), 0.3f * s, Ink);
                // Angles run clockwise from the right on screen, so 20 to 160 degrees is the lower
                // arc: a smile.
                DrawRing(c + new Vector2(0f, 0.3f * s), 0.7f * s, 0.95f * s, 20f, 160f, 12, Ink);
                // Swings 0.3 steps up and down, once in about 3.1 seconds.
                var bob = MathF.Sin(time * 2f) * 0.3f * s;
                DrawCircleV(c + new Vector2(3.6f * s, -4.2f * s + bob), 0.45f * s, Ink);
                DrawCircleV(c + new Vector2(4.6f * s, -5.3f * s + bob), 0.6f * s, Ink);
                break;
            default:
                var sock = new RColor(255, 150, 60, 255);
                Outlined(new Box(c.X - 1.2f * s, c.Y - 4.5f * s, 3.2f * s, 7.5f * s), 0.3f, sock, s);
                Outlined(new Box(c.X - 3.8f * s, c.Y + 0.8f * s, 5.8f * s, 3.2f * s), 0.8f, sock, s);
                // The bands run from -1.05 to 1.85 steps while the leg runs from -1.2 to 2, so
                // 0.15 steps of it stay uncovered on both sides.
                DrawRectangleRec(Rect(new Box(c.X - 1.05f * s, c.Y - 4.35f * s, 2.9f * s, 1.1f * s)), Paper);
                DrawRectangleRec(Rect(new Box(c.X - 1.05f * s, c.Y - 2.1f * s, 2.9f * s, 0.7f * s)), Badge);
                DrawRectangleRec(Rect(new Box(c.X - 1.05f * s, c.Y - 0.6f * s, 2.9f * s, 0.7f * s)), Badge);
                DrawCircleV(c + new Vector2(-2.9f * s, 2.4f * s), 0.9f * s, Paper);
                break;
        }
    }

    private static void Outlined(Box box, float roundness, RColor fill, float s)
    {
        DrawRectangleRounded(Rect(box), roundness, 10, fill);
        // The outline thins with the picture but not below 2 pixels: a step of 4 would give 1 and
        // gets 2, a step of 12 gets 3.
        DrawRectangleRoundedLinesEx(Rect(box), roundness, 10, MathF.Max(2f, 0.25f * s), Ink);
    }

    private static void Star(Vector2 c, float r, RColor fill)
    {
        // The corners live on the stack, so the five stars of a prompt cost no garbage each frame.
        Span<Vector2> points = stackalloc Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            // Starts straight up and turns 36 degrees a corner, clockwise on screen; even corners
            // are tips at the full radius, odd ones the notches at 0.45 of it.
            var angle = -MathF.PI / 2f + i * MathF.PI / 5f;
            var radius = i % 2 == 0 ? r : r * 0.45f;
            points[i] = c + new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
        }
        // Steps over the tips only; adding 9 modulo 10 is the corner before, so tip 0 lies between
        // corners 9 and 1.
        for (var i = 0; i < 10; i += 2)
        {
            // Each point of the star, then its share of the middle, wound counter-clockwise as raylib wants.
            DrawTriangle(points[i], points[(i + 9) % 10], points[(i + 1) % 10], fill);
            // The neighbours swap places because the centre lies on the other side of the line
            // between them; in the same order as above the triangle would face away and raylib
            // would cull it.
            DrawTriangle(c, points[(i + 1) % 10], points[(i + 9) % 10], fill);
        }
    }

    /// <summary>
    /// The light colour is the top of the gradient and the dark one the bottom; banner and advert
    /// both ask here, so a product keeps its backdrop in either.
    /// </summary>
    private static (RColor Light, RColor Dark) Palette(AdvertProductShape shape) => shape switch
    {
        AdvertProductShape.Bottle => (new RColor(255, 224, 238, 255), new RColor(246, 150, 196, 255)),
        AdvertProductShape.Pillow => (new RColor(222, 238, 255, 255), new RColor(140, 184, 246, 255)),
        _ => (new RColor(255, 244, 200, 255), new RColor(255, 196, 110, 255)),
    };

    private static Rectangle Rect(Box b) => new(b.X, b.Y, b.Width, b.Height);

    /// <summary>
    /// The infinite default width means the text is never shrunk, so callers with text of unknown
    /// length should pass a limit.
    /// </summary>
    private void TextCentred(string text, Vector2 centre, float size, RColor color, float maxWidth = float.PositiveInfinity) =>
        Text(text, centre, size, maxWidth, centred: true, color);

    private void TextLeft(string text, Vector2 leftMiddle, float size, RColor color, float maxWidth = float.PositiveInfinity) =>
        Text(text, leftMiddle, size, maxWidth, centred: false, color);

    // A text wider than maxWidth is drawn smaller to fit; it sits centred on its anchor, or with its left middle there.
    private void Text(string text, Vector2 anchor, float size, float maxWidth, bool centred, RColor color)
    {
        // The bytes must stay pinned for both the measuring and the drawing, as raylib reads them
        // through the raw pointer.
        fixed (byte* p = Utf8(text))
        {
            // The letter spacing is a fixed share of the size, so the width grows in proportion to
            // the size and one ratio is enough to fit the text.
            var measured = MeasureTextEx(font.Font, (sbyte*)p, size, size / 30f);
            if (measured.X > maxWidth && measured.X > 0f)
            {
                // A text 400 wide at size 40 with a limit of 300 is drawn at size 30. The size
                // must change first: once measured is scaled, its width equals the limit and the
                // ratio would be 1.
                size *= maxWidth / measured.X;
                measured *= maxWidth / measured.X;
            }
            var offset = new Vector2(centred ? measured.X / 2f : 0f, measured.Y / 2f);
            DrawTextEx(font.Font, (sbyte*)p, anchor - offset, size, size / 30f, color);
        }
    }

    private byte[] Utf8(string text)
    {
        if (utf8.TryGetValue(text, out var bytes)) return bytes;
        // The extra byte stays zero and ends the string for raylib: "AD" becomes 65, 68, 0.
        bytes = new byte[Encoding.UTF8.GetByteCount(text) + 1];
        Encoding.UTF8.GetBytes(text, bytes);
        utf8[text] = bytes;
        return bytes;
    }
}
