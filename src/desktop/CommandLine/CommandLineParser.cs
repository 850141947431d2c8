/*
 * Turns the argument list into one options record, or into a single line of error text. Parse
 * walks the arguments once and copies the record with each option it meets; the helpers check
 * single values and throw a private exception, which Parse catches and turns into the error. Only
 * when every argument has been read does Conflict look at the combination, so the order of options
 * on the command line doesn't matter to it. The usage text is written by hand beside the switch,
 * so a new option has to be added to both.
 */
using System.Globalization;

namespace Desktop;

/// <summary>Reads the command line; a bad option gives one line that says what is wrong and how to fix it.</summary>
internal static class CommandLineParser
{
    /// <summary>The text that --help prints, with the registered demos.</summary>
    public static string Usage => $"""
        Usage: Desktop [options]

          --game puzzle|climber   open a game directly instead of the launcher
          --demo NAME             run a demo scene instead of a game (see below)
          --headless              run without a window (no drawing, no sound)
          --frames N              quit after N frames (the launcher's frames count too)
          --fixed-dt SECONDS      advance every frame by exactly SECONDS (reproducible runs)
          --seed N                seed of the random numbers
          --data-dir DIR          folder for saved progress and the log (default: $XDG_DATA_HOME/arcade-duo)
          --size WxH              logical screen size in pixels (default 540x960)
          --record FILE           write every input event of the session to FILE
          --replay FILE           play the input in FILE back instead of the player's (needs --game or --demo)
          --screenshot FILE.png   write a PNG of the logical screen after frame --at-frame
          --at-frame N            the frame of --screenshot (default: the last of --frames, else 1)
          --level FILE            play one puzzle level file directly (with --game puzzle)
          --no-ads                show no adverts
          --autoplay              the climber plays itself, run after run (demo mode and soak runs; with --game climber)
          --frame-stats FILE      write each frame's times, allocations and counts to FILE, and a summary at the end
          --unpaced               start each frame as soon as the last is shown instead of 60 a second (benchmarks)
          --help                  show this text

        In the window: F3 frame statistics (press again for the colliders), F11 full screen, F12 screenshot
        into the pictures folder, Escape is the back key.
        With --fixed-dt and --seed, a replay reproduces a run exactly, with or without a window.

        Demos:
        {DemoCatalog.Describe("  ")}
        """;

    /// <summary>Parses the arguments; on failure <paramref name="error"/> holds the one line to print.</summary>
    public static CommandLineOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        // Starts from the record's defaults. An option given twice overwrites its earlier value:
        // "--seed 1 --seed 2" leaves 2.
        var options = new CommandLineOptions();
        // Exactly one of the result and the error is null when the method returns.
        error = null;
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // Takes the argument after the current option and moves the loop's own index onto it,
            // so the loop goes on behind the value. With "--frames 10 --headless", the call at
            // index 0 returns "10" and leaves i at 1, and the next round reads "--headless". Call
            // it once per option, since a second call would swallow another argument.
            string Value()
            {
                // A following "--" word counts as a missing value, so "--record --headless" is
                // refused instead of recording to a file called "--headless". A single dash
                // passes, which lets "--seed -5" through.
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                {
                    throw new OptionException($"{arg} needs a value (see --help)");
                }
                return args[++i];
            }

