using System.Numerics;
using System.Text;
using Frostclimb.Engine;
using Frostclimb.Engine.UI;

/// <summary>
/// A scene loaded again builds on what the loads before it left: kept cells, text buffers, clips
/// and lists. A player restarting runs and going back to the menu for half an hour must not find
/// the memory growing with every load.
/// </summary>
public class SceneReloadTests
{
    [Theory]
    // A little above what a load with two seconds of play allocates now (about 22 and 29 KB), and
    // below what it does when the HUD, the labels' text buffers, the carousel or the settings panel
    // are made anew.
    [InlineData(SceneNames.Game, 25 * 1024)]
    [InlineData(SceneNames.MainMenu, 34 * 1024)]
    public void LoadingASceneAgainAllocatesLittle(string scene, long bound)
    {
        using var profile = new TestProfile();
        using var host = new HeadlessHost(new HostOptions { DataFolder = profile.Folder, LogToFile = false, Seed = 5 });
        GameContent.Register(splashSeconds: 0);
        host.Start(scene, [.. GameContent.StartupHooks]);
        void Load()
        {
            SceneManager.LoadScene(scene);
            host.Step(120);
        }
        // The first loads fill the pools and caches that later ones reuse.
        Load();
        Load();

        long allocated = Allocations.Least(Load);

        Assert.True(allocated < bound, $"loading {scene} again allocated {allocated >> 10} KB");
    }

    [Theory]
    // Ended while the effects play (the combo's text still growing) and after they are over.
    [InlineData(6)]
    [InlineData(120)]
    public void AGameSceneLoadedAfterAPlayedRunShowsItsInterfaceAsTheFirstDid(int framesPlayed)
    {
        using var profile = new TestProfile();
        using var host = new HeadlessHost(new HostOptions { DataFolder = profile.Folder, LogToFile = false, Seed = 5 });
        GameContent.Register(splashSeconds: 0);
        host.Start(SceneNames.MainMenu, [.. GameContent.StartupHooks]);
        host.LoadScene(SceneNames.Game);
        string first = DescribeInterface();

        // A run that scored, climbed into the second level and showed a combo and "Level Up!".
        host.Step(2);
        var score = Toolbox.Instance!.GetBind<ScoreData>()!;
        var level = Toolbox.Instance.GetBind<LevelData>()!;
        level.CurrentLevel.Value = new LevelSettings { NumLevel = 1, Distance = 40 };
        level.CurrentPlayerDistance.Value = 25;
        score.Score.Value = 4321;
        score.Combo.Value = 7;
        host.Step(framesPlayed);
        Assert.NotEqual(first, DescribeInterface());

        host.LoadScene(SceneNames.Game);

        Assert.Equal(first, DescribeInterface());
        // And it follows the new run only.
        host.Step(2);
        Toolbox.Instance!.GetBind<ScoreData>()!.Score.Value = 12;
        score.Score.Value = 99;
        Assert.Equal("12", GameObject.FindFirstObjectByType<HudFace>()!.scoreValue.Text);
    }

