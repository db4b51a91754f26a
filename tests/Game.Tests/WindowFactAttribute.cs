/// <summary>
/// A test that opens a real window. Without a display or xvfb-run it is skipped with the reason,
/// unless FROSTCLIMB_REQUIRE_WINDOW_TESTS is set (as CI does), where it runs and fails.
/// </summary>
internal sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        bool required = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("FROSTCLIMB_REQUIRE_WINDOW_TESTS"));
        if (!required && !GameProcess.CanShowWindow)
            Skip = "window test: no display (DISPLAY) and no xvfb-run on PATH";
    }
}
