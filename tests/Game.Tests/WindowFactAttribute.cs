using System.ComponentModel;
using Xunit.Abstractions;
using Xunit.Sdk;

/// <summary>
/// A test that opens a real window. Without a display or Xvfb it is skipped with the reason,
/// unless FROSTCLIMB_REQUIRE_WINDOW_TESTS is set (as CI does), where it runs and fails. Every
/// window test carries the category Window (so <c>--filter Category!=Window</c> leaves them out)
/// and runs alongside other tests (see <see cref="GameTestFramework"/>); where it also uses the
/// game's code inside the test process, it does so between <see cref="InProcess.TakeNow"/> and
/// <see cref="InProcess.Release"/>.
/// </summary>
[XunitTestCaseDiscoverer("WindowFactDiscoverer", "Frostclimb.Game.Tests")]
internal sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        bool required = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("FROSTCLIMB_REQUIRE_WINDOW_TESTS"));
        if (!required && !GameProcess.CanShowWindow)
            Skip = "window test: no display (DISPLAY) and no Xvfb on PATH";
    }
}

public sealed class WindowFactDiscoverer(IMessageSink diagnostics) : FactDiscoverer(diagnostics)
{
    protected override IXunitTestCase CreateTestCase(ITestFrameworkDiscoveryOptions discoveryOptions, ITestMethod testMethod, IAttributeInfo factAttribute) =>
        new WindowTestCase(DiagnosticMessageSink, discoveryOptions.MethodDisplayOrDefault(), discoveryOptions.MethodDisplayOptionsOrDefault(), testMethod);
}

/// <summary>A test of <see cref="WindowFactAttribute"/>: a plain fact with the category Window.</summary>
public sealed class WindowTestCase : XunitTestCase
{
    public const string Category = "Window";

    [EditorBrowsable(EditorBrowsableState.Never)]
    [Obsolete("Called by the de-serializer only")]
    public WindowTestCase() { }

    public WindowTestCase(IMessageSink diagnostics, TestMethodDisplay display, TestMethodDisplayOptions displayOptions, ITestMethod testMethod)
        : base(diagnostics, display, displayOptions, testMethod) { }

    protected override void Initialize()
    {
        base.Initialize();
        if (!Traits.TryGetValue("Category", out var categories)) Traits["Category"] = categories = new List<string>();
        categories.Add(Category);
    }
}
