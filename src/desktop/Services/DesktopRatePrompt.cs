using Engine;

namespace Desktop.Services;

/// <summary>The rate prompt on the desktop: the shared rules decide when, and a card asks "Enjoying the game? Rate it".</summary>
internal sealed class DesktopRatePrompt : IRatePrompt
{
    private readonly RatePromptRules rules;
    private readonly Log log;
    private readonly CardStack cards;
    private readonly int screenWidth;
    private readonly int screenHeight;
    private RatePromptCard? open;

    /// <summary>A prompt following <paramref name="rules"/>, shown on <paramref name="cards"/>.</summary>
    public DesktopRatePrompt(RatePromptRules rules, Log log, CardStack cards, int screenWidth, int screenHeight)
    {
        this.rules = rules;
        this.log = log;
        this.cards = cards;
        this.screenWidth = screenWidth;
        this.screenHeight = screenHeight;
    }

    /// <summary>The rules and counts behind the prompt.</summary>
    public RatePromptRules Rules => rules;

    /// <summary>The prompt on screen, or null.</summary>
    public RatePromptCard? OpenPrompt => open is { IsClosed: false } ? open : null;

    /// <inheritdoc />
    public void CountEvent()
    {
        rules.CountEvent();
        log.Info($"RatePrompt: count event ({rules.Events} of {rules.MinimumEvents})");
    }

    /// <inheritdoc />
    public void ShowIfConditionsMet(Action<RatePromptAnswer>? onClosed = null)
    {
        if (OpenPrompt is not null)
        {
            log.Info("RatePrompt: show if conditions met (already open)");
            return;
        }
        if (!rules.ConditionsMet)
        {
            log.Info($"RatePrompt: show if conditions met (not now: {rules.Launches} launches, {rules.Events} events, answer {rules.Answer})");
            return;
        }
        log.Info("RatePrompt: show");
        open = new RatePromptCard(screenWidth, screenHeight, answer =>
        {
            rules.RecordAnswer(answer);
            log.Info($"RatePrompt: answered {answer}");
            onClosed?.Invoke(answer);
        });
        cards.Push(open);
    }
}
