/*
 * Checks the registry behind StringEnum, which lists the values created for each derived type. The
 * nested types supply the cases: one with two values of equal text, one with a single value and
 * one that is never instantiated.
 */
using ru.tarnwick.utils;

public class StringEnumTests
{
    private sealed class Fruit : StringEnum
    {
        public static readonly Fruit Apple = new("Apple");
        public static readonly Fruit Pear = new("Pear");
        public static readonly Fruit OtherApple = new("Apple");

        private Fruit(string val) : base(val)
        {
        }
    }

    private sealed class Colour : StringEnum
    {
        public static readonly Colour Red = new("Red");

        private Colour(string val) : base(val)
        {
        }
    }

    private sealed class NeverCreated : StringEnum
    {
        private NeverCreated(string val) : base(val)
        {
        }
    }

    [Fact]
    public void EachTypeListsItsOwnValuesInCreationOrder()
    {
        // The expected array is evaluated first, and reading Fruit's fields runs the static
        // initialisers that create the values; typeof alone would not run them.
        Assert.Equal(new StringEnum[] { Fruit.Apple, Fruit.Pear, Fruit.OtherApple }, StringEnum.GetAll(typeof(Fruit)));
        Assert.Equal(new StringEnum[] { Colour.Red }, StringEnum.GetAll(typeof(Colour)));
    }

    [Fact]
    public void ValuesWithTheSameTextAreDifferentValuesAndKeys()
    {
        var byValue = new Dictionary<StringEnum, int> { [Fruit.Apple] = 1, [Fruit.OtherApple] = 2 };

        Assert.NotEqual<StringEnum>(Fruit.Apple, Fruit.OtherApple);
        // Were equality based on the text, the second entry would have replaced the first and left
        // a count of 1.
        Assert.Equal(2, byValue.Count);
    }

    [Fact]
    public void TypeWithoutValuesGetsTheRegistrysOwnEmptyList()
    {
        var first = StringEnum.GetAll(typeof(NeverCreated));

        Assert.Empty(first);
        // Both calls return the same list object, so its callers share it.
        Assert.Same(first, StringEnum.GetAll(typeof(NeverCreated)));
    }
}
