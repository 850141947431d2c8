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
    private Task? launchCount;

    /// <summary>A prompt following <paramref name="rules"/>, shown on <paramref name="cards"/>.</summary>
    public DesktopRatePrompt(RatePromptRules rules, Log log, CardStack cards, int screenWidth, int screenHeight)
    {
        this.rules = rules;
        this.log = log;
        this.cards = cards;
        this.screenWidth = screenWidth;
        this.screenHeight = screenHeight;
    }

    /// <summary>The rules and counts behind the prompt, this launch counted once <see cref="CountLaunchAside"/> was called.</summary>
    public RatePromptRules Rules
    {
        get
        {
            FinishLaunchCount();
            return rules;
        }
    }

    /// <summary>
    /// Counts this launch on a worker: its file's first read and write are the slowest part of the services' start, and
    /// nothing needs them before the first frame. Every use of <see cref="Rules"/> waits for it.
    /// </summary>
    public void CountLaunchAside() => launchCount = Task.Run(rules.RecordLaunch);

    /// <summary>Waits until this launch is counted and written; call it before the process ends.</summary>
    public void FinishLaunchCount()
    {
        if (launchCount is not { } counting) return;
        launchCount = null;
        counting.GetAwaiter().GetResult();
    }

    /// <summary>The prompt on screen, or null.</summary>
    public RatePromptCard? OpenPrompt => open is { IsClosed: false } ? open : null;

    /// <inheritdoc />
    public void CountEvent()
    {
        Rules.CountEvent();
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
        if (!Rules.ConditionsMet)
        {
            log.Info($"RatePrompt: show if conditions met (not now: {rules.Launches} launches, {rules.Events} events, answer {NameOf(rules.Answer)})");
            return;
        }
        log.Info("RatePrompt: show");
        Open(onClosed);
    }

    // Apart from the checks, so that the answer's callback (and what it keeps) is made only when the prompt shows,
    // not at every check: a restart checks.
    private void Open(Action<RatePromptAnswer>? onClosed)
    {
        open = new RatePromptCard(screenWidth, screenHeight, answer =>
        {
            rules.RecordAnswer(answer);
            log.Info($"RatePrompt: answered {NameOf(answer)}");
            onClosed?.Invoke(answer);
        });
        cards.Push(open);
    }

    // The answer's name from constants: formatting the enum itself has the runtime build its table of names at the
    // first check, which comes at the start of a run.
    private static string NameOf(RatePromptAnswer answer) => answer switch
    {
        RatePromptAnswer.None => "None",
        RatePromptAnswer.Rate => "Rate",
        RatePromptAnswer.Later => "Later",
        RatePromptAnswer.Never => "Never",
        _ => answer.ToString(),
    };
}
