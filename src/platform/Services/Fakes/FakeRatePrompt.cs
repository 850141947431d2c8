namespace Engine.Testing;

/// <summary>Recording rate prompt for tests: every call goes to <see cref="Log"/>; whether it shows is set by the test.</summary>
public sealed class FakeRatePrompt : IRatePrompt
{
    private Action<RatePromptAnswer>? answered;

    /// <summary>A fake writing its calls to <paramref name="log"/>, or to a log of its own.</summary>
    public FakeRatePrompt(ServiceCallLog? log = null) => Log = log ?? new ServiceCallLog();

    /// <summary>Every call made, prefixed "RatePrompt.".</summary>
    public ServiceCallLog Log { get; }

    /// <summary>Events counted so far.</summary>
    public int Events { get; private set; }

    /// <summary>Whether <see cref="ShowIfConditionsMet"/> opens the prompt.</summary>
    public bool ConditionsMet { get; set; }

    /// <summary>True while a shown prompt waits for <see cref="Answer"/>.</summary>
    public bool PromptOpen { get; private set; }

    /// <inheritdoc />
    public void CountEvent()
    {
        Log.Add("RatePrompt.CountEvent()");
        Events++;
    }

    /// <inheritdoc />
    public void ShowIfConditionsMet(Action<RatePromptAnswer>? onClosed = null)
    {
        Log.Add(onClosed is null ? "RatePrompt.ShowIfConditionsMet()" : "RatePrompt.ShowIfConditionsMet(callback)");
        if (!ConditionsMet || PromptOpen) return;
        PromptOpen = true;
        answered = onClosed;
    }

    /// <summary>Answers the open prompt, running its callback, if it had one.</summary>
    public void Answer(RatePromptAnswer answer)
    {
        if (!PromptOpen) throw new InvalidOperationException("No rate prompt is open: set ConditionsMet and show it first.");
        PromptOpen = false;
        var callback = answered;
        answered = null;
        callback?.Invoke(answer);
    }
}
