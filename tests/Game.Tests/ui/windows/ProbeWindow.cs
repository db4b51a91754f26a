using Frostclimb.Engine;

/// <summary>A window that writes down every call it gets, in order, into a shared list.</summary>
public class ProbeWindow : AbstractWindow
{
    public List<string> calls = new();

    public override void Init() => calls.Add(Name + " Init");

    public override void Show()
    {
        calls.Add(Name + " Show");
        base.Show();
    }

    public override void SetParams(ParamsSignal siganl) => calls.Add(Name + " SetParams " + siganl.GetParam<string>("Text"));

    protected override void Awake() => calls.Add(Name + " Awake");

    protected override void Start() => calls.Add(Name + " Start");
}
