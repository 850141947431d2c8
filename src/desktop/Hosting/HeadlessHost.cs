using System.Diagnostics;
using Engine;

namespace Desktop;

/// <summary>Runs a game without a window: the same frame loop, no drawing and no sound.</summary>
internal static class HeadlessHost
{
    public static int Run(Runtime runtime, CommandLineOptions options)
    {
        var input = new InputSnapshot();
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed;
        for (var frame = 1; options.Frames is not { } limit || frame <= limit; frame++)
        {
            float dt;
            if (options.FixedDeltaTime is { } fixedDt)
            {
                dt = fixedDt;
            }
            else
            {
                var now = clock.Elapsed;
                dt = (float)(now - last).TotalSeconds;
                last = now;
            }
            runtime.Frame(dt, input);
            input.ClearEdges();
            if (runtime.Application.IsQuitting) break;
        }
        runtime.Shutdown();
        return 0;
    }
}
