/// <summary>
/// Checks who is asked for consent to the policy, what an answer saves and which address a link
/// opens. Open sets the device language before the scene builds its PolicyController, then steps
/// three frames so that a prompt can appear; Prompt reads the window shown at that moment, or null.
/// </summary>
public class PolicyControllerTests : IDisposable
{
    private readonly TestProfile profile = new();
    private readonly HeadlessHost host;

    public PolicyControllerTests() => host = profile.StartHost();

    public void Dispose() => profile.Dispose();

    private void Open(string language)
    {
        DeviceInfo.Language = language;
        MenuWindowStage.Register(_ => new GameObject("Policy").AddComponent(new PolicyController
        {
            urls = [new PolicyController.UrlItem { Id = "lckp", Url = "https://example.org/terms" }, new PolicyController.UrlItem { Id = "pk", Url = "https://example.org/privacy" }],
        }));
        host.Start(MenuWindowStage.SceneName);
        host.Step(3);
    }

    private ModalWindow? Prompt => MenuWindowStage.Shown<ModalWindow>();

    [Theory]
    [InlineData("de")]
    [InlineData("ru")]
    [InlineData("es")]
    public void OtherLanguagesAreNeverAskedAndCountAsAccepted(string language)
    {
        Open(language);

        Assert.Null(Prompt);
        Assert.True(PolicyVariable.Instance.Value);
    }

    [Fact]
    public void EnglishIsAskedOnceAndClosingWithoutAcceptingLeavesConsentOff()
    {
        Open("en");
        var prompt = Assert.IsType<ModalWindow>(Prompt);
        Assert.Equal(2, prompt.text!.Links.Count);

        // Declining records that the question was shown separately from the consent, so the second
        // visit to the scene neither asks again nor turns the consent on.
        prompt.ClickNo();
        host.Step(2);
        Assert.False(PolicyVariable.Instance.Value);
        Assert.True(SaveSystem.Get<bool>(SaveKeys.PolicyShow));

        host.LoadScene(MenuWindowStage.SceneName);
        host.Step(3);
        Assert.Null(Prompt);
        Assert.False(PolicyVariable.Instance.Value);
    }

    [Fact]
    public void AcceptingSavesTheConsent()
    {
        // French is asked too; without a prompt the next line would fail.
        Open("fr");

        Prompt!.ClickYes();
        host.Step(2);

        Assert.True(PolicyVariable.Instance.Value);
        Assert.Null(Prompt);
    }

    [Theory]
    [InlineData("PK", "https://example.org/privacy")]
    [InlineData("LCKP", "https://example.org/terms")]
    [InlineData("other", null)]
    public void LinkOpensTheAddressOfItsIdWhateverTheLetterCase(string id, string? opened)
    {
        Open("en");

        Prompt!.@params!.OnTextUrlClick(id, "Privacy Policy");

        // The configured ids are in lower case, so "PK" has to match "pk". An unknown id must
        // leave the list of opened addresses empty.
        Assert.Equal(opened == null ? [] : [opened], UrlOpener.Recorded);
    }
}