            // The first bad option ends the parsing; later ones are not reported.
            try
            {
                switch (arg)
                {
                    case "--help":
                    case "-h":
                        // Parsing goes on after this, so a bad option or a conflict elsewhere on
                        // the line still gives an error instead of the help.
                        options = options with { ShowHelp = true };
                        break;
                    case "--headless":
                        options = options with { Headless = true };
                        break;
                    case "--no-ads":
                        options = options with { NoAds = true };
                        break;
                    case "--autoplay":
                        options = options with { Autoplay = true };
                        break;
                    case "--unpaced":
                        options = options with { Unpaced = true };
                        break;
                    case "--frame-stats":
                        options = options with { FrameStatsFile = FileName(arg, Value()) };
                        break;
                    case "--replay":
                        options = options with { ReplayFile = FileName(arg, Value()) };
                        break;
                    case "--level":
                        options = options with { LevelFile = FileName(arg, Value()) };
                        break;
                    case "--record":
                        options = options with { RecordFile = FileName(arg, Value()) };
                        break;
                    case "--screenshot":
                        {
                            var v = FileName(arg, Value());
                            if (!v.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
                            {
                                throw new OptionException($"--screenshot writes a PNG: give a file name ending in .png, not '{v}'");
                            }
                            options = options with { ScreenshotFile = v };
                            break;
                        }
                    case "--at-frame":
                        options = options with { AtFrame = PositiveInt(arg, Value()) };
                        break;
                    case "--demo":
                        {
                            var v = Value();
                            // Checked here so that a wrong name is answered with the list of
                            // demos; the name is stored as typed.
                            if (DemoCatalog.Find(v) is null)
                            {
                                throw new OptionException($"--demo takes one of {DemoCatalog.NameList}, not '{v}'");
                            }
                            options = options with { Demo = v };
                            break;
                        }
                    case "--game":
                        {
                            var v = Value();
                            // The match is exact, so "Puzzle" is refused. The launcher can't be
                            // named, which lets Conflict read GameChoice.Launcher as "no --game
                            // given".
                            options = options with
                            {
                                Game = v switch
                                {
                                    "puzzle" => GameChoice.Puzzle,
                                    "climber" => GameChoice.Climber,
                                    _ => throw new OptionException($"--game takes puzzle or climber, not '{v}'"),
                                },
                            };
                            break;
                        }
                    case "--frames":
                        options = options with { Frames = PositiveInt(arg, Value()) };
                        break;
                    case "--seed":
                        {
                            var v = Value();
                            // Accepts a leading sign; a number outside the range of int fails to
                            // parse and gets the same message.
                            if (!int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed))
                            {
                                throw new OptionException($"--seed takes a whole number, not '{v}'");
                            }
                            options = options with { Seed = seed };
                            break;
                        }
                    case "--fixed-dt":
                        {
                            var v = Value();
                            // Written as !(dt > 0f) because NaN parses as a float and fails every
                            // comparison: dt <= 0f would let it in. Exactly 1 is allowed, and so
                            // is an exponent, as in "1e-2". The invariant culture keeps the
                            // decimal point a dot on every machine.
                            if (!float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var dt) || !(dt > 0f) || dt > 1f)
                            {
                                throw new OptionException($"--fixed-dt takes seconds between 0 and 1 (for example 0.016667), not '{v}'");
                            }
                            options = options with { FixedDeltaTime = dt };
                            break;
                        }
                    case "--data-dir":
                        {
                            var v = Value();
                            // Only an empty value is refused; whether the folder exists is not
                            // looked at here.
                            if (v.Length == 0) throw new OptionException("--data-dir needs a folder");
                            options = options with { DataDirectory = v };
                            break;
                        }
                    case "--size":
                        {
                            var v = Value();
                            var parts = v.Split('x', 'X');
                            // NumberStyles.None takes digits only, so "-540x960" and "540 x 960"
                            // fail, as does "x960" with its empty first part. The range is tested
                            // last because w and h are set only once both parts have parsed.
                            if (parts.Length != 2
                                || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
                                || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
                                || w < 120 || h < 120 || w > 8192 || h > 8192)
                            {
                                throw new OptionException($"--size takes WIDTHxHEIGHT in pixels, 120 to 8192 each (for example 540x960), not '{v}'");
                            }
                            // SizeGiven records that the size was typed, which the numbers can't
                            // show: "--size 540x960" equals the default.
                            options = options with { ScreenWidth = w, ScreenHeight = h, SizeGiven = true };
                            break;
                        }
                    default:
                        // A bare word ends up here too, such as a file name without its option in
                        // front.
                        throw new OptionException($"unknown option '{arg}' (see --help)");
                }
            }
            catch (OptionException e)
            {
                // Only the parser's own exception is caught, so its text is always a line meant
                // for the user; other failures pass on to the caller.
                error = e.Message;
                return null;
            }
        }
        // Runs after the loop because options may come in either order: "--at-frame 5 --screenshot
        // a.png" is fine although the file comes second.
        error = Conflict(options);
        return error is null ? options : null;
    }

    // Options that are each fine alone but cannot go together.
    private static string? Conflict(CommandLineOptions o)
    {
        // The checks run from top to bottom and the first that applies gives the message, so a
        // user with two conflicts sees them one at a time.
        if (o.Game != GameChoice.Launcher && o.Demo is not null)
            return "--game and --demo both name what to run: give one of them";
        if (o.AtFrame is not null && o.ScreenshotFile is null)
            return "--at-frame needs --screenshot FILE.png";
        if (o.ScreenshotFile is not null && o.Headless)
            return "--screenshot needs a window: drop --headless (on a machine without a display, run under xvfb-run -a)";
        // Can only apply when --at-frame was given, since otherwise ScreenshotFrame equals Frames.
        // Example: "--frames 100 --at-frame 150" is refused, as frame 150 is never reached.
        if (o.ScreenshotFile is not null && o.Frames is { } frames && o.ScreenshotFrame > frames)
            return $"--at-frame {o.ScreenshotFrame} comes after the last frame (--frames {frames})";
        if (o.ReplayFile is not null && o.Game == GameChoice.Launcher && o.Demo is null)
            return "--replay plays input into one game: add --game puzzle|climber or --demo NAME";
        // Also refuses --autoplay with --demo, because a demo leaves Game at the launcher.
        if (o.Autoplay && o.Game != GameChoice.Climber)
            return "--autoplay lets the climber play itself: add --game climber";
        if (o.Autoplay && o.ReplayFile is not null)
            return "--autoplay and --replay both drive the game: give one of them";
        if (o.LevelFile is not null && o.Game != GameChoice.Puzzle)
            return "--level plays a puzzle level file: add --game puzzle";
        // Comes after the check of the game, so --level with the wrong game is told about the game
        // first, whether or not the file exists.
        if (o.LevelFile is not null && !File.Exists(o.LevelFile))
            return $"--level: no file '{o.LevelFile}'";
        // Recording during a replay is allowed as long as the files differ. Full paths are
        // compared, so "run.txt" and "./run.txt" count as one file.
        if (o.ReplayFile is not null && o.RecordFile is not null
            && string.Equals(Path.GetFullPath(o.ReplayFile), Path.GetFullPath(o.RecordFile), StringComparison.Ordinal))
            return "--record would overwrite the --replay file: give it another name";
        // Same answers false for an option that was not given, so no null checks are needed here.
        if (o.FrameStatsFile is { } stats && (Same(stats, o.ReplayFile) || Same(stats, o.RecordFile) || Same(stats, o.LevelFile)))
            return "--frame-stats would overwrite an input or recording file: give it another name";
        return null;
    }

    /// <summary>
    /// Compares the paths as text, without touching the disk: ".." and relative parts are resolved,
    /// but names that differ only in case count as different files.
    /// </summary>
    private static bool Same(string a, string? b) =>
        b is not null && string.Equals(Path.GetFullPath(a), Path.GetFullPath(b), StringComparison.Ordinal);

    /// <summary>
    /// Returns the value unchanged and doesn't ask whether the file exists, since some options name
    /// files still to be written. It also protects Conflict, where Path.GetFullPath would throw on
    /// an empty path or a null character, outside the try of Parse.
    /// </summary>
    private static string FileName(string option, string value)
    {
        if (value.Length == 0 || value.IndexOfAny(Path.GetInvalidPathChars()) >= 0)
        {
            throw new OptionException($"{option} needs a file name, not '{value}'");
        }
        return value;
    }

    /// <summary>
    /// Digits only, so "+5" and "-5" are refused by the parse, as is a number above 2147483647; "0"
    /// parses and is refused by the second test.
    /// </summary>
    private static int PositiveInt(string option, string value)
    {
        if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n <= 0)
        {
            throw new OptionException($"{option} takes a whole number above 0, not '{value}'");
        }
        return n;
    }

    /// <summary>
    /// Private to the parser, so no other code can throw it into the catch in Parse; its message is
    /// the whole line shown to the user.
    /// </summary>
    private sealed class OptionException(string message) : Exception(message);
}
