using System.Numerics;

namespace Desktop.Services;

/// <summary>A small card with a title and a line of text that closes on any click or the back key.</summary>
internal sealed class NoticeCard : ServiceCard
{
    /// <summary>A notice centred on a logical screen.</summary>
    public NoticeCard(string title, string text, int screenWidth, int screenHeight)
    {
        Title = title;
        Text = text;
        var unit = MathF.Min(screenWidth, screenHeight * 9f / 16f) / 20f;
        Unit = unit;
        var width = MathF.Min(screenWidth - 2f * unit, unit * 17f);
        var height = unit * 7f;
        Frame = new Box((screenWidth - width) / 2f, (screenHeight - height) / 2f, width, height);
    }

    /// <summary>The card's title.</summary>
    public string Title { get; }

    /// <summary>The card's text.</summary>
    public string Text { get; }

    /// <summary>The layout's unit: a twentieth of the portrait width.</summary>
    public float Unit { get; }

    /// <summary>The card's panel.</summary>
    public Box Frame { get; }

    /// <inheritdoc />
    public override void Click(Vector2 p) => CloseOnce();

    /// <inheritdoc />
    public override void Back() => CloseOnce();
}
