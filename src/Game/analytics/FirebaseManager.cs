/// <summary>Checks that the analytics-collection service can run here, then switches its collection on.</summary>
public class FirebaseManager : AbstractManager
{
    private readonly IFirebase firebase = PlatformServices.Instance.Firebase;

    /// <summary>The check's answer, once it has come (written on the service's thread).</summary>
    public volatile DependencyStatus dependencyStatus = DependencyStatus.UnavailableOther;

    protected override void OnInit()
    {
    }

    protected override void Start() =>
        firebase.CheckAndFixDependenciesAsync().ContinueWith(OnChecked, TaskScheduler.Default);

    private void OnChecked(Task<DependencyStatus> check)
    {
        // A check that failed outright says as much as one that answered "unavailable".
        dependencyStatus = check.IsCompletedSuccessfully ? check.Result : DependencyStatus.UnavailableOther;
        if (dependencyStatus == DependencyStatus.Available) firebase.SetAnalyticsCollectionEnabled(true);
        else Debug.LogError("Error Init FireBase");
    }
}
