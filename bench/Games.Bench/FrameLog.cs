using System.Globalization;

namespace Games.Bench;

/// <summary>The per-frame lines of one run's <c>--frame-stats</c> file, with the figures its summary gives.</summary>
internal sealed class FrameLog
{
    private FrameLog(List<double[]> frames, double? firstFrameMs)
    {
        Frames = frames;
        FirstFrameMs = firstFrameMs;
    }

    /// <summary>Column indices of a frame line.</summary>
    public const int Frame = 0, Update = 1, Physics = 2, Draw = 3, Present = 4, Bytes = 5, Collections = 6, Objects = 7, Vertices = 8, Load = 9;

    /// <summary>Each frame's columns, in frame order.</summary>
    public List<double[]> Frames { get; }

    /// <summary>Milliseconds from the process start to the first frame shown.</summary>
    public double? FirstFrameMs { get; }

    /// <summary>A run that wrote no frames.</summary>
    public static FrameLog Empty => new(new List<double[]>(), null);

    /// <summary>Reads a file written by <c>--frame-stats</c>.</summary>
    public static FrameLog Read(string path)
    {
        var frames = new List<double[]>();
        double? first = null;
        foreach (var line in File.ReadLines(path))
        {
            if (line.StartsWith("# first frame: ", StringComparison.Ordinal))
            {
                var number = line["# first frame: ".Length..].Split(' ')[0];
                if (double.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out var ms)) first = ms;
                continue;
            }
            if (line.Length == 0 || line[0] == '#') continue;
            var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            frames.Add(Array.ConvertAll(parts, p => double.Parse(p, CultureInfo.InvariantCulture)));
        }
        return new FrameLog(frames, first);
    }

    /// <summary>Milliseconds of every scene load, in order.</summary>
    public List<double> Loads() => Frames.Where(f => f[Load] > 0).Select(f => f[Load]).ToList();
}
