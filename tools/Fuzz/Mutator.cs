/*
 * Turns a random source, the seeds and a dictionary into the bytes of one case. Make draws one
 * number to pick the kind of input, and the kinds built on a seed share the seed drawn after that.
 * Byte mutations work in place on a List copied from the seed, so the shared seed arrays stay as
 * they are. The draws form one sequence: adding, removing or reordering one changes what later
 * draws give, and so which input a case number stands for. Seeds and dictionary must not be empty,
 * since entries are picked by index.
 */
using System.Text;

namespace Fuzz;

/// <summary>
/// Builds one input from the seeds: a seed with a few mutations (most inputs; a JSON seed often mutated so that it
/// stays JSON), a truncated seed, or random bytes, text or words. Every choice comes from the random source handed in, so a case number gives the same input again.
/// </summary>
internal static class Mutator
{
    /// <summary>No input grows beyond this, so that a repeated piece still fits in memory many times over.</summary>
    public const int MaxInputBytes = 4 * 1024 * 1024;

    /// <summary>
    /// The bytes from 0x80 up are appended separately, because a u8 literal encodes its text as
    /// UTF-8 and so can't hold a lone 0xFF or half of a two-byte character.
    /// </summary>
    private static readonly byte[] InterestingBytes = "\0\u0001\u007f\"{}[],:\n\r\t\\-0 #."u8.ToArray().Concat(new byte[] { 0x80, 0xC3, 0xEF, 0xFE, 0xFF }).ToArray();

    private static readonly string[] CommonWords =
    {
        "\\uD800", "\\u0000", "\\\"", "1e309", "-1e309", "-0", "0.0000001", "2147483647", "2147483648", "-2147483649",
        "99999999999999999999", "NaN", "Infinity", "null", "true", "false", "[", "]", "{", "}", ",", ":", "\"", "//", "/*",
        "\u202E", "\u2028", "\uFFFD", "é", "\t", "\r\n", "\n\n", " ",
    };

    /// <summary>The input of one case.</summary>
    public static byte[] Make(Random random, IReadOnlyList<byte[]> seeds, IReadOnlyList<string> dictionary)
    {
        // The limits are cumulative percentages: 8 random bytes, 6 text, 6 words, 15 truncated, 25
        // for the JSON mutator and the remaining 40 for byte mutations.
        var roll = random.Next(100);
        if (roll < 8) return RandomBytes(random);
        if (roll < 14) return RandomText(random);
        if (roll < 20) return RandomWords(random, dictionary);
        var seed = seeds[random.Next(seeds.Count)];
        if (roll < 35) return Truncated(random, seed);
        // JsonMutator gives null for a seed that isn't JSON, and the case then goes on to the byte
        // mutations with the same seed.
        if (roll < 60 && JsonMutator.Make(random, seed, dictionary) is { } structured) return structured;
        var data = new List<byte>(seed);
        // The inner draw picks the range, so half of the inputs get 1 to 3 mutations and the
        // others 1 to 10; the small counts keep many inputs close to a valid file.
        var count = 1 + random.Next(random.Next(2) == 0 ? 3 : 10);
        for (var i = 0; i < count && data.Count < MaxInputBytes; i++) Mutate(random, data, seeds, dictionary);
        // The loop tests the size before a mutation, not after, so the last one can overshoot, for
        // example by a run of up to 49,999 brackets.
        if (data.Count > MaxInputBytes) data.RemoveRange(MaxInputBytes, data.Count - MaxInputBytes);
        return data.ToArray();
    }

    private static byte[] RandomBytes(Random random)
    {
        // Lengths run from 0 to 15 or from 0 to 4095, so an empty file is among the inputs.
        var bytes = new byte[random.Next(random.Next(2) == 0 ? 16 : 4096)];
        random.NextBytes(bytes);
        return bytes;
    }

    private static byte[] RandomText(Random random)
    {
        var length = random.Next(2000);
        var text = new char[length];
        // The upper bound is exclusive, so the characters are printable ASCII from 0x20 to 0x7E,
        // with a line break about once in twenty.
        for (var i = 0; i < length; i++) text[i] = random.Next(20) == 0 ? '\n' : (char)random.Next(0x20, 0x7F);
        return Encoding.UTF8.GetBytes(text);
    }

    private static byte[] RandomWords(Random random, IReadOnlyList<string> dictionary)
    {
        var builder = new StringBuilder();
        var count = random.Next(1, 200);
        for (var i = 0; i < count; i++)
        {
            builder.Append(Word(random, dictionary));
            // Two times in three nothing is put between the words, so that tokens also run
            // together.
            if (random.Next(3) == 0) builder.Append(random.Next(4) == 0 ? '\n' : ' ');
        }
        return Encoding.UTF8.GetBytes(builder.ToString());
    }

    private static byte[] Truncated(Random random, byte[] seed)
    {
        if (seed.Length == 0) return seed;
        var start = random.Next(4) == 0 ? random.Next(seed.Length) : 0;
        // The end may equal the start, which gives an empty input, and the + 1 lets it reach the
        // seed's last byte. A seed of 10 bytes cut from 4 ends anywhere from 4 to 10.
        var end = random.Next(start, seed.Length + 1);
        return seed[start..end];
    }

    private static string Word(Random random, IReadOnlyList<string> dictionary) =>
        random.Next(3) == 0 ? CommonWords[random.Next(CommonWords.Length)] : dictionary[random.Next(dictionary.Count)];

