namespace Engine;

/// <summary>What the rate prompt remembers between runs: launches, events since the last prompt, and the answer.</summary>
internal sealed record RatePromptRecord(int Launches, int Events, RatePromptAnswer Answer, int AnsweredAtLaunch);