    [Fact]
    public void TheFieldsPartsStartEachRunAsTheFirstDid()
    {
        using var profile = new TestProfile();
        using var host = new HeadlessHost(new HostOptions { DataFolder = profile.Folder, LogToFile = false, Seed = 5 });
        GameContent.Register(splashSeconds: 0);
        host.Start(SceneNames.MainMenu, [.. GameContent.StartupHooks]);
        Vector3? fieldStart = null, handStart = null;
        string? firstWorld = null;
        var pieces = new List<PlayerController>();
        for (int run = 0; run < 3; run++)
        {
            host.LoadScene(SceneNames.Game);
            var line = GameObject.Find("DeathLine")!.Transform;
            Assert.Equal(GameSceneEffects.DeathLineStart, line.Position.Y);
            // The field holds this run's piece alone, where the first run's stood, and none of the last run's cells.
            var field = GameObject.Find("Map")!;
            fieldStart ??= field.Transform.Position;
            Assert.Equal(fieldStart, field.Transform.Position);
            Assert.Equal(1, field.Transform.ChildCount);
            pieces.Clear();
            field.GetComponentsInChildren(pieces, includeInactive: true);
            Assert.Single(pieces);
            // The swipe hint waits, put away, where its swipe begins.
            var hand = GameObject.FindFirstObjectByType<TutorialManager>()!.handObjct!;
            handStart ??= hand.Transform.Position;
            Assert.Equal(handStart, hand.Transform.Position);
            Assert.False(hand.ActiveSelf);
            // So do the ball (its animations at their first state and speed), its combo flash (off) and the background (the first level's picture, unfaded).
            var world = new StringBuilder();
            Describe(pieces[0].GameObject, "", world);
            Describe(pieces[0].splashScreen!, "", world);
            Describe(GameObject.Find("Background")!, "", world);
            firstWorld ??= world.ToString();
            Assert.Equal(firstWorld, world.ToString());
            host.Step(2);
            // The line moves once, the hint shows, the ball moves and the laser freezes it.
            var health = Toolbox.Instance!.GetBind<HealthData>()!;
            health.ChageDeathPosition(1, null);
            host.Step(60);
            Assert.Equal(GameSceneEffects.DeathLineStart + GameSceneEffects.DeathLineStep, line.Position.Y, 3);
            host.Step(120);
            Assert.True(hand.ActiveSelf);
            pieces[0].OnDeltaControl(0, 1);
            host.Step(20);
            health.SetDeath(DeathReason.LASER);
            host.Step(30);
            // The run ends half-way through the line's second move, the hint's swipe and the fade to the next level's picture.
            Toolbox.Instance.GetBind<LevelData>()!.CurrentLevel.Value = Toolbox.Instance.GetSriptableObject<LevelAssets>()!.GetLevel(1);
            health.ChageDeathPosition(1, null);
            host.Step(10);
        }
    }

    // Every object of the scene's interface (the HUD, the windows, the curtain) with what it shows:
    // place, size, pictures, texts and colours.
    private static string DescribeInterface()
    {
        var text = new StringBuilder();
        foreach (var root in SceneManager.ActiveScene.RootObjects)
            if (root.GetComponent<Canvas>() != null) Describe(root, "", text);
        return text.ToString();
    }

    private static void Describe(GameObject obj, string path, StringBuilder text)
    {
        path += "/" + obj.Name;
        var t = obj.Transform;
        text.AppendLine($"{path} active={obj.ActiveSelf} at={t.LocalPosition} scale={t.LocalScale} turn={t.LocalRotation}");
        foreach (var c in obj.Components)
        {
            text.Append("  ").Append(c.GetType().Name).Append(" enabled=").Append(c.Enabled);
            switch (c)
            {
                case RectTransform r:
                    text.Append($" anchors={r.AnchorMin}-{r.AnchorMax} pivot={r.Pivot} pos={r.AnchoredPosition} size={r.SizeDelta}");
                    break;
                case Image i:
                    text.Append($" sprite={i.Sprite?.Name} colour={i.Color} fill={i.FillAmount}");
                    break;
                case Label l:
                    text.Append($" text={l.Text} colour={l.Color} size={l.FontSize}");
                    break;
                case CanvasGroup g:
                    text.Append($" alpha={g.Alpha}");
                    break;
                case SpriteRenderer r:
                    text.Append($" sprite={r.Sprite?.Name} colour={r.Color} size={r.Size}");
                    break;
                case Animator a:
                    text.Append($" state={a.CurrentState} at={a.NormalizedTime} speed={a.Speed}");
                    break;
            }
            text.AppendLine();
        }
        for (int i = 0; i < t.ChildCount; i++) Describe(t.GetChild(i).GameObject, path, text);
    }
}
