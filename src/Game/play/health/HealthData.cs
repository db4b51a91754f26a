using Frostclimb.Engine;

/// <summary>The piece's health, the death flag, the cause of the last damage and the position of the laser line.</summary>
public class HealthData
{
    public readonly ReactProperty<int> MaxHealth;
    public readonly ReactProperty<int> Health;
    public readonly ReactProperty<int> DeathLinePosition;
    public readonly ReactProperty<bool> IsDeath;
    public DeathReason lastDamageType;
    /// <summary>The object that caused the last change of the line, if any.</summary>
    public Transform? damageSender;

    public HealthData()
    {
        MaxHealth = new ReactProperty<int> { Value = int.MaxValue };
        // The start value goes in before the rule, which would otherwise judge it against nothing.
        Health = new ReactProperty<int> { Value = MaxHealth.Value };
        Health.Where(value => value <= MaxHealth.Value);
        DeathLinePosition = new ReactProperty<int>().Where(value => value >= 0);
        IsDeath = new ReactProperty<bool>();
    }

    public void RemoveHealth(int health, DeathReason reason)
    {
        lastDamageType = reason;
        Health.Value = Health.Value - health;
    }

    public void SetDeath(DeathReason reason)
    {
        lastDamageType = reason;
        Health.Value = 0;
    }

    /// <summary>Moves the laser line by whole steps; the cause is recorded first, since the line's listeners read it.</summary>
    public void ChageDeathPosition(int diff, Transform? damageSender)
    {
        lastDamageType = DeathReason.LASER;
        this.damageSender = damageSender;
        DeathLinePosition.Value = DeathLinePosition.Value + diff;
    }
}
