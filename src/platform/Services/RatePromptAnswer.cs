namespace Engine;

/// <summary>What the player answered to the rate-the-game prompt.</summary>
public enum RatePromptAnswer
{
    /// <summary>Not answered yet (or the prompt was not shown).</summary>
    None,
    /// <summary>Chose to rate the game: the prompt never comes back.</summary>
    Rate,
    /// <summary>Asked to be reminded later: the prompt may come back in a later session.</summary>
    Later,
    /// <summary>Declined for good: the prompt never comes back.</summary>
    Never,
}
