namespace Frostclimb.Engine.UI.Demo;

/// <summary>One card of the demo carousel.</summary>
public sealed record DemoCardItem(string Name, Color Color);
