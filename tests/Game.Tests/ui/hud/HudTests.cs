/*
 * Checks that the in-game display follows the run's values: hearts, level bar, combo banner, score
 * and coins. RunScene supplies a running game scene, and the constructor steps one frame before a
 * test begins. Tests write to the observable values and read the display components found in the
 * scene. Several read the labels without stepping a frame, so those must change at the moment the
 * value is set.
 */
using System.Numerics;
using Frostclimb.Engine;

public class HudTests : IDisposable
{
    private readonly RunScene scene = new();

    public HudTests() => scene.Host.Step();

    public void Dispose() => scene.Dispose();

    private static T Find<T>() where T : class => GameObject.FindFirstObjectByType<T>()!;

    [Theory]
    [InlineData(3, 2, 3, 2)]
    [InlineData(5, 0, 5, 0)]
    [InlineData(int.MaxValue, int.MaxValue, 5, 5)]
    [InlineData(int.MaxValue, 1, 5, 1)]
    [InlineData(10, 6, 5, 3)]
    public void HeartsShowHealthWithAtMostFiveHearts(int max, int health, int hearts, int full)
    {
        // Up to five hearts, one heart stands for one point. Above that health is scaled: 6 of 10
        // fills 3 of 5, and 1 of int.MaxValue still fills one heart, so a living player never sees
        // an empty bar.
        var bar = Find<HealthUIHandler>();

        scene.Health.MaxHealth.Value = max;
        scene.Health.Health.Value = health;
        scene.Host.Step();

        Assert.Equal(hearts, bar.elements.Count);
        Assert.Equal(hearts, bar.root!.Transform.ChildCount);
        Assert.Equal(full, bar.elements.Count(h => h.fullElement!.ActiveSelf));
        Assert.True(bar.elements.Take(full).All(h => h.fullElement!.ActiveSelf), "full hearts come first");
    }

    [Fact]
    public void ARisingMaximumRebuildsTheHeartsFilledByTheHealthThereIs()
    {
        var bar = Find<HealthUIHandler>();
        scene.Health.MaxHealth.Value = 3;
        scene.Health.Health.Value = 2;
        // Copied into a new list because the bar's own list changes when the hearts are rebuilt.
        var before = bar.elements.ToList();

        scene.Health.MaxHealth.Value = 5;
        scene.Host.Step();

        Assert.Equal(5, bar.elements.Count);
        Assert.Equal(2, bar.elements.Count(h => h.fullElement!.ActiveSelf));
        // Gone from the bar: kept for later runs, not shown.
        Assert.All(before, h => Assert.False(h.GameObject.ActiveInHierarchy));
    }

    [Theory]
    [InlineData(0, 0, "1", "2")]
    [InlineData(5, 2, "8", "9")]
    public void LevelBarNumbersTheLevelAndItsLapsAndFillsWithTheDistance(int level, int cycles, string current, string next)
    {
        var bar = Find<LevelBarProgress>();
        // The number shown is the level index plus the laps plus one: index 5 after 2 laps reads 5
        // + 2 + 1 = 8, and the next is 9.
        var settings = scene.Levels.GetLevel(level)!;

        // The laps are set first, so they are in place when the change of level updates the
        // numbers.
        scene.Level.countRepeatedCycles = cycles;
        scene.Level.CurrentLevel.Value = settings;
        scene.Level.CurrentPlayerDistance.Value = settings.Distance / 4;

        Assert.Equal(current, bar.currentLevelInt!.Text);
        Assert.Equal(next, bar.nextLevelInt!.Text);
        // The expected share repeats the division used for the distance above, so any rounding in
        // the quarter is the same on both sides.
        Assert.Equal((float)(settings.Distance / 4) / settings.Distance, bar.progressBar!.FillAmount, 4);
    }

    [Theory]
    [InlineData(3, null)]
    [InlineData(4, 0.8f)]
    [InlineData(6, 1.0f)]
    [InlineData(10, 1.4f)]
    public void ComboBannerPlaysFromFourGrowingWithTheCombo(int combo, float? scale)
    {
        var banner = Find<ComboElement>();
        var animator = banner.GetComponent<Animator>()!;

        scene.Score.Combo.Value = combo;

        // Below four the banner must stay hidden and keep its normal scale. From four on the scale
        // is 0.4 plus 0.1 per combo step: 4 gives 0.8 and 10 gives 1.4.
        if (scale == null)
        {
            Assert.Equal(HudEffects.Hidden, animator.CurrentState);
            Assert.Equal(Vector3.One, banner.Transform.LocalScale);
            return;
        }
        Assert.Equal(ComboHandler.ComboTrigger, animator.CurrentState);
        Assert.Equal(scale.Value, banner.Transform.LocalScale.X, 4);
        Assert.Equal($"<size=90>x{combo}</size> Combo!", banner.ComboText!.Text);
    }

    [Fact]
    public void ScoreAndCoinsFollowTheirValues()
    {
        scene.Score.Score.Value = 12;
        SoftCoinsVariable.Instance.Value = 40;

        Assert.Equal("12", Find<ScorePresenter>().scoreText!.Text);
        Assert.Equal("40", Find<SoftCoinsUIHandler>().valueText!.Text);
    }

    [Fact]
    public void CrystalsCollectedDuringPlayChangeTheLabelsWithoutAllocating()
    {
        int points = 0;
        int coins = SoftCoinsVariable.Instance.Value;
        // Each crystal changes all three values, as play does. The counters live outside the
        // function and keep rising if it is run more than once.
        void Collect(int crystals)
        {
            for (int i = 0; i < crystals; i++)
            {
                scene.Score.Score.Value = ++points;
                SoftCoinsVariable.Instance.Value = ++coins;
                // Through every combo the banner shows, up to the burst.
                scene.Score.Combo.Value = points % PlayerController.HITS_FOR_COMBO + 1;
            }
        }
        // Finishes any pending display work first, so it is not counted as an allocation of the
        // measured code.
        scene.Host.Step();

        // Whole rounds of eight, so the banner last showed the eighth crystal.
        Assert.Equal(0, Allocations.Least(() => Collect(37 * PlayerController.HITS_FOR_COMBO)));
        Assert.Equal(points.ToString(), Find<ScorePresenter>().scoreText!.Text);
        Assert.Equal(coins.ToString(), Find<SoftCoinsUIHandler>().valueText!.Text);
        // The final crystal makes points a multiple of eight and sets the combo to 1, which the
        // banner does not show. The text is left over from the crystal before it: 7 + 1 = 8.
        Assert.Equal("<size=90>x8</size> Combo!", Find<ComboElement>().ComboText!.Text);
    }

    [Fact]
    public void SplintersFlyToWhereTheScoreIsDrawn()
    {
        var score = Find<ScorePresenter>();
        var camera = Camera.Main!;

        // The score's world position is projected through the main camera, the way back from the
        // drawn label to the scene, and must land inside that label's rectangle.
        var onScreen = camera.WorldToScreenPoint(Find<IScoreDisplay>().WorldPosition);

        Assert.True(score.scoreText!.GetComponent<Frostclimb.Engine.UI.RectTransform>()!.ContainsScreenPoint(onScreen));
    }
}
