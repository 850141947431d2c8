using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;
using Puzzle;

namespace PuzzleContent;

/// <summary>
/// Shows on a shop entry's buy button whether the player can pay for the skin: the price is dark ink when the coins
/// reach it and red when they do not; pressing a skin that is too dear shakes the button and shows for a moment how
/// many coins are missing.
/// </summary>
public sealed class PriceTag : Behaviour, IPointerClickHandler
{
    private const float ShakeSeconds = 0.45f;
    private const float NoteSeconds = 1.4f;

    /// <summary>The entry whose price is shown.</summary>
    public ItemUI? Item;

    /// <summary>The price label.</summary>
    public Text? Price;

    /// <summary>The text of the note that tells how many coins are missing.</summary>
    public Text? Note;

    /// <summary>The note with its card; hidden until a press on a skin too dear.</summary>
    public GameObject? NoteBox;

    private RectTransform? rect;
    private Vector2 rest;
    private float shake;
    private float note;

    /// <summary>Whether the player's coins reach the price.</summary>
    public bool Affordable => Item is { shopSkinMenu: { } shop } item && shop.GetCoins() >= item.price;

    /// <inheritdoc />
    protected override void Start()
    {
        rect = GetComponent<RectTransform>();
        if (rect is not null) rest = rect.AnchoredPosition;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (Price is not null) Price.Color = Affordable ? Palette.Ink : Palette.Danger;
        var dt = Runtime.Time.UnscaledDeltaTime;
        if (shake > 0f && rect is not null)
        {
            shake = MathF.Max(0f, shake - dt);
            // A quick wobble that dies away: three swings either way.
            var swing = MathF.Sin(shake / ShakeSeconds * MathF.PI * 6f) * 18f * (shake / ShakeSeconds);
            rect.AnchoredPosition = rest + new Vector2(swing, 0f);
        }
        if (note > 0f)
        {
            note -= dt;
            if (note <= 0f) NoteBox?.SetActive(false);
        }
    }

    /// <inheritdoc />
    public void OnPointerClick(PointerEventData eventData)
    {
        // A skin the player can pay for is bought by the button itself.
        if (Item is not { shopSkinMenu: { } shop } item || item.IsUnlock || Affordable) return;
        shake = ShakeSeconds;
        note = NoteSeconds;
        if (Note is not null) Note.Value = string.Create(CultureInfo.InvariantCulture, $"Need {item.price - shop.GetCoins()} more");
        NoteBox?.SetActive(true);
    }
}
