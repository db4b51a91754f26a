/// <summary>
/// Drives a score up one point at a time and checks which values reach the stored record: with a
/// record of 10 and a final score of 12, only 11 and 12 are written.
/// </summary>
public class RecordHandlerTests : IDisposable
{
    private readonly TestProfile profile = new();

    public void Dispose() => profile.Dispose();

    [Theory]
    [InlineData(10, 12, new[] { 11, 12 }, 12)]
    [InlineData(10, 5, new int[0], 10)]
    [InlineData(0, 2, new[] { 1, 2 }, 2)]
    public void RecordFollowsTheScoreUpwardPointByPoint(int record, int finalScore, int[] recordWrites, int expected)
    {
        RecordVariable.Instance.Value = record;
        var writes = new List<int>();
        RecordVariable.Instance.React.OnChange += writes.Add;
        // Drops anything reported by the subscription itself, so only later writes are compared.
        writes.Clear();
        var score = new ScoreData();
        new RecordHandler(score);

        for (int s = 1; s <= finalScore; s++) score.Score.Value = s;

        Assert.Equal(recordWrites, writes);
        Assert.Equal(expected, RecordVariable.Instance.Value);
    }
}
