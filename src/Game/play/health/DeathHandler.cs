using Frostclimb.Engine;

/// <summary>Turns the health into the death flag, writing the flag only when it really changes.</summary>
public class DeathHandler
{
    public readonly HealthData? healthData;

    public DeathHandler() : this(Toolbox.Instance?.GetBind<HealthData>())
    {
    }

    public DeathHandler(HealthData? healthData)
    {
        this.healthData = healthData;
        if (healthData == null)
        {
            Debug.LogError("[DeathHandler] No HealthData bound before it");
            return;
        }
        healthData.Health.OnChange += OnHealthChange;
    }

    private void OnHealthChange(int health)
    {
        bool dead = health <= 0;
        if (dead != healthData!.IsDeath.Value) healthData.IsDeath.Value = dead;
    }
}
