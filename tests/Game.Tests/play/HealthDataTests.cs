/*
 * Pins down which writes HealthData refuses, when its listeners run and which cause of damage
 * stays recorded. Its observable values call a new listener at once with the current value, so the
 * expected lists and counts begin with that call.
 */
using Frostclimb.Engine;

public class HealthDataTests : IDisposable
{
    // The causing objects need a scene to stand in.
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void LineListenersReadTheCauseOfTheChangeWhileTheyAreNotified()
    {
        var health = new HealthData();
        var seen = new List<(int, DeathReason, bool)>();
        health.DeathLinePosition.OnChange += v => seen.Add((v, health.lastDamageType, health.damageSender != null));

        health.ChageDeathPosition(+1, new GameObject("Crystal").Transform);

        // The first entry comes from subscribing. The second already shows LASER and a sender, so
        // both are written before the line position notifies.
        Assert.Equal([(0, (DeathReason)0, false), (1, DeathReason.LASER, true)], seen);
    }

    [Fact]
    public void SinkingBelowZeroIsRefusedYetRecordsTheCause()
    {
        var health = new HealthData();
        health.SetDeath(DeathReason.FALL);
        health.damageSender = new GameObject("Crystal").Transform;
        int notified = 0;
        health.DeathLinePosition.OnChange += _ => notified++;

        health.ChageDeathPosition(-1, null);

        Assert.Equal(0, health.DeathLinePosition.Value);
        // The one call is the subscription's; the refused step from 0 to -1 raises none.
        Assert.Equal(1, notified);
        Assert.Equal(DeathReason.LASER, health.lastDamageType);
        Assert.Null(health.damageSender);
    }

    [Fact]
    public void DeathFlagChangesOnlyOnRealTransitions()
    {
        var health = new HealthData();
        new DeathHandler(health);
        var healthSeen = new List<int>();
        var deathSeen = new List<bool>();
        health.Health.OnChange += healthSeen.Add;
        health.IsDeath.OnChange += deathSeen.Add;

        health.SetDeath(DeathReason.LASER);
        health.SetDeath(DeathReason.FALL);
        health.Health.Value = health.MaxHealth.Value;

        // The second SetDeath writes 0 again and Health reports it, while IsDeath is already true
        // and stays silent.
        Assert.Equal([int.MaxValue, 0, 0, int.MaxValue], healthSeen);
        Assert.Equal([false, true, false], deathSeen);
        Assert.Equal(DeathReason.FALL, health.lastDamageType);
    }

    [Fact]
    public void HealthAboveTheMaximumIsRefused()
    {
        var health = new HealthData();
        health.MaxHealth.Value = 3;
        health.Health.Value = 2;

        // Removing -5 would lift health from 2 to 7, above the maximum of 3, so only the cause
        // changes.
        health.RemoveHealth(-5, DeathReason.HP_OVER);

        Assert.Equal(2, health.Health.Value);
        Assert.Equal(DeathReason.HP_OVER, health.lastDamageType);
    }
}
