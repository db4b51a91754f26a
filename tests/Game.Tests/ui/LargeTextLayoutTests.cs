/*
 * Renders the game's screens without a window and measures each visible label against its
 * rectangle. Look starts one scene with a fresh profile, a language and the largest text size,
 * steps it and calls Check, which adds a line to a shared list for each label that does not fit.
 * The main test runs this for the preview scenes, the menu and the game, and fails at the end with
 * the whole list. A second test changes the text size while a screen is open.
 */
using System.Numerics;
using Frostclimb.Engine;
using Frostclimb.Engine.Hosting.Raylib;
using Frostclimb.Engine.UI;

/// <summary>
/// At the largest text size every label of every screen and window, in every shipped language,
/// lays its text out inside its own rectangle, measured with the font the game draws with.
/// </summary>
public class LargeTextLayoutTests
{
    private const int LargestText = 150;
    // Layout rounding.
    private const float Slack = 0.5f;

    /// <summary>
    /// The font is loaded once, on first use, and shared by the hosts of all cases, because many
    /// scenes are started per language.
    /// </summary>
    private static readonly Lazy<FontMetrics> Metrics = new(() => FontMetricsLoader.LoadWithoutWindow(GameIdentity.Font));

    private static readonly string[] PreviewScenes = ["Hud", "GameOver", "GameOverFinal", "YesNo", "Ok", "Policy", "AdsPreloader", "Pause"];

    /// <summary>
    /// The cases come from the localization files on disk, so adding a language file adds a case.
    /// Sorting keeps their order stable.
    /// </summary>
    public static TheoryData<string> Languages()
    {
        var all = new TheoryData<string>();
        foreach (var file in Directory.GetFiles(Path.Combine(GamePhrases.RepoRoot, "src", "Game", "content", "localization"), "*.json").Order())
            all.Add(Path.GetFileNameWithoutExtension(file));
        return all;
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryLabelKeepsItsTextInsideItsRectangle(string language)
    {
        // Misfits are gathered and not asserted one by one, so a single run reports them for all
        // scenes of the language.
        var problems = new List<string>();
        foreach (var preview in PreviewScenes)
            Look(language, UiPreviewScenes.Prefix + preview, 150, problems, () => { });
        // The menu on a later launch: consent, the rating question and a skin notice, one after another.
        Look(language, SceneNames.MainMenu, 40, problems, () =>
        {
            SaveSystem.Set(SaveKeys.AnalyticGeneralRunCount, 100);
            AchievementHandler.SetValue(AchievementType.ReachLevel, 10);
        }, closeWindows: true);
        // The run with its first lesson.
        Look(language, SceneNames.Game, 600, problems, () => { });

        Assert.True(problems.Count == 0, string.Join('\n', problems));
    }

    [Fact]
    public void TheTextSizeSettingScalesEveryLabelAtOnce()
    {
        using var profile = new TestProfile();
        using var host = StartHost(profile, "en");
        host.Start(UiPreviewScenes.Prefix + "GameOverFinal", GameContent.StartupHooks.ToArray());
        host.Step(60);
        // The replay button's label has room to grow; a heading as large as its place does not.
        var screen = Toolbox.GetManager<WindowManager>()!.GetWindow<ScreenGameOver>()!;
        var replay = screen.replayBtn!.GetComponentInChildren<Label>()!;
        // Sizes before the change serve as the baseline for both comparisons.
        float authored = replay.FittedFontSize, heading = screen.Title!.FittedFontSize;

        PlayerSettings.TextSize = 125;
        host.Step();

        Assert.Equal(authored * 1.25f, replay.FittedFontSize, 0.01f);
        // The heading is fitted to its place, so it may stay as it was or grow, by at most the
        // same 1.25.
        Assert.InRange(screen.Title.FittedFontSize, heading, heading * 1.25f);
        Assert.True(screen.Title.TextExtent.X <= screen.Title.GameObject.GetComponent<RectTransform>()!.Frame.Size.X + Slack);
    }

    private static HeadlessHost StartHost(TestProfile profile, string language)
    {
        var host = new HeadlessHost(new HostOptions { DataFolder = profile.Folder, LogToFile = false, Language = language }, Metrics.Value);
        // Statics left by an earlier case are cleared before the game's content is registered.
        GameReset.ResetStatics();
        GameContent.Register();
        return host;
    }

    private static void Look(string language, string scene, int frames, List<string> problems, Action prepare, bool closeWindows = false)
    {
        using var profile = new TestProfile();
        using var host = StartHost(profile, language);
        PlayerSettings.TextSize = LargestText;
        // Runs once the host and its profile exist but before the scene starts, so saved values
        // set here are there when the scene reads them.
        prepare();
        host.Start(scene, [.. GameContent.StartupHooks, () => StaticInstaller.CreateManager<AnalyticManager>()]);
        host.Step(frames);
        Check(language, scene, problems);
        var windows = Toolbox.GetManager<WindowManager>();
        // Closes windows one after another, so that each one queued behind the last gets checked
        // too. At most five are closed, which keeps a window that returns from looping forever.
        for (int shown = 0; closeWindows && windows?.currentWindow is { } window && shown < 5; shown++)
        {
            window.Hide();
            // Gives the next window a few frames to open and lay itself out before it is measured.
            host.Step(3);
            Check(language, scene, problems);
        }
    }

    private static void Check(string language, string scene, List<string> problems)
    {
        var labels = new List<Label>();
        GameObject.FindObjectsByType(labels);
        foreach (var label in labels)
        {
            // Labels that are inactive or show just blank space have nothing to overflow.
            if (!label.IsActiveAndEnabled || label.VisibleText.Trim().Length == 0) continue;
            var box = label.GameObject.GetComponent<RectTransform>()!.Frame.Size;
            var text = label.TextExtent;
            // Both width and height must fit, with the slack included: a text 100.4 wide passes in
            // a box of 100, one of 100.6 does not.
            if (text.X <= box.X + Slack && text.Y <= box.Y + Slack) continue;
            problems.Add($"{language} {scene} {PathOf(label.GameObject)}: \"{label.VisibleText}\" takes {Show(text)} in {Show(box)}");
        }
    }

    private static string Show(Vector2 size) => $"{size.X:F0} x {size.Y:F0}";

    /// <summary>
    /// Walks up to the root and joins the names with slashes, so labels with the same name can be
    /// told apart in the report.
    /// </summary>
    private static string PathOf(GameObject obj) => obj.Transform.Parent is { } parent ? PathOf(parent.GameObject) + "/" + obj.Name : obj.Name;
}
