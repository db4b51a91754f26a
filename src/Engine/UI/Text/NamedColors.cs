/*
 * Turns a colour tag's value into a Color: hex is parsed directly, while a name is looked up
 * ignoring case and its stored hex string parsed the same way.
 */
namespace Frostclimb.Engine.UI;

/// <summary>The colour names rich text accepts in <c>&lt;color=name&gt;</c>.</summary>
internal static class NamedColors
{
    private static readonly Dictionary<string, string> hexByName = new(StringComparer.OrdinalIgnoreCase)
    {
        ["aqua"] = "#00FFFF", ["black"] = "#000000", ["blue"] = "#0000FF", ["brown"] = "#A52A2A",
        ["cyan"] = "#00FFFF", ["darkblue"] = "#0000A0", ["fuchsia"] = "#FF00FF", ["green"] = "#008000",
        ["grey"] = "#808080", ["gray"] = "#808080", ["lightblue"] = "#ADD8E6", ["lime"] = "#00FF00",
        ["magenta"] = "#FF00FF", ["maroon"] = "#800000", ["navy"] = "#000080", ["olive"] = "#808000",
        ["orange"] = "#FFA500", ["purple"] = "#800080", ["red"] = "#FF0000", ["silver"] = "#C0C0C0",
        ["teal"] = "#008080", ["white"] = "#FFFFFF", ["yellow"] = "#FFFF00",
    };

    /// <summary>
    /// Lets a name be looked up straight from a slice of the text, without allocating a string.
    /// Static fields initialise in textual order, so this must stay below hexByName.
    /// </summary>
    private static readonly Dictionary<string, string>.AlternateLookup<ReadOnlySpan<char>> byName = hexByName.GetAlternateLookup<ReadOnlySpan<char>>();

    /// <summary>A name from the table or "#RRGGBB" / "#RRGGBBAA".</summary>
    internal static bool TryParse(ReadOnlySpan<char> value, out Color color)
    {
        if (value.StartsWith('#')) return Color.TryParseHex(value, out color);
        // An unknown name gives false with white in the out parameter.
        color = Color.White;
        return byName.TryGetValue(value, out var hex) && Color.TryParseHex(hex, out color);
    }
}
