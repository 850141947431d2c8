using System.Reflection;

namespace Desktop;

/// <summary>
/// Watches the runtime's cast cache (the table behind type checks against a type known only at run time, such as
/// <c>x is T</c> in shared generic code): its size and how many of its entries are taken, frame by frame, so that a
/// frame allocating the table's replacement can be told from one whose own code allocated. Diagnostic only: it reads
/// a private field of the runtime by reflection.
/// </summary>
internal sealed class CastCacheWatch
{
    private static readonly FieldInfo? Table = typeof(object).Assembly
        .GetType("System.Runtime.CompilerServices.CastHelpers")?
        .GetField("s_table", BindingFlags.NonPublic | BindingFlags.Static);

    private readonly List<string> changes = new();
    private readonly HashSet<(long, long)> seen = new();
    private readonly Dictionary<string, int> pairsInPlay = new();
    private int lastLength;
    private int lastTaken;
    private int lastFrame;

    /// <summary>Entries added in each frame after the warm-up, summed.</summary>
    public int AddedInPlay { get; private set; }

    /// <summary>The frames that added entries (frame:added), after the warm-up.</summary>
    public List<string> AddingFrames { get; } = new();

    public static bool Available => Table is not null;

    /// <summary>Reads the table after frame <paramref name="frame"/> ran; frames after <paramref name="skip"/> count.</summary>
    public void After(int frame, int skip)
    {
        if (Table?.GetValue(null) is not int[] table) return;
        var taken = Taken(table);
        if (table.Length != lastLength)
        {
            changes.Add($"{frame}:{lastLength}->{table.Length} ints ({(table.Length * 4 / 24) - 1} entries, {taken} taken)");
        }
        else if (frame > skip && taken > lastTaken)
        {
            AddedInPlay += taken - lastTaken;
            if (AddingFrames.Count < 40) AddingFrames.Add($"{frame}:{taken - lastTaken}");
        }
        Collect(table, frame > skip ? frame : 0);
        lastLength = table.Length;
        lastTaken = taken;
        lastFrame = frame;
    }

    public string Report() =>
        $"cast cache: table changes (frame:from->to): {string.Join(' ', changes)}; at the end {lastTaken} of {(lastLength * 4 / 24) - 1} entries taken (frame {lastFrame}); " +
        $"added in counted frames {AddedInPlay}, frames adding: {string.Join(' ', AddingFrames)}";

    /// <summary>The type pairs first cached in counted frames, with the first frame each appeared in.</summary>
    public string NewPairs() => string.Join("; ", pairsInPlay.OrderBy(p => p.Value).Select(p => $"{p.Value}: {p.Key}"));

    private void Collect(int[] table, int frame)
    {
        for (var i = 6; i + 5 < table.Length; i += 6)
        {
            if (table[i] == 0 || (table[i] & 1) != 0) continue;
            var source = (long)(uint)table[i + 2] | ((long)table[i + 3] << 32);
            var target = ((long)(uint)table[i + 4] | ((long)table[i + 5] << 32)) & ~1L;
            if (!seen.Add((source, target)) || frame == 0) continue;
            var key = $"{Name(source)} -> {Name(target)} ({((table[i + 4] & 1) != 0 ? "yes" : "no")})";
            pairsInPlay.TryAdd(key, frame);
        }
    }

    private static string Name(long handle)
    {
        try
        {
            return Type.GetTypeFromHandle(RuntimeTypeHandle.FromIntPtr((nint)handle))?.ToString() ?? "?";
        }
        catch (Exception)
        {
            return $"0x{handle:X}";
        }
    }

    // Entry i (24 bytes: a version word, the source type and the target type with the result) starts after one
    // entry's worth of header; a version of zero marks an entry never claimed.
    private static int Taken(int[] table)
    {
        var taken = 0;
        for (var i = 6; i + 5 < table.Length; i += 6)
        {
            if (table[i] != 0) taken++;
        }
        return taken;
    }
}
