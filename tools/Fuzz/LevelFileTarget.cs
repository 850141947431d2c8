/*
 * Writes an input to level.json, has LevelFileReader read it and turns the level, error or
 * exception into an Outcome. A level that comes without an error is checked against a separate
 * parse by JsonDocument: no name may repeat within an object, and the "pieces" array must have as
 * many entries as the level has pieces. A refusal needs a null level and a message that begins
 * with the file's path; any other pairing of level and error ends as SilentLoss.
 */
using System.Text.Json;
using PuzzleContent;

namespace Fuzz;

/// <summary>The puzzle's level files, read as <c>--level FILE</c> reads them: each is read or refused with one message.</summary>
internal sealed class LevelFileTarget : IReaderTarget
{
    /// <inheritdoc />
    public string Name => "level files";

    /// <inheritdoc />
    public IReadOnlyList<byte[]> Seeds { get; } = SeedFiles.Read(".json", "src/content/puzzle/LevelFiles");

    /// <inheritdoc />
    public IReadOnlyList<string> Dictionary { get; } =
    [
        "\"name\"", "\"start\"", "\"pieces\"", "\"route\"", "\"kind\"", "\"at\"", "\"size\"", "\"angle\"", "\"points\"", "\"count\"",
        "\"solid\"", "\"radius\"", "\"wantsFood\"", "\"drops\"", "\"links\"", "\"holds\"", "\"rope\"", "\"to\"", "\"duration\"",
        "\"targets\"", "\"gap\"", "\"speed\"", "\"ground\"", "\"wall\"", "\"food\"", "\"mega\"", "\"drill\"", "\"switch\"", "\"door\"",
        "\"saw\"", "\"cage\"", "\"crate\"", "\"plank\"", "\"plate\"", "\"vine\"", "\"pivot\"", "\"width\"", "\"limit\"", "\"idea\"",
        "\"enemy\"", "[0, 0]", "[[0, 0], [1, 0], [0, 1]]", "{\"kind\": \"food\", \"at\": [0, 1]},", "\"\\uD800\"", "20.0001",
    ];

    /// <inheritdoc />
    public Outcome Run(byte[] input, string folder)
    {
        var path = Path.Combine(folder, "level.json");
        File.WriteAllBytes(path, input);
        LevelFile? level;
        string? error;
        try
        {
            level = LevelFileReader.ReadFile(path, out error);
        }
        catch (Exception e)
        {
            return Outcome.Crash(e);
        }
        var unclear = error is null ? null : Messages.FirstUnclear([error]);
        if (level is not null && error is null)
        {
            // Every entry of "pieces" is one piece of the level: none may vanish on the way.
            using var document = JsonDocument.Parse(File.ReadAllText(path), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip });
            // This goes before the count because GetProperty returns the last of several equal
            // names: {"pieces": [a], "pieces": [b, c]} would count 2 and could match a level that
            // had lost a. Names are compared ordinally, so "at" and "At" are two names here.
            if (JsonChecks.FirstRepeatedName(document.RootElement) is { } repeated)
                return new Outcome(Verdict.SilentLoss, $"\"{repeated}\" is given twice in one object, and one of them was dropped without a word");
            var entries = document.RootElement.GetProperty("pieces").GetArrayLength();
            return entries == level.Pieces.Count
                ? new Outcome(Verdict.Read)
                : new Outcome(Verdict.SilentLoss, $"{entries} entries of \"pieces\" became {level.Pieces.Count} pieces");
        }
        // The prefix must hold the very path passed to the reader, so a message that doesn't name
        // its file falls through to the SilentLoss below.
        if (level is null && !string.IsNullOrWhiteSpace(error) && error.StartsWith($"level file '{path}': ", StringComparison.Ordinal))
            return new Outcome(Verdict.Refused, UnclearMessage: unclear);
        return new Outcome(Verdict.SilentLoss, $"neither read nor refused with its message (level {(level is null ? "null" : "read")}, message '{error}')", unclear);
    }
}
