/// <summary>
/// Checks the handle that carries each change of the soft coin balance, up or down, over to the
/// running total.
/// </summary>
public class SoftCoinsAllHandleTests : IDisposable
{
    private readonly TestProfile profile = new();

    public void Dispose() => profile.Dispose();

    [Fact]
    public void CreatingTheHandleAddsNothing()
    {
        SoftCoinsVariable.Instance.Value = 100;
        SoftCoinsAllVariable.Instance.Value = 250;

        // The existing balance of 100 must not count as a change, or the total would become 350.
        _ = new SoftCoinsAllHandle();

        Assert.Equal(250, SoftCoinsAllVariable.Instance.Value);
    }

    /// <summary>
    /// The difference is added to 250: 70 - 100 gives 220, 135 - 100 gives 285, 0 - 100 gives 150.
    /// </summary>
    [Theory]
    [InlineData(100, 70, 220)]
    [InlineData(100, 135, 285)]
    [InlineData(100, 0, 150)]
    public void TotalFollowsEveryChangeOfTheBalance(int balance, int newBalance, int expectedTotal)
    {
        SoftCoinsVariable.Instance.Value = balance;
        SoftCoinsAllVariable.Instance.Value = 250;
        _ = new SoftCoinsAllHandle();

        SoftCoinsVariable.Instance.Value = newBalance;

        Assert.Equal(expectedTotal, SoftCoinsAllVariable.Instance.Value);
    }

    [Fact]
    public void TotalNeverGoesBelowZero()
    {
        SoftCoinsVariable.Instance.Value = 100;
        SoftCoinsAllVariable.Instance.Value = 10;
        _ = new SoftCoinsAllHandle();

        // 10 - 100 would be -90, which is stored as 0.
        SoftCoinsVariable.Instance.Value = 0;

        Assert.Equal(0, SoftCoinsAllVariable.Instance.Value);
    }
}
