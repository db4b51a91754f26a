public class NumberTextsTests
{
    [Theory]
    [InlineData(0, 9, new[] { 0, 9, 10, 25, 3 })]      // past the prepared span it grows upward
    [InlineData(100, 110, new[] { 105, 50, 99, 111 })] // below the span a number is made anew, once more above
    [InlineData(5, 5, new[] { -7, 0, 5, 2000 })]
    public void EveryNumberReadsAsItsOwnTextAndAKeptOneIsReused(int from, int to, int[] shown)
    {
        var texts = new NumberTexts();
        texts.Prepare(from, to);
        foreach (int number in shown)
        {
            var first = texts.Of(number);
            Assert.Equal(number.ToString(), first);
            if (number >= from) Assert.Same(first, texts.Of(number));
        }
    }

    [Fact]
    public void PreparingBelowTheSpanKeepsTheTextsMadeBefore()
    {
        var texts = new NumberTexts();
        texts.Prepare(50, 60);
        var kept = texts.Of(55);
        texts.Prepare(10, 20);
        Assert.Same(kept, texts.Of(55));
        // Prepared texts cost nothing to show, even the first time.
        Assert.Equal(0, Allocations.Least(() => texts.Of(15)));
    }
}
