/*
 * Checks that AtomicTextWriter gathers slices of text aside and puts them in the target's place
 * only on Commit. Disposing without a commit drops what was written. Both tests begin with an old
 * file at the path, so any early change to it shows.
 */
using System.Text;

namespace Frostclimb.Engine.Tests.Files;

public class AtomicTextWriterTests
{
    [Fact]
    public void SlicesCommittedMakeTheWholeTextAndUntilThenTheOldFileStays()
    {
        using var folder = new TempFolder();
        string path = Path.Combine(folder.Path, "run.replay");
        File.WriteAllText(path, "the last run");
        // Slices past the encoder's own buffer, with characters of two, three and four bytes, and
        // a pair of surrogates cut in two between slices.
        var slices = new[] { new string('a', 20_000) + "é", "雪" + new string('b', 9_000) + "\uD83D", "\uDC27 end\n" };

        using (var file = new AtomicTextWriter(path))
        {
            var slice = new StringBuilder();
            foreach (string text in slices)
            {
                file.Write(slice.Append(text));
                // Write empties the builder it is given; otherwise the next Append would send the
                // first slice again.
                Assert.Equal(0, slice.Length);
            }
            Assert.Equal("the last run", File.ReadAllText(path));
            file.Commit();
        }

        // The cut surrogate pair survives only if the encoder keeps its state from one Write to
        // the next.
        Assert.Equal(string.Concat(slices), File.ReadAllText(path));
        Assert.Single(Directory.GetFileSystemEntries(folder.Path));
    }

    [Fact]
    public void AWriteLeftUncommittedLeavesTheTargetAsItWasAndNoTemporaryFile()
    {
        using var folder = new TempFolder();
        string path = Path.Combine(folder.Path, "run.replay");
        File.WriteAllText(path, "the last run");

        using (var file = new AtomicTextWriter(path)) file.Write(new StringBuilder("half a run"));

        Assert.Equal("the last run", File.ReadAllText(path));
        Assert.Single(Directory.GetFileSystemEntries(folder.Path));
    }
}
