/*
 * Run picks a sample, lets Mutate make one to five random edits, and hands the result to the
 * parser under test. Any exception fails the test with the input's number and escaped text. The
 * same seed, count and samples give the same inputs, so a failure can be replayed.
 */
using System.Diagnostics;
using System.Text;

/// <summary>Seeded mutations of valid samples (and plain noise) for the parsers the game owns.</summary>
internal static class Fuzzer
{
    private static readonly string[] Tokens = ["{", "}", "[", "]", "\"", ":", ",", "null", "true", "-1", "1e309", "\"$type\"", "\"$values\"", "\\u0000", "\n", "<b>", "</link>", "9999999999999999999"];

    /// <summary>Feeds <paramref name="count"/> inputs derived from the samples to <paramref name="parse"/>; returns the slowest input's milliseconds.</summary>
    public static double Run(int seed, int count, string[] samples, Action<string> parse)
    {
        var random = new Random(seed);
        double slowest = 0;
        for (int i = 0; i < count; i++)
        {
            string input = Mutate(random, samples[random.Next(samples.Length)]);
            // Timing starts after the mutation, so only the parser's own work counts.
            long t0 = Stopwatch.GetTimestamp();
            try
            {
                parse(input);
            }
            catch (Exception e)
            {
                throw new Xunit.Sdk.XunitException($"input #{i} ({Escape(input)}) threw {e.GetType().Name}: {e.Message}");
            }
            slowest = Math.Max(slowest, Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
        }
        return slowest;
    }

    private static string Mutate(Random random, string sample)
    {
        var text = new StringBuilder(sample);
        int edits = random.Next(1, 6);
        for (int e = 0; e < edits; e++)
        {
            // An index of an existing character, or 0 once the text is empty; the cases that cut
            // or replace check for that.
            int at = text.Length == 0 ? 0 : random.Next(text.Length);
            switch (random.Next(6))
            {
                case 0: if (text.Length > 0) text.Length = at; break;
                case 1: if (text.Length > 0) text.Remove(at, Math.Min(text.Length - at, random.Next(1, 8))); break;
                case 2: text.Insert(at, Tokens[random.Next(Tokens.Length)]); break;
                case 3: text.Insert(at, (char)random.Next(0, 0x500)); break;
                case 4: if (text.Length > 0) text[at] = (char)random.Next(32, 127); break;
                // Repeats up to 63 characters from the start inside the text, which can nest or
                // duplicate structures; five such edits add at most 315 characters.
                default: text.Insert(at, text.ToString(0, Math.Min(text.Length, random.Next(0, 64)))); break;
            }
        }
        return text.ToString();
    }

    private static string Escape(string s) => s.Length > 120 ? s[..120].ReplaceLineEndings("\\n") + "..." : s.ReplaceLineEndings("\\n");
}
