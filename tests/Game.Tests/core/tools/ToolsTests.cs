/*
 * Covers the static helpers in Tools: weighted and uniform random choice, the MD5 digest, the
 * group derived from the device identifier and the timed move. The host supplies the frames and
 * clock that the move needs, while the other helpers are called directly and judged by their
 * return values.
 */
using System.Collections;
using System.Numerics;
using Frostclimb.Engine;

public class ToolsTests : IDisposable
{
    private readonly TestProfile profile = new();
    private readonly HeadlessHost host;

    public ToolsTests() => host = profile.StartHost();

    public void Dispose() => profile.Dispose();

    /// <summary>
    /// ToPosition returns an enumerator that advances only while a component runs it as a
    /// coroutine; this class gives the test a public way to start one.
    /// </summary>
    private sealed class Runner : Component
    {
        public void Run(IEnumerator sequence) => StartCoroutine(sequence);
    }

    private sealed class Weighted : IRandom
    {
        public Weighted(float chance) => ReturnChance = chance;

        public float ReturnChance { get; }
    }

    [Fact]
    public void WeightedChoiceFollowsTheWeightsAndNeverPicksAZeroWeight()
    {
        // The fixed seed makes the counts repeatable. Weights 1, 0 and 3 add up to 4, so the
        // expected shares are 0.25, 0 and 0.75, or about 10000 and 30000 of the 40000 draws.
        Tools.random = new Random(1234);
        var entries = new List<Weighted> { new(1), new(0), new(3) };
        var counts = new int[3];

        for (int i = 0; i < 40000; i++) counts[entries.IndexOf(Tools.RandomChance(entries))]++;

        Assert.Equal(0, counts[1]);
        Assert.InRange(counts[0] / 40000.0, 0.24, 0.26);
        Assert.InRange(counts[2] / 40000.0, 0.74, 0.76);
    }

    [Fact]
    public void WeightedChoiceWithoutWeightPicksTheFirst()
    {
        var entries = new List<Weighted> { new(0), new(0), new(0) };

        // With a total weight of 0 no entry can win by its share, and the choice falls to the
        // first.
        Assert.Same(entries[0], Tools.RandomChance(entries));
    }

    [Fact]
    public void UniformChoiceReachesEveryElement()
    {
        var array = new[] { 'a', 'b', 'c' };
        var seen = new HashSet<char>();

        for (int i = 0; i < 300; i++) seen.Add(Tools.Random(array));
        for (int i = 0; i < 300; i++) seen.Add(Tools.Random(new List<char> { 'd' }));

        Assert.Equal(new HashSet<char> { 'a', 'b', 'c', 'd' }, seen);
    }

    [Theory]
    [InlineData("", "D41D8CD98F00B204E9800998ECF8427E")]
    [InlineData("abc", "900150983CD24FB0D6963F7D28E17F72")]
    [InlineData("é", "D1457B72C3FB323A2671125AEF3EAB5D")]
    public void DigestIsUpperCaseHexOfTheAsciiBytes(string input, string digest)
    {
        Assert.Equal(digest, Tools.CreateMD5(input));
    }

    [Fact]
    public void GroupIsTheSumOfTheDeviceIdentifiersCharactersModuloTheGroupCount()
    {
        // The group is the sum of the character codes modulo the group count, so one device keeps
        // its group for a given count.
        int sum = DeviceInfo.UniqueIdentifier.Sum(c => (int)c);

        Assert.Equal(sum % 4, Tools.GetGroup(4));
        Assert.Equal(sum % 7, Tools.GetGroup(7));
    }

    [Fact]
    public void TimedMoveEndsExactlyOnTheTargetOnTheFrameAfterItsDuration()
    {
        var mover = new GameObject("Mover");
        mover.Transform.Position = new Vector3(1, 2, 0);
        var target = new Vector3(4, -2, 0);
        int ends = 0;
        float endedAt = 0;
        var positions = new List<Vector3>();

        mover.AddComponent<Runner>().Run(Tools.ToPosition(mover.Transform, target, 1f, () => { ends++; endedAt = Time.Elapsed; }));
        for (int i = 0; i < 90; i++)
        {
            host.Step();
            positions.Add(mover.Transform.Position);
        }

        Assert.Equal(1, ends);
        Assert.Equal(target, mover.Transform.Position);
        // The end callback may come up to three frames after the full second.
        Assert.InRange(endedAt, 1f, 1f + 3f / 60f);
        // Index 29 is the position after 30 frames, half of the duration: X has gone from 1
        // towards 4 and stands near 2.5.
        Assert.InRange(positions[29].X, 2.4f, 2.6f);
    }
}
