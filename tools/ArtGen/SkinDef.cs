using SkiaSharp;

namespace Frostclimb.ArtGen;

/// <summary>One ball skin: its id, its main colour, the gradient of its body and the painters of its features.</summary>
/// <param name="Color">The main colour the game may use for tints and effects.</param>
/// <param name="Surface">Patterns and face, painted clipped to the body before shading.</param>
/// <param name="Back">Parts behind the body (ears, the back of a ring).</param>
/// <param name="Front">Parts in front of the body that stick out of it.</param>
/// <param name="Shape">The body outline when it is not a plain disc.</param>
sealed record SkinDef(
    string Id,
    SKColor Color,
    SKColor Light,
    SKColor Body,
    SKColor Dark,
    Ball Ball,
    Action<SKCanvas, Ball> Surface,
    Action<SKCanvas, Ball>? Back = null,
    Action<SKCanvas, Ball>? Front = null,
    Func<Ball, SKPath>? Shape = null);
