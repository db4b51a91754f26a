using System.Globalization;

/// <summary>
/// The texts of whole numbers for a label that changes often (the score goes up by one per
/// crystal): each number's text is made once and kept, so showing it again costs nothing.
/// <see cref="Prepare"/> makes a span of them ahead, while a scene loads. Numbers below the kept
/// span, or far above it, are made anew each time.
/// </summary>
public sealed class NumberTexts
{
    /// <summary>How far past a number's value at a scene's start its texts are made ahead.</summary>
    public const int Headroom = 1000;

    // How far above the first kept number the span may grow.
    private const int MaxKept = 1 << 20;

    private string?[] texts = [];
    private int first;

    /// <summary>The text of <paramref name="number"/>, as <c>number.ToString()</c> writes it.</summary>
    public string Of(int number)
    {
        long index = (long)number - first;
        if (index < 0 || index >= MaxKept) return Make(number);
        if (index >= texts.Length) Cover(number, number);
        return texts[index] ??= Make(number);
    }

    /// <summary>Makes the texts of <paramref name="from"/> to <paramref name="to"/> now, keeping those made before.</summary>
    public void Prepare(int from, int to)
    {
        if (from > to || (long)to - from >= MaxKept) return;
        Cover(from, to);
        for (int number = from; number <= to; number++) texts[number - first] ??= Make(number);
    }

    // Widens the kept span to take in from..to; growing upward at least doubles it, so a rising
    // number copies the span only now and then.
    private void Cover(int from, int to)
    {
        if (texts.Length > 0)
        {
            int last = first + texts.Length - 1;
            if (from >= first && to <= last) return;
            bool upward = from >= first;
            from = Math.Min(from, first);
            to = Math.Max(to, last);
            if (upward) to = Math.Max(to, first + Math.Min(texts.Length * 2, MaxKept) - 1);
        }
        var wider = new string?[to - from + 1];
        if (texts.Length > 0) Array.Copy(texts, 0, wider, first - from, texts.Length);
        texts = wider;
        first = from;
    }

    private static string Make(int number) => number.ToString(CultureInfo.InvariantCulture);
}
