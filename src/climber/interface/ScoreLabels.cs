using System.Globalization;
using Engine;

namespace Hopvale;

/// <summary>
/// The labels "prefix + N" a popup shows for scores, made on a worker a thousand numbers at a time: the first block
/// when the labels are made, the block of any number shown that has none yet, and the next block once a number shown
/// comes within a quarter block of its block's end, so that showing a score at the end of a run builds no string.
/// A number whose block is not made yet, or beyond the blocks kept, gets its label built there and then, and the last
/// one built is kept for the next time (a best score shown again at every run end).
/// </summary>
public sealed class ScoreLabels
{
    private const int Block = 1000;
    private const int AskNextFrom = Block - Block / 4;
    // Blocks kept at the most: scores under a million. A larger one (a hand-edited save's) is built when shown.
    private const int MostBlocks = 1000;

    private readonly string prefix;
    private readonly CultureInfo culture;
    private readonly string[]?[] blocks = new string[]?[MostBlocks];
    private readonly MadeAhead<string[]> ahead;
    // The block being made; written before each ask, which hands it to the worker.
    private int making;
    private int lastNumber;
    private string? lastLabel;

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
        if (ahead.Take() is { } made) blocks[making] = made;
        var block = number / Block;
        if (number >= 0 && block < MostBlocks)
        {
            if (blocks[block] is { } labels)
            {
                if (number % Block >= AskNextFrom && block + 1 < MostBlocks) AskFor(block + 1);
                return labels[number % Block];
            }
            AskFor(block);
        }
        if (lastLabel is null || number != lastNumber)
        {
            lastNumber = number;
            lastLabel = prefix + number.ToString(culture);
        }
        return lastLabel;
    }

    private void AskFor(int block)
    {
        if (blocks[block] is not null || ahead.IsMaking || ahead.IsReady) return;
        making = block;
        ahead.Ask();
    }

    private string[] MakeBlock()
    {
        var start = making * Block;
        var labels = new string[Block];
        for (var i = 0; i < labels.Length; i++) labels[i] = prefix + (start + i).ToString(culture);
        return labels;
    }
}
