using Frostclimb.Engine;

/// <summary>One request to open a window or screen: its template and the parameters to hand it.</summary>
public class WindowQueue
{
    public Template prafab;
    public ParamsSignal paramsModal;

    public WindowQueue(Template prafab, ParamsSignal paramsModal)
    {
        this.prafab = prafab;
        this.paramsModal = paramsModal;
    }
}
