using Frostclimb.Engine;

/// <summary>Base of every manager: its one-time set-up runs at most once, however many containers register it.</summary>
public abstract class AbstractManager : Component
{
    public bool IsInit;

    public void Init()
    {
        if (IsInit) return;
        IsInit = true;
        OnInit();
    }

    protected abstract void OnInit();
}
