namespace Engine;

/// <summary>The rate-the-game prompt: counts game events and shows itself when its own conditions hold.</summary>
public interface IRatePrompt
{
    /// <summary>Counts one more game event toward the display conditions.</summary>
    void CountEvent();

    /// <summary>Shows the prompt now if the display conditions are met; <paramref name="onClosed"/> (may be null) gets the answer.</summary>
    void ShowIfConditionsMet(Action<RatePromptAnswer>? onClosed = null);
}
