namespace Frostclimb.Engine.UI.Demo;

/// <summary>Shared by the demo's cards: what a press on a card does.</summary>
public sealed class DemoCarouselContext
{
    public Action<int> OnPressedCell { get; set; } = _ => { };
}
