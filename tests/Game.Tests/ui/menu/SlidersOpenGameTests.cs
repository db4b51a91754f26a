/// <summary>
/// Checks the curtain over the game scene: after 12 frames its halves are moving apart at full
/// opacity, and after 32 they have passed their travel, faded out and stopped blocking input. The
/// scene's setup instantiates the curtain from its template, so the templates must be registered
/// before the host starts.
/// </summary>
public class SlidersOpenGameTests : IDisposable
{
    private readonly TestProfile profile = new();
    private readonly HeadlessHost host;

    public SlidersOpenGameTests() => host = profile.StartHost();

    public void Dispose() => profile.Dispose();

    [Fact]
    public void CurtainSlidesApartAndFadesInItsSecondHalf()
    {
        MenuTemplates.Register();
        TestScenes.Register<GameInstaller>(SceneNames.Game, (_, _) => GameObject.Instantiate(Assets.LoadTemplate(GameCurtainTemplate.Path)!));
        host.Start(SceneNames.Game);
        var curtain = GameObject.FindFirstObjectByType<SlidersOpenGame>()!;

        host.Step(12);
        Assert.Equal(1f, curtain.group.Alpha);
        Assert.InRange(curtain.slideUp.AnchoredPosition.Y, 150f, 350f);
        // The halves mirror each other: with the upper one at 200 the lower one is at -200.
        Assert.Equal(-curtain.slideUp.AnchoredPosition.Y, curtain.slideDown.AnchoredPosition.Y);

        host.Step(20);
        Assert.Equal(0f, curtain.group.Alpha);
        Assert.True(curtain.slideUp.AnchoredPosition.Y >= SlidersOpenGame.Travel);
        Assert.False(curtain.group.BlocksRaycasts);
    }
}
