/*
 * Turns JSON level text into a LevelFile, or into one error message that names the source, the
 * place and the first problem met. ReadFile loads a file of bounded size and passes its text to
 * Read, which parses it and calls ReadLevel for the top-level settings, ReadPiece for the entries,
 * and then the checks that span several pieces. The small readers further down each check one
 * value and throw LevelFileException, which Read turns into the message. A "where" text is
 * extended on the way down, so that the exception can say which entry and setting it is about.
 * Reads share only static tables, which are filled at type initialization and not changed
 * afterwards.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Engine;

namespace PuzzleContent;

/// <summary>
/// Reads a level file strictly: unknown names, wrong types, missing settings and values out of range are refused
/// with one message that names the file, the entry and the problem. The schema is in LevelFiles/README.md.
/// </summary>
public static class LevelFileReader
{
    /// <summary>The largest distance from the level's centre, in level units, that a position may have.</summary>
    public const float Reach = 20f;

    /// <summary>The most pieces one level may have; every piece is a body in the physics world, so more would stall the game.</summary>
    public const int MaxPieces = 200;

    /// <summary>The most strokes a route may have.</summary>
    public const int MaxStrokes = 50;

    /// <summary>The most points one stroke of a route may have.</summary>
    public const int MaxStrokePoints = 200;

    /// <summary>The largest level file read, in bytes (the shipped ones hold about one kilobyte).</summary>
    public const int MaxFileBytes = 1024 * 1024;

    /// <summary>
    /// Order matters: ReadLevel passes the first three as the required names through TopNames[..3],
    /// so a new optional name goes after them.
    /// </summary>
    private static readonly string[] TopNames = { "name", "start", "pieces", "route", "idea" };

    // The settings each kind takes, "kind" aside; the first ones listed are required.
    private static readonly Dictionary<PieceKind, (string[] Required, string[] Optional)> Settings = new()
    {
        [PieceKind.Ground] = (Array.Empty<string>(), new[] { "at", "size", "angle", "points" }),
        [PieceKind.Wall] = (new[] { "at", "size" }, new[] { "angle" }),
        [PieceKind.Spikes] = (new[] { "at", "count" }, new[] { "angle", "solid" }),
        [PieceKind.Trap] = (new[] { "at" }, new[] { "size", "angle" }),
        [PieceKind.Blade] = (new[] { "at" }, new[] { "radius" }),
        [PieceKind.Food] = (new[] { "at" }, Array.Empty<string>()),
        [PieceKind.Drill] = (new[] { "at" }, Array.Empty<string>()),
        [PieceKind.Character] = (new[] { "at" }, new[] { "wantsFood" }),
        [PieceKind.Enemy] = (new[] { "at" }, new[] { "drops" }),
        [PieceKind.Mega] = (new[] { "at" }, new[] { "drops" }),
        [PieceKind.Rope] = (new[] { "at", "links", "holds" }, Array.Empty<string>()),
        [PieceKind.Bomb] = (new[] { "at" }, new[] { "rope" }),
        [PieceKind.Stone] = (new[] { "at" }, new[] { "radius", "rope" }),
        [PieceKind.Tnt] = (new[] { "at" }, new[] { "rope" }),
        [PieceKind.Saw] = (new[] { "at", "to" }, new[] { "radius", "duration" }),
        [PieceKind.Door] = (new[] { "at", "size", "to" }, new[] { "duration" }),
        [PieceKind.Switch] = (new[] { "at", "targets" }, new[] { "angle" }),
        [PieceKind.Clouds] = (new[] { "at", "count" }, new[] { "gap", "speed" }),
        [PieceKind.Crate] = (new[] { "at" }, new[] { "size", "rope" }),
        [PieceKind.Plank] = (new[] { "at", "size" }, new[] { "angle", "pivot", "limit" }),
        [PieceKind.Plate] = (new[] { "at", "targets" }, new[] { "width" }),
        [PieceKind.Vine] = (new[] { "points" }, Array.Empty<string>()),
    };

    // Every name a piece of each kind may hold ("kind" included), worked out once rather than for every piece read.
    private static readonly Dictionary<PieceKind, string[]> Allowed = Settings.ToDictionary(
        entry => entry.Key, entry => entry.Value.Required.Concat(entry.Value.Optional).Append("kind").ToArray());

    // The kinds and rope loads by the word a file writes for them.
    private static readonly Dictionary<string, PieceKind> KindsByWord = Enum.GetValues<PieceKind>().ToDictionary(Word, StringComparer.Ordinal);
    /// <summary>
    /// Ordinal lookup makes the words case-sensitive: "enemy" is found, "Enemy" is refused. The
    /// words come from the enum's member names, so renaming a member changes what the files must
    /// say.
    /// </summary>
    private static readonly Dictionary<string, RopeLoad> LoadsByWord = Enum.GetValues<RopeLoad>().ToDictionary(l => l.ToString().ToLowerInvariant(), StringComparer.Ordinal);

    /// <summary>Side of a crate when the file gives no size.</summary>
    public const float CrateSide = 0.8f;

    /// <summary>Width of a pressure plate when the file gives none.</summary>
    public const float PlateWidth = 1f;

    /// <summary>The kind names as they are written in the files.</summary>
    public static string KindList => string.Join(", ", Enum.GetValues<PieceKind>().Select(Word));

    /// <summary>Reads the file at <paramref name="path"/>; on failure <paramref name="error"/> holds the message and the result is null.</summary>
    public static LevelFile? ReadFile(string path, out string? error)
    {
        string? text;
        try
        {
            // The limit is handed to the reading itself, so an oversized file is turned down there
            // rather than after it has been loaded as text.
            text = BoundedFile.ReadAllText(path, MaxFileBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Only I/O and access failures become a message; any other exception, such as one for
            // a malformed path, reaches the caller.
            error = $"level file '{path}': cannot be read ({e.Message})";
            return null;
        }
        // A null text is taken to mean that the file went over the limit; it is reported with the
        // same words Read uses for an oversized text.
        if (text is null)
        {
            error = $"level file '{path}': {TooLarge}";
            return null;
        }
        // The path doubles as the source, so it appears in the messages and ends up in
        // LevelFile.Source.
        return Read(text, path, out error);
    }

    /// <summary>Reads level text that came from <paramref name="source"/>; on failure <paramref name="error"/> holds the message and the result is null.</summary>
    public static LevelFile? Read(string text, string source, out string? error)
    {
        // Text can also arrive here without passing through ReadFile, so the limit is applied
        // again. It counts characters here, not bytes.
        if (text.Length > MaxFileBytes)
        {
            error = $"level file '{source}': {TooLarge}";
            return null;
        }
        try
        {
            // Comments in the file are skipped, while a trailing comma raises JsonException. The
            // document is disposed when this block ends, so the level must hold no JsonElement:
            // every value is copied out as a string, number, vector or array before that.
            using var document = JsonDocument.Parse(text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = false });
            // Half a surrogate pair can only come in through a "\u" escape: a text without one needs no check for it.
            var level = ReadLevel(document.RootElement, source, text.Contains("\\u", StringComparison.Ordinal));
            // Cleared only once the whole level has been read, so a null error always comes with a
            // level.
            error = null;
            return level;
        }
        catch (JsonException e)
        {
            // The reader counts lines from 0; editors, and this message, count them from 1.
            var line = e.LineNumber is { } n ? $" at line {n + 1}" : "";
            // The parser's text is cut before its own position and shortened to 120 characters,
            // which keeps the message to one short line.
            error = $"level file '{source}': not valid JSON{line} ({TextExcerpt.Of(FirstSentence(e.Message), 120)})";
        }
        catch (LevelFileException e)
        {
            // The exception names only the place inside the file; the source is put in front here,
            // so the readers below need not know it.
            error = $"level file '{source}': {e.Message}";
        }
        // Reached only from the two catch blocks, after they have set the error.
        return null;
    }

    /// <summary>
    /// Reads the settings in a fixed order and stops at the first problem, so a file with several
    /// faults reports them one at a time.
    /// </summary>
    private static LevelFile ReadLevel(JsonElement root, string source, bool mayHoldEscapes)
    {
        if (root.ValueKind != JsonValueKind.Object) throw new LevelFileException("the file must hold one JSON object with \"name\", \"start\" and \"pieces\"");
        // Must come before CheckNames, which already decodes property names. The empty place
        // stands for the level itself.
        if (mayHoldEscapes) CheckEscapes(root, "");
        // After this check "name", "start" and "pieces" are known to exist. The GetProperty calls
        // below rely on that: on a missing name they would throw KeyNotFoundException, which Read
        // does not catch.
        CheckNames(root, "the level", TopNames, TopNames[..3]);

        var nameValue = root.GetProperty("name");
        // A value that is not a string becomes an empty name, so the check below refuses wrong
        // type, blank text and excess length with one message.
        var name = nameValue.ValueKind == JsonValueKind.String ? nameValue.GetString()! : "";
        // Blankness is judged after trimming, but the limit of 60 counts the text as written,
        // spaces at the ends included.
        if (name.Trim().Length == 0 || name.Length > 60)
            throw new LevelFileException("\"name\" must be a text of 1 to 60 characters");

        var start = Point(root.GetProperty("start"), "\"start\"");

        // Stays empty when the setting is absent. A setting that is present but blank is refused,
        // so an empty Idea means that the file gave none.
        var idea = "";
        if (root.TryGetProperty("idea", out var ideaValue))
        {
            if (ideaValue.ValueKind != JsonValueKind.String || ideaValue.GetString()!.Trim().Length == 0 || ideaValue.GetString()!.Length > 100)
                throw new LevelFileException("\"idea\" must be a text of 1 to 100 characters");
            idea = ideaValue.GetString()!.Trim();
        }

        var list = root.GetProperty("pieces");
        if (list.ValueKind != JsonValueKind.Array || list.GetArrayLength() == 0)
            throw new LevelFileException("\"pieces\" must be a non-empty list of pieces");
        // Checked before any entry is read, so an overlong list costs no work per piece.
        if (list.GetArrayLength() > MaxPieces)
            throw new LevelFileException($"\"pieces\" lists {list.GetArrayLength()} pieces, but a level holds at most {MaxPieces}: split it into several levels");
        var pieces = new List<LevelPiece>();
        var index = 0;
        // The index is the entry's position counted from 0, the same number that "targets" uses to
        // refer to a piece.
        foreach (var entry in list.EnumerateArray()) pieces.Add(ReadPiece(entry, index++));
        // Has to wait until the whole list is read, because a switch may target a door that stands
        // later in the file.
        CheckTargets(pieces);

        // A file without "route" gets an empty list, not null.
        var route = new List<IReadOnlyList<Vector2>>();
        if (root.TryGetProperty("route", out var strokes))
        {
            if (strokes.ValueKind != JsonValueKind.Array) throw new LevelFileException("\"route\" must be a list of strokes, each a list of [x, y] points");
            if (strokes.GetArrayLength() > MaxStrokes)
                throw new LevelFileException($"\"route\" has {strokes.GetArrayLength()} strokes, but a route has at most {MaxStrokes}");
            var s = 0;
            foreach (var stroke in strokes.EnumerateArray())
            {
                var where = $"route[{s}]";
                if (stroke.ValueKind != JsonValueKind.Array || stroke.GetArrayLength() == 0)
                    throw new LevelFileException($"{where} must be a non-empty list of [x, y] points");
                if (stroke.GetArrayLength() > MaxStrokePoints)
                    throw new LevelFileException($"{where} has {stroke.GetArrayLength()} points, but a stroke has at most {MaxStrokePoints}");
                // Waypoints go through the same Point check as positions, so they too must lie
                // within Reach on both axes.
                route.Add(Points(stroke, where));
                s++;
            }
        }

        // A level needs something to win by: a food, enemy or mega piece, or a rope whose load is
        // an enemy or food. A rope holding any other load does not count.
        if (!pieces.Any(p => p.Kind is PieceKind.Food or PieceKind.Enemy or PieceKind.Mega || (p.Kind == PieceKind.Rope && p.Holds is RopeLoad.Enemy or RopeLoad.Food)))
            throw new LevelFileException("there is no food and no enemy: the level could never be won (add a \"food\", \"enemy\" or \"mega\" piece)");
        // Looks at the whole list, so the drill may stand before or after the mega piece.
        if (pieces.Any(p => p.Kind == PieceKind.Mega) && !pieces.Any(p => p.Kind == PieceKind.Drill))
            throw new LevelFileException("a \"mega\" enemy can only be struck by the rocket: add a \"drill\" piece");

        return new LevelFile { Source = source, Name = name.Trim(), Idea = idea, Start = start, Pieces = pieces, Route = route };
    }

    /// <summary>
    /// Reads one entry in three steps: find its kind, check its names against that kind, then fill
    /// a base piece and add the settings of its own with a "with" copy.
    /// </summary>
    private static LevelPiece ReadPiece(JsonElement entry, int index)
    {
        var where = $"pieces[{index}]";
        if (entry.ValueKind != JsonValueKind.Object) throw new LevelFileException($"{where} must be an object with a \"kind\"");
        // The kind comes first because the set of legal names depends on it.
        if (!entry.TryGetProperty("kind", out var kindValue) || kindValue.ValueKind != JsonValueKind.String)
            throw new LevelFileException($"{where} has no \"kind\" (one of {KindList})");
        var word = kindValue.GetString()!;
        if (!KindsByWord.TryGetValue(word, out var kind))
            throw new LevelFileException($"{where}: unknown kind '{TextExcerpt.Of(word)}' (one of {KindList})");
        where = $"{where} ({word})";

        // From here on a required setting can be fetched with GetProperty and only the optional
        // ones need TryGetProperty. Every PieceKind needs an entry in Settings: without one, the
        // lookup in Allowed throws KeyNotFoundException, which Read does not catch.
        CheckNames(entry, where, Allowed[kind], Settings[kind].Required);

        // "at" and "angle" are read here for all kinds alike. A kind that does not take one of
        // them was stopped by CheckNames if the file gave it, so it keeps the zero: a vine, for
        // example, has At at the origin and only its Points place it.
        var piece = new LevelPiece
        {
            Kind = kind,
            At = entry.TryGetProperty("at", out var at) ? Point(at, $"{where} \"at\"") : Vector2.Zero,
            Angle = entry.TryGetProperty("angle", out var angle) ? Number(angle, $"{where} \"angle\"", -360f, 360f) : 0f,
        };

        switch (kind)
        {
            case PieceKind.Ground:
                {
                    // Either box setting counts as a box, so the two flags must differ. An entry
                    // with "size" and "points" gives true and true, reported as "both"; one with
                    // only "angle" gives false and false, reported as "neither".
                    var hasBox = entry.TryGetProperty("at", out _) || entry.TryGetProperty("size", out _);
                    var hasPoints = entry.TryGetProperty("points", out var points);
                    if (hasBox == hasPoints)
                        throw new LevelFileException($"{where} takes either \"at\" with \"size\" (a strip) or \"points\" (a polygon), not {(hasBox ? "both" : "neither")}");
                    if (hasPoints)
                    {
                        // The table allows "angle" for ground because a strip may turn, so the
                        // polygon form has to refuse it here.
                        if (entry.TryGetProperty("angle", out _)) throw new LevelFileException($"{where}: a polygon takes no \"angle\": turn its points instead");
                        return piece with { Points = Polygon(points, where) };
                    }
                    // Only one of the two may have been given so far: "at" alone passes the test
                    // above and is stopped here.
                    if (!entry.TryGetProperty("at", out _) || !entry.TryGetProperty("size", out var size))
                        throw new LevelFileException($"{where}: a strip needs both \"at\" and \"size\"");
                    return piece with { Size = Size(size, $"{where} \"size\"") };
                }
            case PieceKind.Wall:
                return piece with { Size = Size(entry.GetProperty("size"), $"{where} \"size\"") };
            case PieceKind.Trap:
                // A trap without a size is 1 unit wide and 0.4 high.
                return piece with { Size = entry.TryGetProperty("size", out var trapSize) ? Size(trapSize, $"{where} \"size\"") : new Vector2(1f, 0.4f) };
            case PieceKind.Blade:
                {
                    // Size holds the full width and height, so the radius is doubled: the default
                    // 0.45 becomes 0.9 by 0.9. Stones and saws are stored the same way.
                    var radius = entry.TryGetProperty("radius", out var r) ? Number(r, $"{where} \"radius\"", 0.1f, 3f) : 0.45f;
                    return piece with { Size = new Vector2(radius * 2f, radius * 2f) };
                }
            // An absent "solid" means false. The value is still checked when present, so "solid":
            // 1 is refused rather than read as true.
            case PieceKind.Spikes:
                return piece with
                {
                    Count = Whole(entry.GetProperty("count"), $"{where} \"count\"", 1, 30),
                    Solid = entry.TryGetProperty("solid", out var solid) && Flag(solid, $"{where} \"solid\""),
                };
            case PieceKind.Character:
                // Here absence means true, the reverse of "solid": only a written false makes a
                // character that does not want food.
                return piece with { WantsFood = !entry.TryGetProperty("wantsFood", out var wants) || Flag(wants, $"{where} \"wantsFood\"") };
            case PieceKind.Enemy:
            case PieceKind.Mega:
                // One drop unless the file says otherwise; 0 is refused, so an enemy that drops
                // nothing cannot be written.
                return piece with { Drops = entry.TryGetProperty("drops", out var drops) ? Whole(drops, $"{where} \"drops\"", 1, 5) : 1 };
            case PieceKind.Bomb:
            case PieceKind.Tnt:
                return piece with { Links = HangingLinks(entry, where) };
            case PieceKind.Stone:
                {
                    var radius = entry.TryGetProperty("radius", out var r) ? Number(r, $"{where} \"radius\"", 0.15f, 1f) : 0.35f;
                    return piece with { Size = new Vector2(radius * 2f, radius * 2f), Links = HangingLinks(entry, where) };
                }
            case PieceKind.Saw:
                {
                    var radius = entry.TryGetProperty("radius", out var r) ? Number(r, $"{where} \"radius\"", 0.1f, 3f) : 0.45f;
                    // "to" has to be present, while "duration" falls back to 2. A door uses the
                    // same pair with its own range and a default of 1.
                    return piece with
                    {
                        Size = new Vector2(radius * 2f, radius * 2f),
                        To = Point(entry.GetProperty("to"), $"{where} \"to\""),
                        Duration = entry.TryGetProperty("duration", out var d) ? Number(d, $"{where} \"duration\"", 0.2f, 20f) : 2f,
                    };
                }
            case PieceKind.Door:
                return piece with
                {
                    Size = Size(entry.GetProperty("size"), $"{where} \"size\""),
                    To = Point(entry.GetProperty("to"), $"{where} \"to\""),
                    Duration = entry.TryGetProperty("duration", out var doorDuration) ? Number(doorDuration, $"{where} \"duration\"", 0.1f, 10f) : 1f,
                };
            case PieceKind.Switch:
                return piece with { Targets = Targets(entry, where) };
            case PieceKind.Plate:
                {
                    var width = entry.TryGetProperty("width", out var w) ? Number(w, $"{where} \"width\"", 0.4f, 3f) : PlateWidth;
                    // The file sets only the width of a plate; its height is fixed at 0.2.
                    return piece with { Targets = Targets(entry, where), Size = new Vector2(width, 0.2f) };
                }
            case PieceKind.Crate:
                {
                    var size = entry.TryGetProperty("size", out var crateSize) ? Size(crateSize, $"{where} \"size\"") : new Vector2(CrateSide, CrateSide);
                    // Size by itself allows sides of up to 40 units, so the tighter limit for
                    // crates is applied afterwards.
                    if (size.X > 3f || size.Y > 3f) throw new LevelFileException($"{where} \"size\" must be at most 3 by 3, not {Text(size.X)} by {Text(size.Y)}");
                    return piece with { Size = size, Links = HangingLinks(entry, where) };
                }
            case PieceKind.Plank:
                {
                    var size = Size(entry.GetProperty("size"), $"{where} \"size\"");
                    // Half the length is worked out in single precision: a written end value such as 0.775 must still pass.
                    var half = size.X / 2f + 1e-4f;
                    // The small margin lets a rounded end value through, and the clamp takes the
                    // margin away again. With a length of 1.55 the check accepts up to about
                    // 0.7751, and a pivot of 0.77505 is then stored as 0.775, so Pivot never lies
                    // beyond the plank's end.
                    var pivot = entry.TryGetProperty("pivot", out var p) ? Math.Clamp(Number(p, $"{where} \"pivot\"", -half, half), -size.X / 2f, size.X / 2f) : 0f;
                    var limit = entry.TryGetProperty("limit", out var l) ? Number(l, $"{where} \"limit\"", 0f, 120f) : 30f;
                    return piece with { Size = size, Pivot = pivot, Limit = limit };
                }
            case PieceKind.Vine:
                {
                    var points = entry.GetProperty("points");
                    // The array check also covers Points below, which reads the length without
                    // checking the type itself.
                    if (points.ValueKind != JsonValueKind.Array || points.GetArrayLength() is < 2 or > 8)
                        throw new LevelFileException($"{where} \"points\" must list 2 to 8 points [x, y]");
                    return piece with { Points = Points(points, $"{where} \"points\"") };
                }
            case PieceKind.Clouds:
                return piece with
                {
                    Count = Whole(entry.GetProperty("count"), $"{where} \"count\"", 1, 8),
                    Gap = entry.TryGetProperty("gap", out var gap) ? Number(gap, $"{where} \"gap\"", 0.5f, 6f) : 2.2f,
                    Speed = entry.TryGetProperty("speed", out var speed) ? Number(speed, $"{where} \"speed\"", 0.5f, 20f) : 3f,
                };
            case PieceKind.Rope:
                {
                    var holds = entry.GetProperty("holds");
                    // A value that is not a string becomes null, so it gets the same message as an
                    // unknown word instead of an exception from GetString.
                    var held = holds.ValueKind == JsonValueKind.String ? holds.GetString() : null;
                    if (held is null || !LoadsByWord.TryGetValue(held, out var load))
                    {
                        // The list is built from the enum, so the message follows along when a
                        // load is added.
                        var loads = string.Join(", ", Enum.GetValues<RopeLoad>().Select(l => l.ToString().ToLowerInvariant()));
                        throw new LevelFileException($"{where} \"holds\" must be one of {loads}, not {Short(holds)}");
                    }
                    return piece with { Links = Whole(entry.GetProperty("links"), $"{where} \"links\"", 1, 12), Holds = load };
                }
            // Food and drill pieces end here: their only setting is "at", which the base piece
            // already holds.
            default:
                return piece;
        }
    }

    /// <summary>
    /// Checks only the form of the list. Whether an index points at an existing door or saw is left
    /// to CheckTargets, as the other pieces may not have been read yet.
    /// </summary>
    private static IReadOnlyList<int> Targets(JsonElement entry, string where)
    {
        var targets = entry.GetProperty("targets");
        if (targets.ValueKind != JsonValueKind.Array || targets.GetArrayLength() is < 1 or > 8)
            throw new LevelFileException($"{where} \"targets\" must list 1 to 8 indices of door or saw pieces, not {Short(targets)}");
        var read = new int[targets.GetArrayLength()];
        var i = 0;
        foreach (var target in targets.EnumerateArray())
        {
            // The upper limit is only a rough one; the lower limit of 0 matters, because
            // CheckTargets tests an index against the end of the list alone.
            read[i] = Whole(target, $"{where} \"targets\"[{i}]", 0, 999);
            i++;
        }
        return read;
    }

    /// <summary>
    /// Zero links means that the piece does not hang from a rope. It is expressed by leaving "rope"
    /// out, since a written 0 falls below the minimum of 1.
    /// </summary>
    private static int HangingLinks(JsonElement entry, string where) =>
        entry.TryGetProperty("rope", out var rope) ? Whole(rope, $"{where} \"rope\"", 1, 12) : 0;

    /// <summary>
    /// Runs over all pieces, whatever their kind, so Targets must never be null: a piece without
    /// targets needs an empty list.
    /// </summary>
    private static void CheckTargets(IReadOnlyList<LevelPiece> pieces)
    {
        for (var i = 0; i < pieces.Count; i++)
        {
            var targets = pieces[i].Targets;
            for (var t = 0; t < targets.Count; t++)
            {
                // A local function, so the place is put into words only when a check fails.
                string Where() => $"pieces[{i}] ({Word(pieces[i].Kind)}) \"targets\"[{t}]";
                var target = targets[t];
                // This test must precede the next one, which indexes the list. With 5 pieces the
                // last valid target is 4.
                if (target >= pieces.Count)
                    throw new LevelFileException($"{Where()}: there is no pieces[{target}] (the level has {pieces.Count} pieces, counted from 0)");
                if (pieces[target].Kind is not (PieceKind.Door or PieceKind.Saw))
                    throw new LevelFileException($"{Where()}: pieces[{target}] is a {Word(pieces[target].Kind)}, but a {Word(pieces[i].Kind)} opens only a door or turns off a saw");
            }
        }
    }

    /// <summary>
    /// Walks the names in file order and refuses the first unknown or repeated one; missing names
    /// are looked for only after that. A misspelt required name is therefore reported as unknown,
    /// not as missing.
    /// </summary>
    private static void CheckNames(JsonElement obj, string where, string[] allowed, string[] required)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var property in obj.EnumerateObject())
        {
            var name = property.Name;
            // Names are compared exactly, case included. "kind" is left out of the list in the
            // message because the entry has already given it.
            if (Array.IndexOf(allowed, name) < 0)
                throw new LevelFileException($"{where}: unknown setting \"{TextExcerpt.Of(name)}\" (it takes {string.Join(", ", allowed.Where(a => a != "kind"))})");
            // JSON lets a name repeat and keeps only one of them: the other would vanish without a word.
            if (!seen.Add(name)) throw new LevelFileException($"{where}: \"{name}\" is given twice");
        }
        foreach (var name in required)
        {
            if (!obj.TryGetProperty(name, out _)) throw new LevelFileException($"{where}: missing \"{name}\"");
        }
    }

    // A "\uD800" escape is valid JSON but half a character: decoding it, and even looking up a name beside it,
    // throws. The whole file is checked for one before anything is read, and it is reported as any other bad value.
    private static void CheckEscapes(JsonElement element, string where)
    {
        // Numbers, booleans and null cannot hold an escape, so they match no case. The recursion
        // is bounded by the depth limit that JsonDocument.Parse applies to the document.
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                foreach (var property in element.EnumerateObject())
                {
                    string name;
                    // Reading the name is what decodes it, so the exception for half a pair comes
                    // from this property.
                    try
                    {
                        name = property.Name;
                    }
                    catch (InvalidOperationException)
                    {
                        throw new LevelFileException($"{(where.Length == 0 ? "the level" : where)}: a setting's name holds {BrokenEscape}");
                    }
                    // Builds the place in the form the other messages use: a list at the top is
                    // named bare, anything else in quotes. The second piece's position goes from
                    // pieces to pieces[1], then to pieces[1] "at", while the title is simply
                    // "name".
                    var inner = where.Length == 0
                        ? property.Value.ValueKind == JsonValueKind.Array ? name : $"\"{name}\""
                        : $"{where} \"{name}\"";
                    CheckEscapes(property.Value, inner);
                }
                break;
            case JsonValueKind.Array:
                var index = 0;
                foreach (var item in element.EnumerateArray()) CheckEscapes(item, $"{where}[{index++}]");
                break;
            case JsonValueKind.String:
                try
                {
                    // The result is dropped on purpose: the call is made only to see whether
                    // decoding throws.
                    element.GetString();
                }
                catch (InvalidOperationException)
                {
                    throw new LevelFileException($"{where} holds {BrokenEscape}");
                }
                break;
        }
    }

    /// <summary>
    /// Each coordinate is limited on its own, so a point may lie anywhere in the square from -20 to
    /// 20, its corners included.
    /// </summary>
    private static Vector2 Point(JsonElement value, string where)
    {
        if (value.ValueKind != JsonValueKind.Array || value.GetArrayLength() != 2)
            throw new LevelFileException($"{where} must be a point [x, y], not {Short(value)}");
        var x = Number(value[0], where + " x", -Reach, Reach);
        var y = Number(value[1], where + " y", -Reach, Reach);
        return new Vector2(x, y);
    }

    // The points of a list already checked to be an array, each named by its index after where the list stands.
    private static Vector2[] Points(JsonElement list, string where)
    {
        // The array is sized from the list, so the points keep the file's order and number.
        var points = new Vector2[list.GetArrayLength()];
        var i = 0;
        foreach (var point in list.EnumerateArray())
        {
            points[i] = Point(point, $"{where}[{i}]");
            i++;
        }
        return points;
    }

    /// <summary>
    /// Both sides run from 0.05 to 40, twice Reach, which is the full span between the outermost
    /// positions. Zero and negative sizes are thereby ruled out.
    /// </summary>
    private static Vector2 Size(JsonElement value, string where)
    {
        if (value.ValueKind != JsonValueKind.Array || value.GetArrayLength() != 2)
            throw new LevelFileException($"{where} must be [width, height], not {Short(value)}");
        return new Vector2(Number(value[0], where + " width", 0.05f, 2f * Reach), Number(value[1], where + " height", 0.05f, 2f * Reach));
    }

    /// <summary>
    /// Tests the count, then the area, then the bends. The area goes first because points on one
    /// line show no bend at all, and IsConvex would let them pass.
    /// </summary>
    private static IReadOnlyList<Vector2> Polygon(JsonElement value, string where)
    {
        if (value.ValueKind != JsonValueKind.Array || value.GetArrayLength() is < 3 or > 8)
            throw new LevelFileException($"{where} \"points\" must list 3 to 8 points [x, y]");
        var points = Points(value, $"{where} \"points\"");
        // Twice the signed area: near zero means the points lie on a line; either winding is accepted.
        var area = 0f;
        // Adds the cross product of each point and the next, the last one paired with the first.
        // The square (0,0), (1,0), (1,1), (0,1) gives 0 + 1 + 1 + 0 = 2, twice its area of 1; in
        // the reverse order it gives -2.
        for (var i = 0; i < points.Length; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Length];
            area += a.X * b.Y - b.X * a.Y;
        }
        // The sum is twice the area, so 0.02 refuses shapes of less than 0.01 square units.
        if (MathF.Abs(area) < 0.02f) throw new LevelFileException($"{where} \"points\" enclose no area: they must outline a shape");
        if (!IsConvex(points)) throw new LevelFileException($"{where} \"points\" must outline a convex shape: split a concave one into several pieces");
        return points;
    }

    /// <summary>
    /// Compares the direction of the bend at each corner, taken from the sign of the cross product
    /// of the two edges that meet there. For (0,0), (2,0), (2,2), (1,0.5) the first values are 4, 2
    /// and -1: the third bends the other way, so the outline is refused.
    /// </summary>
    private static bool IsConvex(Vector2[] points)
    {
        var sign = 0;
        for (var i = 0; i < points.Length; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Length];
            var c = points[(i + 2) % points.Length];
            var cross = (b.X - a.X) * (c.Y - b.Y) - (b.Y - a.Y) * (c.X - b.X);
            // A point in the middle of a straight edge gives a cross product near zero. It has no
            // direction, so it is skipped and neither sets nor contradicts the sign.
            if (MathF.Abs(cross) < 1e-6f) continue;
            var s = Math.Sign(cross);
            // A sign of 0 means that no bend has been seen yet; the first real one sets the
            // direction that the rest must share.
            if (sign != 0 && s != sign) return false;
            sign = s;
        }
        return true;
    }

    private static float Number(JsonElement value, string where, float min, float max)
    {
        // The finite check refuses a literal too large for a double, such as 1e999, where parsing
        // yields infinity.
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetDouble(out var d) || !double.IsFinite(d))
            throw new LevelFileException($"{where} must be a number, not {Short(value)}");
        // Compared as the float it becomes: the limits are floats, and 0.05 written in a file lies just below 0.05f.
        var f = (float)d;
        // Both limits are included. A number that fits a double but not a float, such as 1e300,
        // has become infinity by now and fails here.
        if (f < min || f > max)
            throw new LevelFileException($"{where} must lie between {Text(min)} and {Text(max)}, not {Text(f)}");
        return f;
    }

    private static int Whole(JsonElement value, string where, int min, int max)
    {
        // TryGetInt32 refuses fractions and values outside the int range. It also refuses 2.0: a
        // whole number must be written without a decimal point.
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetInt32(out var n))
            throw new LevelFileException($"{where} must be a whole number, not {Short(value)}");
        if (n < min || n > max) throw new LevelFileException($"{where} must be from {min} to {max}, not {n}");
        return n;
    }

    /// <summary>
    /// Takes only the JSON literals; the text "true" and the number 1 are refused.
    /// </summary>
    private static bool Flag(JsonElement value, string where) => value.ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => throw new LevelFileException($"{where} must be true or false, not {Short(value)}"),
    };

    private const string BrokenEscape = "a broken \\u escape (half of a surrogate pair)";

    /// <summary>
    /// Shared by ReadFile and Read, so both report the same limit. The constant of 1024 * 1024
    /// bytes is shown as 1024 KB.
    /// </summary>
    private static string TooLarge => $"the file holds more than {MaxFileBytes / 1024} KB: a level file is at most {MaxFileBytes / 1024} KB";

    /// <summary>
    /// Gives the word that files use for a kind, such as "tnt" for Tnt. It fills KindsByWord as
    /// well as the messages, so the two cannot drift apart, but renaming an enum member breaks the
    /// files that use its word.
    /// </summary>
    private static string Word(PieceKind kind) => kind.ToString().ToLowerInvariant();

    /// <summary>
    /// The invariant culture keeps the decimal point on every system, so numbers look as they do in
    /// the file. At most three decimals are shown.
    /// </summary>
    private static string Text(float f) => f.ToString("0.###", CultureInfo.InvariantCulture);

    /// <summary>
    /// Quotes the value as it stands in the file, so a string keeps its quotes and can be told from
    /// a number. The limit of 30 keeps a long list from flooding the message.
    /// </summary>
    private static string Short(JsonElement value) => TextExcerpt.Of(value.GetRawText(), 30);

    // The parser's message ends with its own position ("LineNumber: 0 | BytePositionInLine: 5", counted from 0);
    // the message gives the line once, counted from 1.
    private static string FirstSentence(string message)
    {
        // Starts at the full length and moves back to the earliest marker found, whatever order
        // they are tried in. "Bad value. LineNumber: 0 | BytePositionInLine: 5" is cut before "
        // LineNumber:" and trimmed to "Bad value".
        var cut = message.Length;
        foreach (var tail in new[] { " Path:", " LineNumber:", " | LineNumber:" })
        {
            var at = message.IndexOf(tail, StringComparison.Ordinal);
            // A marker at the very start is ignored, since cutting there would leave no message.
            if (at > 0 && at < cut) cut = at;
        }
        return message[..cut].TrimEnd('.', ' ', '|');
    }
}
