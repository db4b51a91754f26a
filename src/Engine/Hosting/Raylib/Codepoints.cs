namespace Frostclimb.Engine.Hosting.Raylib;

/// <summary>The characters the phrase files need: Latin, Latin-1, Latin Extended-A, Greek, Cyrillic and some punctuation.</summary>
internal static class Codepoints
{
    internal static readonly int[] All = Build();

    private static int[] Build()
    {
        var list = new List<int>();
        void Range(int from, int to) { for (int c = from; c <= to; c++) list.Add(c); }
        Range(0x20, 0x7E);
        Range(0xA0, 0xFF);
        Range(0x100, 0x17F);
        Range(0x370, 0x3FF);
        Range(0x400, 0x482);
        Range(0x48A, 0x4FF);
        Range(0x2010, 0x2027);
        list.AddRange([0x20AC, 0x2122, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2665, 0x2713]);
        return list.ToArray();
    }
}
