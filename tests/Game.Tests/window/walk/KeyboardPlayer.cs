using System.Diagnostics;
using Xunit.Abstractions;

/// <summary>
/// A player at the real keyboard of a running game's window (xdotool). Like a player, it looks
/// before it presses: <see cref="Until"/> waits for a screen to come, read from what the game
/// writes as it runs, so a slow load on a busy machine cannot send a key to the screen before.
/// </summary>
internal sealed class KeyboardPlayer(XTool x, string window, Process game, ITestOutputHelper output)
{
    private readonly Stopwatch clock = Stopwatch.StartNew();

    public double Seconds => clock.Elapsed.TotalSeconds;

    /// <summary>Presses and holds the key for a while (a press and release within one frame is a <see cref="Tap"/>), then waits.</summary>
    public void Press(string key, double then = 0.4)
    {
        x.Run("windowfocus", "--sync", window);
        x.Run("keydown", "--window", window, key);
        Wait(0.12);
        x.Run("keyup", "--window", window, key);
        output.WriteLine($"{Seconds:F1} s: {key}");
        Wait(then);
    }

    /// <summary>Presses and lets go at once, in one go, so both reach the game between the same two frames.</summary>
    public void Tap(string key, double then = 0.4)
    {
        x.Run("windowfocus", "--sync", window);
        x.Run("keydown", "--delay", "0", "--window", window, key, "keyup", "--delay", "0", "--window", window, key);
        output.WriteLine($"{Seconds:F1} s: {key} (tapped)");
        Wait(then);
    }

    /// <summary>Waits until <paramref name="happened"/> (up to a minute), then <paramref name="settle"/> seconds more for the screen to come in.</summary>
    public void Until(Func<bool> happened, string what, double settle)
    {
        var waited = Stopwatch.StartNew();
        while (!happened())
        {
            if (game.HasExited || waited.Elapsed > TimeSpan.FromSeconds(60))
                throw new Xunit.Sdk.XunitException($"{what}: not seen {Seconds:F1} s after the window opened");
            Thread.Sleep(50);
        }
        output.WriteLine($"{Seconds:F1} s: {what}");
        Wait(settle);
    }

    public static void Wait(double seconds) => Thread.Sleep(TimeSpan.FromSeconds(seconds));
}
