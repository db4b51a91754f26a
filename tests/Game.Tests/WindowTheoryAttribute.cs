/// <summary>A table of window tests, skipped or required as <see cref="WindowFactAttribute"/> says.</summary>
internal sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        bool required = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("FROSTCLIMB_REQUIRE_WINDOW_TESTS"));
        if (!required && !GameProcess.CanShowWindow)
            Skip = "window test: no display (DISPLAY) and no xvfb-run on PATH";
    }
}
