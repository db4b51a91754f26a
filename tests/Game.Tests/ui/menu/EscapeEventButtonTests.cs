/*
 * Builds a scene of four buttons that each carry an EscapeEventButton and taps the back key once.
 * Each click adds the button's name to a list, which then shows who reacted and in what order.
 */
using Frostclimb.Engine.UI;

public class EscapeEventButtonTests : IDisposable
{
    private readonly TestProfile profile = new();
    private readonly HeadlessHost host;

    public EscapeEventButtonTests() => host = profile.StartHost();

    public void Dispose() => profile.Dispose();

    [Fact]
    public void BackKeyTapsEveryActiveButtonThatCarriesIt()
    {
        var taps = new List<string>();
        TestScenes.Register<MainMenuInstaller>("Scene", (_, _) =>
        {
            var canvas = new GameObject("Canvas");
            canvas.AddComponent(new Canvas());
            foreach (var name in new[] { "A", "B", "Hidden", "Locked" })
            {
                var rect = RectTransform.Create(name, canvas.Transform);
                rect.GameObject.AddComponent(new Image());
                var button = rect.GameObject.AddComponent(new Button());
                button.Interactable = name != "Locked";
                button.OnClick.AddListener(() => taps.Add(name));
                rect.GameObject.AddComponent(new EscapeEventButton());
                // "Hidden" drops out by being inactive and "Locked" by not being interactable, so
                // the two conditions are covered separately.
                if (name == "Hidden") rect.GameObject.SetActive(false);
            }
        });
        host.Start("Scene");
        host.Step();

        host.TapKey(Key.Escape);
        host.Step(3);

        // The whole list is compared, so a second tap of A or B within the three frames would fail
        // too.
        Assert.Equal(new[] { "A", "B" }, taps);
    }
}
