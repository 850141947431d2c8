/*
 * Runs the fuzzing from the command line: reads the options, builds the targets, narrows them by
 * --reader and hands them one by one to FuzzRunner.Run, whose tallies become the rows of a table.
 * Findings follow once the runs are over. With --case a single case goes through the same table
 * and is then run once more here, to show its input and verdict and, with --write, to save the
 * input.
 */
using System.Globalization;
using Fuzz;

// Feeds each reader of stored and shipped files mutated, truncated and random inputs built from the shipped
// files, and counts crashes, hangs and silent losses. It reports what it found and always exits with 0.
//
//   dotnet run -c Release --project tools/Fuzz -- [--seed N] [--count N] [--reader NAME] [--case N [--write FILE]]

var seed = 1;
var count = 10_000;
string? only = null;
int? single = null;
string? write = null;
for (var i = 0; i < args.Length; i++)
{
    // Moves i on to the option's value, or gives "" at the end of the arguments, which no number
    // parse accepts. With "--seed abc" the guard fails after the move, so the default branch
    // reports 'abc'.
    string Next() => i + 1 < args.Length ? args[++i] : "";
    switch (args[i])
    {
        case "--seed" when int.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var s): seed = s; break;
        // NumberStyles.None admits digits alone, so "-5" is refused by the parse and "0" by the
        // guard, and the default count stays.
        case "--count" when int.TryParse(Next(), NumberStyles.None, CultureInfo.InvariantCulture, out var c) && c > 0: count = c; break;
        case "--reader": only = Next(); break;
        case "--case" when int.TryParse(Next(), NumberStyles.None, CultureInfo.InvariantCulture, out var n): single = n; break;
        case "--write": write = Next(); break;
        default:
            Console.WriteLine($"fuzz: ignoring '{args[i]}' (options: --seed N, --count N, --reader NAME, --case N, --write FILE)");
            break;
    }
}

IReaderTarget[] targets;
try
{
    // The position in this array is passed to FuzzRunner along with the seed, so new targets
    // belong at the end if the others are to keep their index.
    targets = [new PrefsTarget(), new GameValuesTarget(), new LevelFileTarget(), new ReplayFileTarget()];
}
catch (Exception e)
{
    Console.WriteLine($"fuzz: cannot gather the seed files ({e.Message}); nothing was fuzzed");
    return 0;
}

// The index is attached before the filter, so a reader has the same one with and without --reader.
// The name matches on any part in any case: "PREFS" finds "prefs.json".
var chosen = targets.Select((t, index) => (Target: t, Index: index))
    .Where(t => only is null || t.Target.Name.Contains(only, StringComparison.OrdinalIgnoreCase))
    .ToArray();
if (chosen.Length == 0)
{
    Console.WriteLine($"fuzz: no reader is called '{only}' (readers: {string.Join(", ", targets.Select(t => t.Name))})");
    return 0;
}

// With --case the run starts at that number and covers one input, whatever --count says.
var first = single ?? 0;
var cases = single is null ? count : 1;
Console.WriteLine($"fuzz: seed {seed}, {cases} input{(cases == 1 ? "" : "s")} per reader from case {first}; a hang is an input that takes over {FuzzRunner.HangLimit.TotalSeconds:0} s");
Console.WriteLine("  inputs: a shipped or store-written file mutated (bits, bytes, words, repeats, nesting, splices), truncated, or random bytes, text and words");
Console.WriteLine();
// The widths must match the row format below; "slowest" takes 9 because the rows print 6 digits
// and " ms".
Console.WriteLine($"  {"reader",-13} {"seeds",5} {"inputs",7} {"read",6} {"refused",8} {"empty",6} {"crashes",8} {"hangs",6} {"losses",7} {"unclear",8} {"slowest",9}");

var tallies = new List<Tally>();
foreach (var (target, index) in chosen)
{
    var tally = FuzzRunner.Run(target, index, seed, first, cases, Console.Out);
    tallies.Add(tally);
    Console.WriteLine($"  {target.Name,-13} {target.Seeds.Count,5} {tally.Inputs,7} {tally[Verdict.Read],6} {tally[Verdict.Refused],8} {tally[Verdict.Empty],6} "
        + $"{tally[Verdict.Crash],8} {tally.Hangs,6} {tally[Verdict.SilentLoss],7} {tally.UnclearMessages,8} {tally.SlowestMs,6:0} ms");
}

Console.WriteLine();
Console.WriteLine("  refused: refused with its message (level, replay) or set aside as .corrupt (stores); losses: neither read faithfully");
Console.WriteLine("  nor set aside; unclear: a message with raw control characters or over a line long");
foreach (var tally in tallies.Where(t => t.Examples.Count > 0 || t.CheckErrors > 0))
{
    Console.WriteLine();
    Console.WriteLine($"{tally.Reader}: first findings (rerun one with --reader \"{tally.Reader}\" --seed {seed} --case N)");
    foreach (var line in tally.Examples) Console.WriteLine(line);
}
if (single is { } caseNumber)
{
    // One case in full: what it was fed and what the reader made of it.
    foreach (var (target, index) in chosen)
    {
        // Rebuilt from the same target, seed, index and case number that the run above was given.
        var input = FuzzRunner.Input(target, seed, index, caseNumber);
        // Run expects an empty folder, so every target gets a new one.
        var folder = Directory.CreateTempSubdirectory("fuzz-case-").FullName;
        var outcome = target.Run(input, folder);
        Directory.Delete(folder, recursive: true);
        Console.WriteLine();
        Console.WriteLine($"{target.Name}, case {caseNumber}: {outcome.Verdict} {outcome.Detail}");
        Console.WriteLine($"  input, {input.Length} bytes: {Engine.TextExcerpt.Of(StoreFiles.Decode(input), 400)}");
        // With several readers chosen, each would overwrite the same file, so the input is saved
        // only when one is left.
        if (write is not null && chosen.Length == 1)
        {
            File.WriteAllBytes(write, input);
            Console.WriteLine($"  written to {write}");
        }
    }
}
return 0;
