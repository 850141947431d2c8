namespace Puzzle.Tests.Levels;

/// <summary>One line of a replay file as the level tests use them: a frame, a verb and its values.</summary>
internal sealed record ReplayEvent(int Frame, string Verb, float X = 0f, float Y = 0f, string Key = "");
