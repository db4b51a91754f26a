/// <summary>The analytics-collection service, as the game uses it.</summary>
public interface IFirebase
{
    /// <summary>Checks (and where it can, repairs) what the service needs; answers on a thread of its own.</summary>
    Task<DependencyStatus> CheckAndFixDependenciesAsync();

    void SetAnalyticsCollectionEnabled(bool enabled);
}
