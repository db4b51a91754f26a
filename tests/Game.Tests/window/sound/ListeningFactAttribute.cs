/// <summary>
/// A window test that records what the game plays through a sound server. Skipped with the reason
/// where no display or no sound server exists, unless FROSTCLIMB_REQUIRE_WINDOW_TESTS is set (as CI does).
/// </summary>
internal sealed class ListeningFactAttribute : FactAttribute
{
    public ListeningFactAttribute()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("FROSTCLIMB_REQUIRE_WINDOW_TESTS"))) return;
        if (!GameProcess.CanShowWindow) Skip = "listening test: no display (DISPLAY) and no xvfb-run on PATH";
        else if (SoundServer.Missing != null) Skip = $"listening test: {SoundServer.Missing}";
    }
}