    private static void Mutate(Random random, List<byte> data, IReadOnlyList<byte[]> seeds, IReadOnlyList<string> dictionary)
    {
        // Position 0 stands in for empty data, so the inserting cases work there too.
        var at = data.Count == 0 ? 0 : random.Next(data.Count);
        // A case whose guard fails on empty data lands in the default branch, which then does
        // nothing; 11 has no case of its own and always goes there.
        switch (random.Next(12))
        {
            case 0 when data.Count > 0:
                data[at] ^= (byte)(1 << random.Next(8));
                break;
            case 1 when data.Count > 0:
                data[at] = random.Next(2) == 0 ? (byte)random.Next(256) : InterestingBytes[random.Next(InterestingBytes.Length)];
                break;
            case 2 when data.Count > 0:
                // The length is capped by what is left after the position: at 98 of 100 bytes it
                // is 1 or 2, never past the end.
                data.RemoveRange(at, random.Next(1, Math.Min(64, data.Count - at) + 1));
                break;
            case 3:
                data.InsertRange(at, Encoding.UTF8.GetBytes(Word(random, dictionary)));
                break;
            case 4 when data.Count > 0:
                {
                    // A stretch copied elsewhere: a second piece, a repeated key, a doubled line.
                    var length = random.Next(1, Math.Min(256, data.Count - at) + 1);
                    var copy = data.GetRange(at, length);
                    data.InsertRange(random.Next(data.Count + 1), copy);
                    break;
                }
            case 5 when data.Count > 0:
                {
                    // One stretch repeated many times: thousands of pieces, lines or keys.
                    var length = random.Next(1, Math.Min(128, data.Count - at) + 1);
                    var times = random.Next(2) == 0 ? random.Next(2, 50) : random.Next(1000, 100_000);
                    // Caps the copies at the room left: with 1,000 bytes of data and a stretch of
                    // 100, at most 41,933 copies fit, whatever was drawn. When the room is smaller
                    // than the stretch this gives 0 and nothing is inserted.
                    times = Math.Min(times, (MaxInputBytes - data.Count) / length);
                    var copy = data.GetRange(at, length);
                    var repeated = new List<byte>(length * Math.Max(times, 0));
                    for (var i = 0; i < times; i++) repeated.AddRange(copy);
                    data.InsertRange(at, repeated);
                    break;
                }
            case 6:
                {
                    // Nesting: brackets opened deep.
                    var depth = random.Next(2) == 0 ? random.Next(2, 70) : random.Next(1000, 50_000);
                    // The whole run uses one kind of bracket and adds no closing ones.
                    data.InsertRange(at, Enumerable.Repeat(random.Next(2) == 0 ? (byte)'[' : (byte)'{', depth));
                    break;
                }
            case 7 when data.Count > 0:
                {
                    // A letter's case flipped: keys that differ only in case.
                    for (var tries = 0; tries < 32; tries++)
                    {
                        // Positions are probed at random, so after 32 misses, as in data without
                        // letters, the data stays unchanged.
                        var i = random.Next(data.Count);
                        if (data[i] is >= (byte)'a' and <= (byte)'z' or >= (byte)'A' and <= (byte)'Z')
                        {
                            // Upper and lower case ASCII letters differ in this one bit: 'a' is
                            // 0x61, 'A' is 0x41.
                            data[i] ^= 0x20;
                            break;
                        }
                    }
                    break;
                }
            case 8:
                ReplaceNumber(random, data);
                break;
            case 9:
                {
                    // Spliced: the head of this input, the tail of another seed.
                    var other = seeds[random.Next(seeds.Count)];
                    var from = other.Length == 0 ? 0 : random.Next(other.Length);
                    data.RemoveRange(at, data.Count - at);
                    data.AddRange(other.AsSpan(from).ToArray());
                    break;
                }
            case 10:
                // These are the byte order marks of UTF-8 and little-endian UTF-16. They go to the
                // front, not to the drawn position, because they count as marks only there; the
                // bytes after them are not re-encoded.
                data.InsertRange(0, random.Next(2) == 0 ? new byte[] { 0xEF, 0xBB, 0xBF } : new byte[] { 0xFF, 0xFE });
                break;
            default:
                if (data.Count > 0) data.RemoveRange(at, data.Count - at);
                break;
        }
    }

    private static void ReplaceNumber(Random random, List<byte> data)
    {
        var digits = new List<int>();
        for (var i = 0; i < data.Count; i++)
        {
            // Records the first digit of each run, so a long number is as likely to be picked as a
            // short one.
            if (data[i] is >= (byte)'0' and <= (byte)'9' && (i == 0 || data[i - 1] is < (byte)'0' or > (byte)'9')) digits.Add(i);
        }
        if (digits.Count == 0) return;
        var start = digits[random.Next(digits.Count)];
        // The stretch starts at a digit but then also takes '.', 'e' and '-'. In "-12.5" the
        // starts are the 1 and the 5: from the 1, "12.5" is replaced and the minus stays, so "-1"
        // gives "--1".
        var end = start;
        while (end < data.Count && data[end] is >= (byte)'0' and <= (byte)'9' or (byte)'.' or (byte)'e' or (byte)'-') end++;
        string[] numbers = { "0", "-1", "1.5", "2147483647", "2147483648", "-2147483648", "-2147483649", "1e309", "1e-320", "99999999999999999999", "3.4e38", "0.1e2" };
        data.RemoveRange(start, end - start);
        data.InsertRange(start, Encoding.ASCII.GetBytes(numbers[random.Next(numbers.Length)]));
    }
}
