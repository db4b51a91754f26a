using Frostclimb.Engine;

/// <summary>A widget shown by the <see cref="WidgetManager"/>: its object, and how it takes its parameters.</summary>
public interface IWidget
{
    GameObject GameObject { get; }

    void SetParam(ParamsSignal paramsModal);
}
