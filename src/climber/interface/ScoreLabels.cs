using System.Globalization;
using Engine;

namespace Hopvale;

/// <summary>
/// The labels "prefix + N" a popup shows for scores, made on a worker a thousand numbers at a time: the first block
/// when the labels are made, the next once a number shown comes within a quarter block of the end, so that showing a
/// score at the end of a run builds no string. A number beyond the blocks made (or asked for before the first is
/// ready) gets its label built there and then.
/// </summary>
public sealed class ScoreLabels
{
    private const int Block = 1000;
    private const int AskNextFrom = Block - Block / 4;

    private readonly string prefix;
    private readonly CultureInfo culture;
    private readonly List<string[]> blocks = new(8);
    private readonly MadeAhead<string[]> ahead;
    // The first number of the block being made; written before each ask, which hands it to the worker.
    private int nextStart;

    /// <summary>Starts making the first block, in the given culture.</summary>
    public ScoreLabels(string prefix, CultureInfo culture)
    {
        this.prefix = prefix;
        this.culture = culture;
        ahead = new MadeAhead<string[]>(MakeBlock);
        ahead.Ask();
    }

    /// <summary>The label of a number: the one made ahead when there is one.</summary>
    public string For(int number)
    {
        if (ahead.Take() is { } made) blocks.Add(made);
        var block = number / Block;
        if (number < 0 || block >= blocks.Count) return prefix + number.ToString(culture);
        if (block == blocks.Count - 1 && number % Block >= AskNextFrom && !ahead.IsMaking && !ahead.IsReady)
        {
            nextStart = blocks.Count * Block;
            ahead.Ask();
        }
        return blocks[block][number % Block];
    }

    private string[] MakeBlock()
    {
        var start = nextStart;
        var labels = new string[Block];
        for (var i = 0; i < labels.Length; i++) labels[i] = prefix + (start + i).ToString(culture);
        return labels;
    }
}
