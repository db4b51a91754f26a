/// <summary>
/// The outside services the game talks to, for the profile's data folder: the local stand-ins
/// unless a test puts others in their place before the managers start. They share one events
/// file, written out when the services are let go (a reset) or the process ends.
/// </summary>
public sealed class PlatformServices : BaseSingltone<PlatformServices>
{
    public PlatformServices()
    {
        string? dataFolder = Prefs.FilePath == null ? null : Path.GetDirectoryName(Prefs.FilePath);
        Settings = ServiceSettings.Load();
        Events = new EventLog(dataFolder == null ? null : Path.Combine(dataFolder, EventLog.RelativePath));

        var metrica = new LocalAppMetrica(Events);
        // What the analytics service's own start-up component does.
        metrica.Activate(new AppMetricaConfig(Settings.AppMetricaApiKey));
        AppMetrica = metrica;
        Facebook = new LocalFacebook(Events);
        Firebase = new LocalFirebase(Events, Settings.FirebaseCheckResult, TimeSpan.FromSeconds(Math.Max(0f, Settings.FirebaseCheckSeconds)));
        OneSignal = new LocalOneSignal(dataFolder);
        SingltoneResets.Add(Release);
    }

    public ServiceSettings Settings { get; }

    public EventLog Events { get; }

    public IAppMetrica AppMetrica { get; set; }

    public IFacebookSdk Facebook { get; set; }

    public IFirebase Firebase { get; set; }

    public IOneSignal OneSignal { get; set; }

    private void Release()
    {
        (OneSignal as IDisposable)?.Dispose();
        Events.Dispose();
    }
}
