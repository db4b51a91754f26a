namespace Frostclimb.Engine.UI;

/// <summary>A <c>&lt;link="id"&gt;</c> of a rich text: its id and the text it shows.</summary>
public sealed class TextLink
{
    internal TextLink(string id) => Id = id;

    public string Id { get; }

    /// <summary>The visible text between the link's tags (all its lines, when it wraps).</summary>
    public string Text { get; internal set; } = "";

    public override string ToString() => $"{Id}: {Text}";
}
