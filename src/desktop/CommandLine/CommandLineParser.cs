using System.Globalization;

namespace Desktop;

/// <summary>Reads the command line; a bad option gives one line that says what is wrong and how to fix it.</summary>
internal static class CommandLineParser
{
    public const string Usage = """
        Usage: Desktop [options]

          --game puzzle|climber   open a game directly instead of the launcher
          --headless              run without a window (no drawing, no sound)
          --frames N              quit after N frames
          --fixed-dt SECONDS      advance every frame by exactly SECONDS (reproducible runs)
          --seed N                seed of the random numbers
          --data-dir DIR          folder for saved progress and the log (default: $XDG_DATA_HOME/arcade-duo)
          --size WxH              logical screen size in pixels (default 540x960)
          --help                  show this text
        """;

    /// <summary>Parses the arguments; on failure <paramref name="error"/> holds the one line to print.</summary>
    public static CommandLineOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var options = new CommandLineOptions();
        error = null;
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string Value()
            {
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                {
                    throw new OptionException($"{arg} needs a value (see --help)");
                }
                return args[++i];
            }

            try
            {
                switch (arg)
                {
                    case "--help":
                    case "-h":
                        options = options with { ShowHelp = true };
                        break;
                    case "--headless":
                        options = options with { Headless = true };
                        break;
                    case "--game":
                        {
                            var v = Value();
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
                            if (v.Length == 0) throw new OptionException("--data-dir needs a folder");
                            options = options with { DataDirectory = v };
                            break;
                        }
                    case "--size":
                        {
                            var v = Value();
                            var parts = v.Split('x', 'X');
                            if (parts.Length != 2
                                || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
                                || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
                                || w < 120 || h < 120 || w > 8192 || h > 8192)
                            {
                                throw new OptionException($"--size takes WIDTHxHEIGHT in pixels, 120 to 8192 each (for example 540x960), not '{v}'");
                            }
                            options = options with { ScreenWidth = w, ScreenHeight = h };
                            break;
                        }
                    default:
                        throw new OptionException($"unknown option '{arg}' (see --help)");
                }
            }
            catch (OptionException e)
            {
                error = e.Message;
                return null;
            }
        }
        return options;
    }

    private static int PositiveInt(string option, string value)
    {
        if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n <= 0)
        {
            throw new OptionException($"{option} takes a whole number above 0, not '{value}'");
        }
        return n;
    }

    private sealed class OptionException(string message) : Exception(message);
}
