/*
 * Runs one level's replay through the game loop with a surface that draws nothing, then prints
 * whether it was won, the bytes allocated in steady frames and a hash of the bodies' poses. Run
 * prepares a temporary data folder and starts the scene before the loop. CountingSurface does the
 * measuring: ReadyInput takes the byte baseline, and ShowFrame closes the frame's count before
 * hashing the poses.
 */
using Engine;
using Puzzle;

namespace Desktop;

/// <summary>
/// A level's replay without a window: the bytes each frame allocates (the game's update; nothing is drawn) and a
/// fingerprint of every rigidbody's position and angle after each frame, so that two builds can be shown to step
/// the same bodies bit for bit.
/// </summary>
internal static class HeadlessProbe
{
    /// <summary>
    /// Returns 0 when the level was won and 1 otherwise, which the program passes on as its exit
    /// code. Options or a replay that cannot be parsed throw.
    /// </summary>
    public static int Run(int level, string replayPath)
    {
        var data = Directory.CreateTempSubdirectory("play-probe-").FullName;
        Directory.CreateDirectory(Path.Combine(data, "puzzle"));
        var prefs = Path.Combine(data, "puzzle", "prefs.json");
        File.WriteAllText(prefs, $"{{\"ints\": {{\"LevelNo\": {level}}}, \"strings\": {{}}}}");
        string[] options = ["--game", "puzzle", "--data-dir", data, "--fixed-dt", "0.0166667", "--seed", "1", "--headless"];
        var parsed = CommandLineParser.Parse(options, out var optionError) ?? throw new InvalidOperationException(optionError);
        var script = ReplayParser.ReadFile(replayPath, out var error) ?? throw new InvalidOperationException(error);
        var log = new Log(new TextWriterLogSink(TextWriter.Null, ownsWriter: false));
        var runtime = GameSession.Create(parsed, parsed.Game, data, log, 1);
        var (services, clock) = GameSession.AttachServices(runtime, parsed);
        var surface = new CountingSurface(runtime);
        using (services.Overlay)
        {
            runtime.StartScene(0);
            // The fixed time step and seed keep the stepping independent of real time, so the
            // fingerprints of two builds can be compared.
            GameLoop.Run(runtime, surface, NoPainter.Instance, new LoopSettings
            {
                FrameLimit = script.HeadlessEndFrame,
                FixedDeltaTime = parsed.FixedDeltaTime,
                Replay = new ReplayPlayer(script),
                Overlay = services.Overlay,
                Clock = clock,
            });
        }
        var stored = File.ReadAllText(prefs);
        // Winning moves the stored level on by one, so a run of level 7 has to leave 8 in the
        // prefs file.
        var won = stored.Contains($"\"LevelNo\": {level + 1}", StringComparison.Ordinal);
        var steady = surface.Steady;
        var allocating = steady.Where(s => s.Bytes > 0).ToList();
        Console.WriteLine($"level {level} {Path.GetFileNameWithoutExtension(replayPath)}: {(won ? "won" : "NOT WON")}; positions {surface.Print:X16} over {surface.Frames} frames; " +
            $"steady frames {steady.Count}, bytes per steady frame {(steady.Count == 0 ? 0 : steady.Sum(s => s.Bytes) / (double)steady.Count):F1}, allocating {allocating.Count}");
        if (allocating.Count > 0) Console.WriteLine("  allocating (frame:bytes): " + string.Join(' ', allocating.Take(40).Select(s => $"{s.Frame}:{s.Bytes}")));
        Directory.Delete(data, recursive: true);
        return won ? 0 : 1;
    }

    /// <summary>The headless surface, counting the bytes of each frame and folding the bodies' poses in after it.</summary>
    private sealed class CountingSurface : IHostSurface
    {
        private readonly Runtime runtime;
        private readonly List<Rigidbody2D> found = new();
        /// <summary>
        /// Bytes the current thread had allocated when the frame's input was made ready.
        /// </summary>
        private long frameStart;
        private int lastLoads;
        private int lastLoadFrame;

        public CountingSurface(Runtime runtime) => this.runtime = runtime;

        public List<(int Frame, long Bytes)> Steady { get; } = new();

        /// <summary>
        /// Starts at the 64-bit FNV offset basis; Fold updates it for every body in every frame, so
        /// the final value depends on the whole run.
        /// </summary>
        public ulong Print { get; private set; } = 14695981039346656037;

        public int Frames { get; private set; }

        public InputSnapshot LiveInput { get; } = new();

        public bool CloseRequested => false;

        public int FramesShown => Frames;

        /// <summary>
        /// Returns a sixtieth of a second at once, without waiting, so the replay runs as fast as
        /// it can be stepped.
        /// </summary>
        public float WaitForFrame() => 1f / 60f;

        public void ReadyInput() => frameStart = GC.GetAllocatedBytesForCurrentThread();

        public void ClearInputEdges() => LiveInput.ClearEdges();

        public void ShowFrame(IScreenPainter painter)
        {
            // Read before anything else here, so that growth of the lists below and the walk over
            // the objects stay out of the frame's bytes.
            var bytes = GC.GetAllocatedBytesForCurrentThread() - frameStart;
            Frames++;
            // A changed load count marks this frame as the latest scene load, which restarts the
            // settling period.
            if (runtime.ScenesLoaded != lastLoads)
            {
                lastLoads = runtime.ScenesLoaded;
                lastLoadFrame = Frames;
            }
            // Steady frames begin more than 60 frames after both the start and the latest load:
            // with a load seen in frame 100, frame 161 is the first one counted.
            if (Frames > 60 && Frames - lastLoadFrame > 60) Steady.Add((Frames, bytes));
            // The list is reused between frames and has to be emptied, or earlier bodies would be
            // hashed again.
            found.Clear();
            foreach (var root in runtime.RootObjects) Collect(root.Transform);
            foreach (var body in found)
            {
                var p = body.Position;
                // The raw bits are hashed instead of a rounded value, so a difference in the last
                // bit of a float changes the fingerprint.
                Fold(BitConverter.SingleToUInt32Bits(p.X));
                Fold(BitConverter.SingleToUInt32Bits(p.Y));
                Fold(BitConverter.SingleToUInt32Bits(body.Rotation));
            }
        }

        /// <summary>
        /// Visits a parent before its children, in child order. The hash depends on order, so the
        /// same poses met in another order give another fingerprint.
        /// </summary>
        private void Collect(Transform t)
        {
            if (t.GameObject.GetComponent<Rigidbody2D>() is { } body) found.Add(body);
            for (var i = 0; i < t.ChildCount; i++) Collect(t.GetChild(i));
        }

        /// <summary>
        /// An FNV-1a step, xor then multiply by the 64-bit prime, taken over a whole 32-bit word
        /// instead of a byte. The product is meant to wrap.
        /// </summary>
        private void Fold(uint value) => Print = (Print ^ value) * 1099511628211;
    }
}
