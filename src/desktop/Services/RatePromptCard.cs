using System.Numerics;
using Engine;

namespace Desktop.Services;

/// <summary>"Enjoying the game? Rate it": three buttons, rate now, later and no thanks; the back key means later.</summary>
internal sealed class RatePromptCard : ServiceCard
{
    private readonly Action<RatePromptAnswer> onAnswer;

    /// <summary>A prompt centred on a logical screen; <paramref name="onAnswer"/> gets the player's choice.</summary>
    public RatePromptCard(int screenWidth, int screenHeight, Action<RatePromptAnswer> onAnswer)
    {
        this.onAnswer = onAnswer;
        var unit = MathF.Min(screenWidth, screenHeight * 9f / 16f) / 20f;
        Unit = unit;
        var width = MathF.Min(screenWidth - 2f * unit, unit * 17f);
        var height = unit * 15f;
        Frame = new Box((screenWidth - width) / 2f, (screenHeight - height) / 2f, width, height);
        var buttonWidth = width - 3f * unit;
        var x = Frame.X + 1.5f * unit;
        RateButton = new Box(x, Frame.Y + unit * 6.8f, buttonWidth, unit * 2.2f);
        LaterButton = new Box(x, Frame.Y + unit * 9.4f, buttonWidth, unit * 2.2f);
        NeverButton = new Box(x, Frame.Y + unit * 12f, buttonWidth, unit * 2.2f);
    }

    /// <summary>The layout's unit: a twentieth of the portrait width.</summary>
    public float Unit { get; }

    /// <summary>The card's panel.</summary>
    public Box Frame { get; }

    /// <summary>"Rate it now".</summary>
    public Box RateButton { get; }

    /// <summary>"Maybe later".</summary>
    public Box LaterButton { get; }

    /// <summary>"No, thanks".</summary>
    public Box NeverButton { get; }

    /// <inheritdoc />
    public override void Click(Vector2 p)
    {
        if (RateButton.Contains(p)) Answer(RatePromptAnswer.Rate);
        else if (LaterButton.Contains(p)) Answer(RatePromptAnswer.Later);
        else if (NeverButton.Contains(p)) Answer(RatePromptAnswer.Never);
    }

    /// <inheritdoc />
    public override void Back() => Answer(RatePromptAnswer.Later);

    private void Answer(RatePromptAnswer answer)
    {
        if (CloseOnce()) onAnswer(answer);
    }
}
