/// <summary>A preloader window that counts how often it was opened and hidden, and can fail to open.</summary>
public sealed class RecordingPreloader : IAdsPreloaderWindow
{
    public bool FailsToOpen;
    public int Opened;
    public int Hidden;

    public void Open()
    {
        if (FailsToOpen) throw new InvalidOperationException("no such window");
        Opened++;
    }

    public void HideIfOnDisplay() => Hidden++;
}
